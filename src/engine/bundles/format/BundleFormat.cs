namespace Kavo.Engine;

/// <summary>
/// The names within a bundle file. It is a zip of <see cref="ContentsFile"/>, which lists the assets and the scene
/// objects with their authored values; <see cref="ModelFile"/>, which holds the meshes, skins and motion clips; and a
/// PNG or WAV file for each texture and sound. Assets and objects are referred to by their place in their list.
/// </summary>
internal static class BundleFormat
{
    public const string ContentsFile = "contents.json";
    public const string ModelFile = "model.glb";

    /// <summary>The ending of a texture's file.</summary>
    public const string PictureExtension = ".png";

    // Members of the contents.
    public const string Name = "name";
    public const string Dependencies = "dependencies";
    public const string NamedCount = "namedCount";
    public const string Assets = "assets";
    public const string Objects = "objects";

    // Members of an asset.
    public const string Source = "source";
    public const string Seconds = "seconds";
    public const string Roots = "roots";

    // Members of an object.
    public const string Parent = "parent";
    public const string Tag = "tag";
    public const string Layer = "layer";
    public const string Active = "active";
    public const string SurvivesLevels = "survivesLevels";
    public const string Position = "position";
    public const string Rotation = "rotation";
    public const string Scale = "scale";
    public const string Components = "components";

    // An asset and a component have a type and values; so has a value whose type is not the declared one.
    public const string TypeName = "$type";
    public const string Values = "values";

    // References.
    public const string ToAsset = "$asset";
    public const string InBundle = "$bundle";
    public const string ToObject = "$object";
    public const string ToTransform = "$transform";
    public const string ToComponent = "$component";

    /// <summary>An array of numbers or vectors that is longer than this is stored as its bytes, in Base64.</summary>
    public const int LongestSpelledArray = 256;
}
