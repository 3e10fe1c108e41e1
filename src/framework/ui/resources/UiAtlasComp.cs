namespace FrameWork;

/// <summary>Shared interface pictures that come with a level, and so are there before any atlas has loaded.</summary>
public sealed class UiAtlasComp : Component
{
    [Authored] public List<Icon> sprites = [];
}
