/*
 * Keeps the single asset that the bundle's list entry names, so a bundle in which the lookup finds
 * nothing does not count as loaded.
 */
namespace FrameWork;

/// <summary>Holds a bundle that serves its main asset.</summary>
internal sealed class BundleHolderOne(BundleInfo info, BundleMgr mgr) : BundleHolder(info, mgr)
{
    private Asset? asset;

    public override Asset? MyAsset => asset;
    public override bool IsLoaded => asset is not null;

    private protected override void LoadFrom(Bundle bundle) => asset = bundle.Find(Info.mainName, Info.GetAssetType());

    private protected override void ReleaseAsset() => asset = null;
}
