namespace FrameWork;

/// <summary>Where bundles and their list lie in the packaged data.</summary>
public static class BundleCfg
{
    public const string relativePath = "ArtRes/";
    public const string allDepFile = "all.info";

    public static readonly IReadOnlyList<string> manifests = ["ArtRes/Model/Avatar/Avatar"];
}
