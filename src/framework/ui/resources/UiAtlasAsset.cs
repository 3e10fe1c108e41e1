namespace FrameWork;

/// <summary>The main asset of an atlas bundle: interface pictures that many panels share.</summary>
public sealed class UiAtlasAsset : Asset
{
    [Authored] public List<Icon> sprites = [];
}
