namespace KavoGame;

/// <summary>Carries a world item while it is thrown or flies: its model rides on an empty shell that the motion moves.</summary>
public sealed class ItemPlay
{
    /// <summary>The motion of a round in flight; null for a throw.</summary>
    public ItemFly? fly { get; private set; }

    public Model? shell { get; private set; }

    public void BeginThrow(Item item, Vector3 from, Vector3 dir)
    {
        MakeShell(from).AddComponent<ItemThrow>()!.Play(item, dir);
    }

    public void BeginFly(Item item, FarWeaponData gun, Vector3 from, Vector3 target)
    {
        fly = MakeShell(from).AddComponent<ItemFly>()!;
        fly.Play(item, gun, target);
    }

    public void Release()
    {
        shell?.GetComponent<ItemThrow>()?.End(disappear: true);
        shell?.GetComponent<ItemFly>()?.Stop();
        shell?.Release();
        (shell, fly) = (null, null);
    }

    private Model MakeShell(Vector3 from)
    {
        shell = new Model(Model.AssetType.NONE, "");
        shell.Load(null);
        shell.SetPos(from);
        return shell;
    }
}
