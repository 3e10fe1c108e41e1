using FrameWork;

namespace KavoGame;

/// <summary>The assets that the world's level holds for the whole game.</summary>
public sealed class GlobalData : SingleBehavior<GlobalData>
{
    [Authored] public ActionConfig actionConfig = new();
    [Authored] public Material blinkMaterial = new();
    [Authored] public Color colorBuild = new(0, 1, 0, 0.5f);
    [Authored] public Color colorRemove = new(1, 0, 0, 0.5f);
    [Authored] public Color colorZero = new(0, 0, 0, 0.2f);

    /// <summary>Lets the building preview's colour fade out over a second and back over the next.</summary>
    public void Blink(bool isForBuild) =>
        blinkMaterial.Tint = Color.Lerp(isForBuild ? colorBuild : colorRemove, colorZero, 1 - (float)Math.Abs(Clock.Seconds % 2 - 1));
}
