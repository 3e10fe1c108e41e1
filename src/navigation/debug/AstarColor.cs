using System.Globalization;

namespace FrameWork.PathFinding;

/// <summary>The colours and names that the graph's drawing gives to areas and to nodes.</summary>
public sealed class AstarColor
{
    public static readonly string[] areaNames = ["预留区", "地表区"];
    public static readonly Color UnwalkableNode = new(1, 0, 0, 0.3f);
    public static readonly Color walkableNode = new(0, 1, 0, 0.3f);

    /// <summary>Unset until <see cref="PublishAreaColors"/> copies an object's table into it.</summary>
    public static Color[]? AreaColors;

    public Color[] _AreaColors = [Color.White, new Color(0, 0, 1)];

    public static Color GetAreaColor(uint area) =>
        AreaColors is { } colors && area < (uint)colors.Length ? colors[area] : AstarMath.IntToColor((int)area, 1);

    public static string GetAreaName(int area) =>
        area > 1 ? string.Format(CultureInfo.InvariantCulture, "区域{0}", area) : areaNames[area];

    public void PublishAreaColors() => AreaColors = _AreaColors;
}
