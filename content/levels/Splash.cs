using FrameWork;
using FrameWork.PathFinding;
using KavoGame;

namespace Kavo.Content;

/// <summary>The level on which the game starts. It brings the managers and the interface that last for the whole run.</summary>
public static class Splash
{
    private const int FramesPerSecond = 60;

    /// <summary>Short, because the splash has already stood while the tables were awaited.</summary>
    private const float SplashSeconds = 0.1f;

    /// <summary>A crash loses at most a minute of play, and the "auto saved" tip comes seldom enough not to be noise.</summary>
    private const int AutoSaveSeconds = 60;

    [BakedLevel("Splash", IsFirst = true)]
    public static IEnumerable<SceneObject> Describe()
    {
        var app = new SceneObject("App");

        // First, so that the log is open when the others are created.
        app.Add<Sdk>();
        Global global = app.Add<Global>();
        app.Add(new GameApp { targetFrameRate = FramesPerSecond, splashTime = SplashSeconds });
        app.Add<ShareSheet>();
        app.Add<AdBanner>();
        app.Add<BundleLoader>();
        app.Add<SceneLoader>();
        SceneMnger scenes = app.Add<SceneMnger>();

        // Before the navigation service, whose workers a save under way still needs when the game quits.
        app.Add(new GameSaveMnger { autoSave = true, savePeriod = AutoSaveSeconds });
        app.Add<AstarPath>();
        app.Add<PlayerMnger>();
        app.Add<LockStepManager>();
        app.Add<KeyInput>();
        new SceneObject("Pool", app.Transform).Add<GameObjPool>();
        AddSound(new SceneObject("Sound", app.Transform));

        var camera = new SceneObject("Camera");
        camera.Add<Camera>();
        camera.Add<Clear>();
        return [app, camera, new Element("Splash", Screen.Cover()).Sized(0, 0).With(new Canvas()).Object, Screen.Describe(global, scenes)];
    }

    private static void AddSound(SceneObject agent) => agent.Add(new GameSoundAgent
    {
        sound3dTemp = new SceneObject("Sound3d", agent.Transform).Add(new SoundEmitter { IsPositional = true }).Owner,
        listener = new SceneObject("Listener", agent.Transform).Add<Ears>().Transform,
    });
}
