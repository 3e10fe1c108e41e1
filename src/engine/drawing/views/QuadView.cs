namespace Kavo.Engine;

/// <summary>
/// A view made afresh each frame of quads that face the camera, such as particles. They show the material's texture, or
/// else a soft round dot. <see cref="Shading.Glow"/> adds them, <see cref="Shading.Lit"/> dims them by night, and any other
/// shading blends them as they are.
/// </summary>
public abstract class QuadView : View
{
    internal sealed override void AddTo(DrawList list, float distance)
    {
        list.Quads.Begin(Tint);
        Fill(list.Quads);
        list.EndQuads(Material, distance);
    }

    /// <summary>Called for each camera that sees the view.</summary>
    protected abstract void Fill(QuadBatch quads);
}
