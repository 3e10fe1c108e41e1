namespace Kavo.Engine;

/// <summary>A shape that rays and overlaps can find while it runs. It follows its object's pose and is on its object's layer.</summary>
public abstract class Collider : Component
{
    private CollisionSpace.Leaf? stageLeaf;
    private Bounds? bounds;

    private protected Collider() { }

    /// <summary>The box around the shape in the world, whether or not the collider runs.</summary>
    public Bounds Bounds => bounds ??= Settle();

    protected sealed override void WhenEnabled() => CollisionSpace.OnStage.NoteChange(stageLeaf ??= new(this));

    protected sealed override void WhenDisabled() => CollisionSpace.OnStage.NoteChange(stageLeaf ??= new(this));

    internal sealed override void WhenMoved()
    {
        bounds = null;
        if (IsRunning)
            CollisionSpace.OnStage.NoteChange(stageLeaf!);
    }

    internal bool IsIn(int mask) => (mask & 1 << Owner.Layer) != 0;

    internal abstract bool Cast(Ray ray, float reach, out float distance, out Vector3 normal);

    internal abstract bool Overlaps(in Volume volume);

    /// <summary>Works out all that queries need from the pose and the authored values, so that they only have to read.</summary>
    /// <returns>The bounds in the world.</returns>
    private protected abstract Bounds Settle();

    private protected void Reshape<T>(ref T setting, T value)
    {
        setting = value;
        WhenMoved();
    }
}
