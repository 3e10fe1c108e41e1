namespace KavoGame;

/// <summary>The steps of play that no one manager owns.</summary>
public static class GlobalFunc
{
    static GlobalFunc() => MainLoop.Stopped += static () => newGameStart = false;

    /// <summary>Whether the next entry into the world starts a new game.</summary>
    public static bool newGameStart { get; set; }

    public static void WorldPause() => Clock.Scale = 0;

    public static void WorldResume() => Clock.Scale = 1;
}
