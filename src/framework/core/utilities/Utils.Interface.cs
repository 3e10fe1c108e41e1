namespace FrameWork;

public static partial class Utils
{
    public static int GetTextLength(string txt, Label label) => (int)MathF.Round(label.WidthOf(txt));

    /// <summary>The pixels that a frame and all frames below it cover.</summary>
    public static Bounds CalculateWorldBounds(Frame content)
    {
        (Vector2 min, Vector2 max) = (new(float.MaxValue), new(float.MinValue));
        GetRect(content, selfIn: true, ref min, ref max);
        return Bounds.Between(new Vector3(min, 0), new Vector3(max, 0));
    }

    public static Bounds CalculateRelativeBounds(Frame content) => CalculateRelativeBounds(content.Transform.Parent, content);

    public static Bounds CalculateRelativeBounds(Transform? relativeTo, Frame content)
    {
        Bounds world = CalculateWorldBounds(content);
        EngineLog.Info(world.ToString());
        return relativeTo is null ? world : world.Transformed(relativeTo.WorldToLocal);
    }

    /// <summary>Widens a range of pixels to hold the frames below a frame, and that one too if asked.</summary>
    public static void GetRect(Frame content, bool selfIn, ref Vector2 min, ref Vector2 max)
    {
        if (selfIn)
            (min, max) = (Vector2.Min(min, content.ScreenRect.Min), Vector2.Max(max, content.ScreenRect.Max));
        foreach (Transform child in content.Transform.Children)
        {
            if (child.Owner.Get<Frame>() is { } frame)
                GetRect(frame, selfIn: true, ref min, ref max);
        }
    }
}
