using FrameWork;

namespace KavoGame;

/// <summary>Stands a copy from the pool at its object for as long as that lasts: a figure in a backdrop.</summary>
public sealed class PooledFigure : Component
{
    private ulong request;
    private SceneObject? figure;

    [Authored] public string BundlePath { get; set; } = "";

    protected override void WhenStarted() => request = GameObjPool.Instance.GetGameObj(BundlePath, Place);

    protected override void WhenDestroyed()
    {
        if (!GameObjPool.Instance.Exists())
            return;

        GameObjPool.Instance.CancelUngotGameObj(request, reserve: false);
        GameObjPool.Instance.UnuseGameObj(BundlePath, figure);
    }

    private void Place(SceneObject? copy, ulong id)
    {
        figure = copy;
        if (copy is null)
            return;

        copy.Transform.SetParent(Transform);
        copy.Transform.ResetPose();
        copy.Active = true;
    }
}
