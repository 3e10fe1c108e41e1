namespace KavoGame;

/// <summary>The holder model in an actor's right hand, with one mount for each weapon model, named after it.</summary>
public sealed class WeaponHolder : Component
{
    private Dictionary<string, Transform>? mounts;

    /// <summary>The holder's children by their names; a name that two share keeps the first.</summary>
    public IReadOnlyDictionary<string, Transform> weaponMounts => mounts ??= Transform.Children
        .GroupBy(child => child.Owner.Name).ToDictionary(named => named.Key, named => named.First());

    /// <summary>Null until <see cref="InitAim"/>.</summary>
    public Aim? aim { get; private set; }

    /// <summary>Only the host's aim shows a marker on its target.</summary>
    public void InitAim(IkAimTarget? ik, bool isHost)
    {
        aim = Owner.Get<Aim>();
        if (aim is null)
            return;

        if (isHost)
            aim.LoadSelectEffect();
        aim.ikAimTarget = ik;
    }
}
