/*
 * Pins an interface object to a moving transform or a fixed point in the world. The static methods
 * get or add the component, store the target and call Begin, which enables it and places it at
 * once. From then on LateUpdate projects the target through the main camera each frame, until
 * StopFollow disables the component.
 */
namespace FrameWork;

/// <summary>Keeps an interface object where the main camera sees a place in the world.</summary>
public sealed class Follow3DBy2D : Component
{
    /// <summary>Where an object waits while its place is behind the camera, which would project it mirrored.</summary>
    private static readonly Vector2 OffScreen = new(-100_000);

    private FollowType mFollowType;
    private Transform? followTrans;
    private Vector3 followDelta;
    private Vector3 followPosition;

    public enum FollowType
    {
        FOLLOW_TRANS,
        FOLLOW_POINT,
    }

    /// <summary>Runs after every placement.</summary>
    public Action? AfterFollow { private get; set; }

    private Frame Followee => field ??= Owner.GetOrAdd<Frame>();

    public static Follow3DBy2D FollowTrans(SceneObject follower, Transform follow_trans, Vector3 follow_delta)
    {
        Follow3DBy2D follow = follower.GetOrAdd<Follow3DBy2D>();
        (follow.mFollowType, follow.followTrans, follow.followDelta) = (FollowType.FOLLOW_TRANS, follow_trans, follow_delta);
        return follow.Begin();
    }

    public static Follow3DBy2D FollowPos(SceneObject follower, Vector3 follow_pos)
    {
        // The transform is cleared so that a reused component does not hold on to its former
        // target.
        Follow3DBy2D follow = follower.GetOrAdd<Follow3DBy2D>();
        (follow.mFollowType, follow.followTrans, follow.followPosition) = (FollowType.FOLLOW_POINT, null, follow_pos);
        return follow.Begin();
    }

    public static void StopFollower(SceneObject follower) => follower.Get<Follow3DBy2D>()?.StopFollow();

    public void StopFollow() => (followTrans, Enabled) = (null, false);

    protected override void LateUpdate()
    {
        bool followsPoint = mFollowType == FollowType.FOLLOW_POINT;
        // With the followed transform or the camera gone, the object keeps its last place and
        // AfterFollow is not called.
        if (!(followsPoint || followTrans.Exists()) || Global.Instance.MainCamera is not { IsDestroyed: false } camera)
            return;

        Vector3 seen = camera.WorldToScreen(followsPoint ? followPosition : followTrans!.Position + followDelta);
        Followee.Place = seen.Z > 0 ? Followee.Parent!.ScreenToLocal(seen.AsVector2()) : OffScreen;
        AfterFollow?.Invoke();
    }

    private Follow3DBy2D Begin()
    {
        Enabled = true;
        // Spares the object a frame at its old place. An AfterFollow set only after this call
        // misses this first placement.
        LateUpdate();
        return this;
    }
}
