namespace FrameWork;

/// <summary>The kind of asset that a bundle serves; the values are those of the bundle list.</summary>
public enum AssetType
{
    GAMEOBJ = 0,
    TEXTURE = 1,
    MATERIAL = 2,
    SOUND = 3,
    FONT = 4,
    MANIFEST = 5,
    SCRIPTABLE = 6,
    SHADER = 7,
    BASETYPE_MAX = SHADER,

    /// <summary>From here on a kind stands for one component of a template.</summary>
    COMPONENT_BEGIN = 8,

    /// <summary>Everything in the bundle is loaded, for the bundles that depend on it, and nothing is served.</summary>
    MULTI_ASSETS = 9,
    MAX = MULTI_ASSETS,
}
