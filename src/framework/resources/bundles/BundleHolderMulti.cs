namespace FrameWork;

/// <summary>Holds a bundle that serves nothing itself: its assets are there for the bundles that depend on it.</summary>
internal sealed class BundleHolderMulti(BundleInfo info, BundleMgr mgr) : BundleHolder(info, mgr)
{
    private IReadOnlyList<Asset>? assets;

    public override bool IsHoldOneAsset => false;
    public override bool IsLoaded => assets is not null;

    private protected override void LoadFrom(Bundle bundle) => assets = bundle.Assets;

    private protected override void ReleaseAsset() => assets = null;
}
