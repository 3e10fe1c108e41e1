namespace FrameWork;

/// <summary>Hands out copies of a template that hang over things in the world, one to an owner, and takes them back.</summary>
public sealed class BarManager : Component
{
    [Authored] public SceneObject template = null!;

    private readonly Dictionary<int, SceneObject> bars = [];
    private readonly Stack<SceneObject> unUsed = [];
    private int itemIdx;

    /// <summary>For an owner that holds no bar.</summary>
    public Transform AddBar(int ownerId, Transform followTrans)
    {
        SceneObject bar = CreateBar();
        bars.Add(ownerId, bar);
        return Follow3DBy2D.FollowTrans(bar, followTrans, Vector3.Zero).Transform;
    }

    public void RemoveBar(int ownerId)
    {
        if (!bars.Remove(ownerId, out SceneObject? bar))
            return;

        Follow3DBy2D.StopFollower(bar);
        bar.Active = false;
        unUsed.Push(bar);
    }

    public void BarChangeFollower(int ownerId, Transform followTrans)
    {
        if (bars.TryGetValue(ownerId, out SceneObject? bar))
            Follow3DBy2D.FollowTrans(bar, followTrans, Vector3.Zero);
    }

    protected override void WhenCreated() => template.Active = false;

    private SceneObject CreateBar()
    {
        if (!unUsed.TryPop(out SceneObject? bar))
        {
            bar = template.Spawn(Transform);
            bar.Name = $"SpriteBar_{++itemIdx}";
            bar.Transform.ResetPose();
        }
        bar.Active = true;
        return bar;
    }
}
