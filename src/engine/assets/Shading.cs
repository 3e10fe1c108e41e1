namespace Kavo.Engine;

/// <summary>The ways in which a surface can be drawn.</summary>
public enum Shading
{
    /// <summary>Lit by sun and sky.</summary>
    Lit,

    /// <summary>Lit, seen from both sides and swaying in the wind; a vertex's alpha is how firmly it is held.</summary>
    Foliage,

    /// <summary>Lit and rippling; a vertex's alpha is its opacity.</summary>
    Water,

    /// <summary>Its own colour whatever the light, blended by its alpha.</summary>
    Unlit,

    /// <summary>Adds its colour to what is behind it, as flames and flashes do.</summary>
    Glow,
}
