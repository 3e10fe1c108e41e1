namespace Kavo.Engine;

public sealed partial class HeadlessHost : IRenderer
{
    /// <summary>The draw lists of the last frame.</summary>
    public Picture Picture { get; private set; } = new();

    /// <summary>A renderer that also draws each picture, as a benchmark's window does; without one nothing is rendered.</summary>
    public IRenderer? Screen { get; init; }

    IRenderer IHost.Renderer => this;

    void IRenderer.Draw(Picture picture)
    {
        Picture = picture;
        Screen?.Draw(picture);
    }

    /// <summary>Without a screen nothing is rendered, so a screenshot is black.</summary>
    Texture IRenderer.Capture()
    {
        if (Screen is not null)
            return Screen.Capture();

        var shot = new Texture((int)ScreenSize.X, (int)ScreenSize.Y);
        Array.Fill(shot.Pixels, Color.Black.Pack());
        return shot;
    }
}
