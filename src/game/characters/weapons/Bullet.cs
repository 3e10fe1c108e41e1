namespace KavoGame;

/// <summary>The round that is seen on a gun, such as a rocket or an arrow.</summary>
public sealed class Bullet
{
    public Bullet(string tid)
    {
        res = CfgData.Instance.GetItemCfg(tid)?.model ?? "";
        model = new Model(Model.AssetType.MODEL_ITEM, res);
    }

    /// <summary>The model of the round's item.</summary>
    public string res { get; }

    public Model model { get; }

    public void Load(Action done) => model.Load(done);

    public void Release() => model.Release();
}
