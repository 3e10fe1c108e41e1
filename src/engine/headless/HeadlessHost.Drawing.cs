namespace Kavo.Engine;

public sealed partial class HeadlessHost : IRenderer
{
    /// <summary>The draw lists of the last frame.</summary>
    public Picture Picture { get; private set; } = new();

    IRenderer IHost.Renderer => this;

    void IRenderer.Draw(Picture picture) => Picture = picture;

    /// <summary>Nothing is rendered here, so a screenshot is black.</summary>
    Texture IRenderer.Capture()
    {
        var shot = new Texture((int)ScreenSize.X, (int)ScreenSize.Y);
        Array.Fill(shot.Pixels, Color.Black.Pack());
        return shot;
    }
}
