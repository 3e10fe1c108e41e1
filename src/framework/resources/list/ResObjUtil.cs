namespace FrameWork;

/// <summary>The kinds of shared resource that have a bundle folder of their own.</summary>
public enum EObjType
{
    SOUND,
    SHADERS,
    ATLAS,
}

/// <summary>Forms the bundle paths of shared resources.</summary>
public static class ResObjUtil
{
    private static readonly string[] OBJ_R_PATHS = ["sound/", "", "UI/Atlas/"];

    public static string GetObjPath(EObjType kind, string name) => $"{OBJ_R_PATHS[(int)kind]}{name}.assetbundle";
}
