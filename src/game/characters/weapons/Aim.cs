namespace KavoGame;

/// <summary>On the holder model: keeps what a gun or a thrown weapon aims at, and shows it with a laser and a marker.</summary>
public sealed class Aim : Component
{
    [Authored] public bool useLaser;

    /// <summary>The marker model shown on the target; empty for none.</summary>
    [Authored] public string selectEffect = "";
    [Authored] public Color corLaser = new(0, 1, 0, 1);
    [Authored] public float laserInitWidth = 0.02f;
    [Authored] public float laserFinalWidth = 0.1f;
}
