namespace Kavo.Engine;

/// <summary>How a movement spends its time: "in" starts slowly, "out" ends slowly.</summary>
public enum Easing
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InQuart,
    OutQuart,
}

/// <summary>The shapes of the <see cref="Easing"/>s.</summary>
public static class Easings
{
    /// <summary>The share of the way that is covered after a share of the time.</summary>
    public static float At(this Easing easing, float progress)
    {
        float done = Maths.Saturate(progress), left = 1 - done;
        return easing switch
        {
            Easing.InQuad => done * done,
            Easing.OutQuad => 1 - left * left,
            Easing.InOutQuad => done < 0.5f ? 2 * done * done : 1 - 2 * left * left,
            Easing.InQuart => done * done * done * done,
            Easing.OutQuart => 1 - left * left * left * left,
            _ => done,
        };
    }
}
