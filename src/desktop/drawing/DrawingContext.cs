namespace Kavo.Desktop;

/// <summary>The OpenGL contexts that draw a picture: the window's own, and a helper's on a thread of its own.</summary>
internal enum DrawingContext
{
    Main,
    Helper,

    /// <summary>How many there are.</summary>
    Count,
}
