namespace KavoGame;

/// <summary>The ids by which the tables name the timed states.</summary>
public static class SState
{
    private static readonly string[] ids =
        ["Hungry", "Thirsty", "Energy", "Cold", "Hot", "Fire", "Sick", "Hold", "Run", "Poison", "Bloodtrap", "Blood"];

    public static SpriteState GetState(string id) => (SpriteState)Array.IndexOf(ids, id);
}
