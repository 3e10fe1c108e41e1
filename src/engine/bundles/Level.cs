using System.IO;

namespace Kavo.Engine;

/// <summary>
/// The trees of scene objects that make up one level, and the loading of levels. A loaded level replaces every root
/// on the stage that doesn't survive levels; one that fails to load leaves the stage as it was.
/// </summary>
public sealed class Level(SceneObject[] roots) : Asset
{
    /// <summary>The packaged file that holds the name of the level on which the game starts.</summary>
    public const string FirstLevelFile = "Levels/first.txt";

    private static readonly Queue<LevelRequest> requests = [];

    /// <summary>The name of the level that was loaded last; empty before the first.</summary>
    public static string CurrentName { get; private set; } = "";

    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>Where a level lies within the packaged folder.</summary>
    public static string FileOf(string name) => $"Levels/{name}.level";

    /// <exception cref="BundleException">The packaged data is missing or damaged.</exception>
    public static void LoadFirst()
    {
        string path = Packaged(FirstLevelFile), name;
        try
        {
            name = File.ReadAllText(path).Trim();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new BundleException($"The game's data is missing: \"{path}\" can't be read.", exception);
        }
        Load(name);
    }

    /// <exception cref="BundleException">The level's file is missing or damaged.</exception>
    public static void Load(string name) => EnterOnce(name, Bundle.Open(Packaged(FileOf(name))));

    /// <summary>Reads a packaged level in the background, and enters it at the start of a later frame.</summary>
    public static LevelRequest LoadInBackground(string name) =>
        Enqueue(new LevelRequest(name, Bundle.OpenInBackground(Packaged(FileOf(name)))));

    /// <summary>Enters a copy of a level in an open bundle at the start of the next frame.</summary>
    public static LevelRequest LoadInBackground(string name, Bundle sceneBundle) => Enqueue(new LevelRequest(name, sceneBundle));

    internal static void EnterRequested()
    {
        while (requests.TryPeek(out LevelRequest? request) && request.IsReady)
            requests.Dequeue().Finish();
    }

    /// <summary>Enters a level without copying it, which uses its bundle up.</summary>
    internal static void EnterOnce(string name, Bundle bundle)
    {
        try
        {
            Enter(name, RootsIn(bundle, name));
        }
        finally
        {
            bundle.Unload();
        }
    }

    internal static void EnterCopy(string name, Bundle bundle) => Enter(name, Copying.CopyAll(RootsIn(bundle, name)));

    internal static void Reset()
    {
        requests.Clear();
        CurrentName = "";
    }

    private static SceneObject[] RootsIn(Bundle bundle, string name) =>
        [.. bundle.Find<Level>(name)?.Roots ?? throw new BundleException($"\"{bundle.Name}\" holds no level \"{name}\".")];

    private static void Enter(string name, SceneObject[] trees)
    {
        Stage.DestroyLevel();
        CurrentName = name;
        Stage.AddAll(trees);
    }

    private static LevelRequest Enqueue(LevelRequest request)
    {
        requests.Enqueue(request);
        return request;
    }

    private static string Packaged(string file) => Path.Combine(MainLoop.Host.PackagedFolder, file);
}
