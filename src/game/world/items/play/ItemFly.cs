namespace KavoGame;

/// <summary>A round in flight, straight at its target. Whatever it meets first, or the target, takes the gun's blast.</summary>
public sealed class ItemFly : ItemMotion
{
    private float speed;
    private Vector3 flyDir;
    private Vector3 targetPos;
    private ParticleCtrl? effect;

    /// <summary>The gun whose blast the round carries.</summary>
    public FarWeaponData? dmgFrom { get; private set; }

    public void Play(Item item, FarWeaponData gun, Vector3 target)
    {
        (self, dmgFrom, targetPos) = (item, gun, target);
        Vector3 way = target - Transform.Position;
        flyDir = way == Vector3.Zero ? Vector3.Forward : Vector3.Normalize(way);
        Transform.Forward = flyDir;
        (speed, Enabled) = (gun.GetBulletSpeed(), true);
        TimerJobMnger.Instance.AddJob(DoUpdate);
    }

    /// <summary>The round's model has come: its trail starts.</summary>
    public void OnSelfLoaded()
    {
        effect = self?.rootModel?.GetComponentInChildren<ParticleCtrl>();
        effect?.Play();
    }

    public override void Step(float h)
    {
        if (self is null)
            return;

        Vector3 current = Transform.Position;
        float s = speed * h;
        if (Vector3.Distance(current, targetPos) < s)
        {
            DoHit(targetPos);
            return;
        }

        Vector3 next = current + flyDir * s;
        if (self.CanSetPos(next))
            Transform.Position = next;
        else
            DoHit(next);
    }

    public void DoHit(Vector3 pos)
    {
        Item? item = self;
        dmgFrom?.HitInRange(pos);
        Stop();
        if (item is not null)
            ItemMnger.Instance.RemoveItem(item);
    }

    /// <summary>Ends the flight without a hit, as when the world is left.</summary>
    public void Stop()
    {
        effect?.Stop();
        (effect, self, dmgFrom, Enabled) = (null, null, null, false);
        TimerJobMnger.Instance.RemoveJob(DoUpdate);
    }
}
