using KavoGame;

namespace Kavo.Content;

/// <summary>
/// What the survivor's right fist carries: a mount for each weapon, turned so that it lies in the fist as its hold wants,
/// and for the spear moved along it so that the fist closes on its grip.
/// </summary>
public static class WeaponHold
{
    [Bundled(BundleKind.Ornament, "weaponhold")]
    public static SceneObject Describe()
    {
        var holder = new SceneObject("weaponhold");
        holder.Add<WeaponHolder>();
        holder.Add(new Aim { useLaser = false, selectEffect = Markings.TargetRing });
        foreach ((string weapon, SurvivorArms.Hold hold) in SurvivorArms.HoldOf)
        {
            Transform mount = new SceneObject(weapon, holder.Transform).Transform;
            mount.LocalRotation = SurvivorArms.TurnInFist(hold);
            if (weapon == nameof(Arms.Spear))
                mount.LocalPosition = Vector3.Transform(Vector3.Forward * Arms.SpearGripMetres, mount.LocalRotation);
        }
        return holder;
    }

    /// <summary>The survivor with a weapon in the fist, as the game mounts it, to look at its holds and attacks.</summary>
    public static SceneObject Armed(string weapon)
    {
        SceneObject body = Survivor.Male();
        Transform fist = body.Get<SpriteConfig>()!.mm_rightHand!;
        SceneObject holder = Describe();
        holder.Transform.SetParent(fist, keepWorldPose: false);
        Transform mount = holder.Transform.Find(weapon)!;
        SceneObject model = ArmsBundles.All.Single(arm => arm.Name == weapon).Make().ToObject(weapon, mount);
        if (weapon == nameof(Arms.Launcher))
            Arms.Rocket().ToObject(nameof(Arms.Rocket), model.Transform.Find("null_Rocket"));
        return body;
    }

    public static SceneObject WithAxe() => Armed(nameof(Arms.Axe));
    public static SceneObject WithPickaxe() => Armed(nameof(Arms.Pickaxe));
    public static SceneObject WithBat() => Armed(nameof(Arms.Bat));
    public static SceneObject WithMachete() => Armed(nameof(Arms.Machete));
    public static SceneObject WithCrowbar() => Armed(nameof(Arms.Crowbar));
    public static SceneObject WithHammer() => Armed(nameof(Arms.Hammer));
    public static SceneObject WithPistol() => Armed(nameof(Arms.Pistol));
    public static SceneObject WithShotgun() => Armed(nameof(Arms.Shotgun));
    public static SceneObject WithRifle() => Armed(nameof(Arms.Rifle));
    public static SceneObject WithSniperRifle() => Armed(nameof(Arms.SniperRifle));
    public static SceneObject WithLauncher() => Armed(nameof(Arms.Launcher));
    public static SceneObject WithGrenade() => Armed(nameof(Arms.Grenade));
    public static SceneObject WithSpear() => Armed(nameof(Arms.Spear));
}
