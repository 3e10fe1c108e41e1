namespace Kavo.Desktop;

/// <summary>The parts of a shader to compile. Each is a macro of the same name in capitals.</summary>
[Flags]
internal enum ShaderFeatures
{
    None = 0,
    Skinned = 1 << 0,
    Textured = 1 << 1,
    Foliage = 1 << 2,
    Water = 1 << 3,
    Unlit = 1 << 4,
    Glow = 1 << 5,
    Blended = 1 << 6,
    Shadow = 1 << 7,
    Screen = 1 << 8,
    Dot = 1 << 9,
    Stars = 1 << 10,

    /// <summary>With <see cref="Skinned"/>: each corner follows its first bone alone.</summary>
    OneBone = 1 << 11,

    /// <summary>With <see cref="Skinned"/>: each corner follows its first two bones at most.</summary>
    TwoBones = 1 << 12,
}
