namespace Kavo.Engine;

/// <summary>The part of a host that turns draw lists into pixels.</summary>
public interface IRenderer
{
    void Draw(Picture picture);

    /// <summary>The pixels of the picture just drawn. The host must not have shown it yet.</summary>
    Texture Capture();
}
