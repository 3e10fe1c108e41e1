/*
 * Turns each composed theme into a clip through Record, which keeps the result in the bake cache.
 * The public methods differ just in theme, peak and length of hall.
 */
using KavoGame;

namespace Kavo.Content;

/// <summary>The recordings of the pieces. Their peaks are chosen so that all are about as loud, and softer than the effects.</summary>
public static class Music
{
    [Bundled(BundleKind.Sound, GameSoundAgent.LOGIN_MUSIC)]
    public static SoundClip Title() => Record(TitleTheme.Compose, peak: 0.45f, hallSeconds: 2.8f);

    [Bundled(BundleKind.Sound, "bgmday")]
    public static SoundClip Day() => Record(DayTheme.Compose, peak: 0.3f, hallSeconds: 1.5f);

    [Bundled(BundleKind.Sound, "bgmdust")]
    public static SoundClip Dusk() => Record(DuskTheme.Compose, peak: 0.3f, hallSeconds: 2.2f);

    [Bundled(BundleKind.Sound, "bgmnight")]
    public static SoundClip Night() => Record(NightTheme.Compose, peak: 0.32f, hallSeconds: 4);

    [Bundled(BundleKind.Sound, "bgmdawn")]
    public static SoundClip Dawn() => Record(DawnTheme.Compose, peak: 0.28f, hallSeconds: 3);

    private static SoundClip Record(Func<Score> compose, float peak, float hallSeconds)
    {
        // The theme's class name doubles as its file name in the key below, so compose must be a
        // method of the theme's own class; a lambda would give another name.
        string piece = compose.Method.DeclaringType!.Name;
        // Names the sources that the sound depends on. Peak and hall length are covered because
        // they are written in Music.cs, which is listed.
        var key = new BakeKey("music", "content/kit/sounds", "content/kit/shapes/Dice.cs", "content/kit/shapes/Noise.cs",
            "content/sounds/Music.cs", $"content/sounds/music/{piece}.cs");
        return BakeCache.Default.Get(key, () => compose().ToClip(peak, hallSeconds));
    }
}
