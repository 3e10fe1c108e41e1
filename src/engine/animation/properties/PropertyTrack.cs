namespace Kavo.Engine;

/// <summary>What a <see cref="PropertyTrack"/> drives.</summary>
public enum TrackKind
{
    Position,
    Angles,
    Scale,
    Active,
    Member,
}

/// <summary>One value of one object over time, with a curve for each of the value's numbers.</summary>
public sealed class PropertyTrack
{
    /// <summary>The path from the player's object; empty for that object itself.</summary>
    [Authored] public string Target { get; set; } = "";

    [Authored] public TrackKind Kind { get; set; }

    /// <summary>For <see cref="TrackKind.Member"/>: the plain name of a component's type, and of an authored member of it.</summary>
    [Authored] public string ComponentType { get; set; } = "";
    [Authored] public string MemberName { get; set; } = "";

    [Authored] public Curve[] Curves { get; set; } = [];

    /// <summary>The local position. An axis without a curve is 0.</summary>
    public static PropertyTrack Position(string target, Curve? x = null, Curve? y = null, Curve? z = null) =>
        new() { Target = target, Kind = TrackKind.Position, Curves = [x ?? new(), y ?? new(), z ?? new()] };

    /// <summary>The local rotation in degrees. An angle without a curve is 0.</summary>
    public static PropertyTrack Angles(string target, Curve? pitch = null, Curve? yaw = null, Curve? roll = null) =>
        new() { Target = target, Kind = TrackKind.Angles, Curves = [pitch ?? new(), yaw ?? new(), roll ?? new()] };

    /// <summary>The local scale. An axis without a curve follows x.</summary>
    public static PropertyTrack Scale(string target, Curve x, Curve? y = null, Curve? z = null) =>
        new() { Target = target, Kind = TrackKind.Scale, Curves = [x, y ?? x, z ?? x] };

    /// <summary>The object is switched on while the curve is above a half.</summary>
    public static PropertyTrack Active(string target, Curve on) => new() { Target = target, Kind = TrackKind.Active, Curves = [on] };

    /// <summary>An authored float (one curve), vector (two or three) or colour (red, green, blue, alpha) of a component.</summary>
    public static PropertyTrack Member<T>(string target, string member, params Curve[] curves) where T : Component =>
        new() { Target = target, Kind = TrackKind.Member, ComponentType = typeof(T).Name, MemberName = member, Curves = curves };

    internal Vector4 At(float seconds)
    {
        Vector4 value = default;
        for (int i = 0; i < Curves.Length; i++)
            value[i] = Curves[i].At(seconds);
        return value;
    }
}
