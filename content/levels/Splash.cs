using FrameWork;

namespace Kavo.Content;

/// <summary>The level on which the game starts. It brings the managers that last for the whole run.</summary>
public static class Splash
{
    private const int FramesPerSecond = 60;

    [BakedLevel("Splash", IsFirst = true)]
    public static IEnumerable<SceneObject> Describe() => [Application(), .. Glade.Describe()];

    private static SceneObject Application()
    {
        var app = new SceneObject("App");

        // First, so that the log is open when the others are created.
        app.Add<Sdk>();
        app.Add<Global>();
        app.Add(new App { targetFrameRate = FramesPerSecond });
        app.Add<BundleLoader>();
        app.Add<SceneLoader>();
        new SceneObject("Pool", app.Transform).Add<GameObjPool>();
        return app;
    }
}
