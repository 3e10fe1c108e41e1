/*
 * Makes the camera on its object, added if missing, clear to black and draw no layers.
 */
namespace KavoGame;

/// <summary>Leaves its camera's picture black.</summary>
public sealed class Clear : Component
{
    protected override void WhenCreated()
    {
        Camera camera = Owner.GetOrAdd<Camera>();
        (camera.ClearMode, camera.ClearColor, camera.LayerMask) = (ClearMode.Color, Color.Black, 0);
    }
}
