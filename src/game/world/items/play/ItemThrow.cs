using FrameWork.PathFinding;

namespace KavoGame;

/// <summary>
/// A thrown weapon's flight: straight along the throw while it sinks, until a step is blocked. There it hits, and either
/// is used up or drops to the nearest walkable ground to be picked up again.
/// </summary>
public sealed class ItemThrow : ItemMotion
{
    /// <summary>m/s², of the drop to the ground after the hit.</summary>
    private const float g = 10;

    /// <summary>m/s², of the sinking during the flight.</summary>
    private const float g2 = 2;

    /// <summary>A throw over an edge, where nothing stops it, ends after this.</summary>
    public const float LongestFlightSeconds = 8;

    private const float Headroom = 0.1f;

    private float throwSpeed;
    private Vector3 throwVec;
    private float ySpeed;
    private float flown;
    private Vector3 downTo;
    private Vector3 downDir;
    private bool isDown;
    private float downSpeed;
    private bool hurtDone;

    public void Play(Item item, Vector3 dir)
    {
        (isDown, Enabled, throwVec, ySpeed, self, flown, hurtDone) = (false, true, dir, 0, item, 0, false);
        throwSpeed = (item.modelData.weapon as ThrowWeaponData)?.GetThrowSpeed() ?? 0;
        TimerJobMnger.Instance.AddJob(DoUpdate);
    }

    public override void Step(float h)
    {
        if (self is null)
            return;

        Vector3 current = Transform.Position;
        if (isDown)
        {
            downSpeed += g * h;
            float s = downSpeed * h;
            if (Vector3.Distance(current, downTo) < s)
                Done();
            else
                Transform.Position = current + downDir * s;
            return;
        }

        ySpeed -= g2 * h;
        flown += h;
        Vector3 next = current + (throwVec * throwSpeed + Vector3.Up * ySpeed) * h;
        if (flown < LongestFlightSeconds && self.CanSetPos(next))
        {
            Transform.Position = next;
            return;
        }

        DoHit(flown < LongestFlightSeconds ? next : current);
        if (Enabled)
            BeginDown(current);
    }

    public void DoHit(Vector3 pos)
    {
        hurtDone = true;
        if (self?.modelData.weapon is not ThrowWeaponData weapon)
            return;

        weapon.HitInRange(pos);
        if (self is { } item && weapon.DisappearWhenHit())
        {
            End(disappear: true);
            ItemMnger.Instance.RemoveItem(item);
        }
    }

    public void BeginDown(Vector3 pos)
    {
        isDown = true;
        downTo = Ground(pos);
        downDir = downTo == pos ? Vector3.Zero : Vector3.Normalize(downTo - pos);
        downSpeed = 0;
    }

    public void Done()
    {
        if (!hurtDone)
            DoHit(downTo);
        if (Enabled && self is { } item)
        {
            Vector3 landing = Ground(downTo);
            Transform.Position = landing;
            End(disappear: false);
            item.SetPos(landing);
        }
    }

    /// <summary>Ends the motion; an item that stays is left where it is, as an ordinary item.</summary>
    public void End(bool disappear)
    {
        if (self is not { } item)
            return;

        Enabled = false;
        self = null;
        TimerJobMnger.Instance.RemoveJob(DoUpdate);
        if (!disappear)
            item.QuitFromPlay();
    }

    private static Vector3 Ground(Vector3 pos) => Seeker.AdjustPos(pos, Headroom, traversableTags: 0, fullGetNearestSearch: true);
}
