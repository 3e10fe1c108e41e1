/*
 * Gives the tagged camera its follow and collision components in EnterScene, and holds both until
 * LeaveScene. While none is held, the switches do nothing and TransformDirection returns its input
 * unturned.
 */
using FrameWork;

namespace KavoGame;

/// <summary>Finds the world's camera as the world is entered, and hands out its components.</summary>
public sealed class GameCamera : Singleton<GameCamera>
{
    private CameraCollision? cameraCollision;

    /// <summary>Null outside the world.</summary>
    public CameraFollow? MainCamera { get; private set; }

    public void EnterScene()
    {
        if (Stage.FindTagged(Camera.MainTag) is not { } found)
            return;

        Global.Instance.SetMainCamera(found);
        (MainCamera, cameraCollision) = (found.GetOrAdd<CameraFollow>(), found.GetOrAdd<CameraCollision>());
        // CheckHit returns early without a follow, so this link is what lets obstacles draw the
        // camera in.
        cameraCollision.follow = MainCamera;
        cameraCollision.hitLayerMask = Const.LAYER_OBSTACLE_STATIC_MASK | Const.LAYER_DEFAULT_OBSTACLE_MASK;
        LayerCullingDistance.Instance?.SetLayerCullingDistances(found.Get<Camera>());
    }

    /// <summary>
    /// Only the references are dropped; the camera object and its components are left as they are.
    /// </summary>
    public void LeaveScene() => (MainCamera, cameraCollision) = (null, null);

    public void EnableCollision(bool enable) => cameraCollision?.Enabled = enable;

    public void MainCameraActive(bool active) => MainCamera?.Owner.Active = active;

    public Vector3 TransformDirection(Vector3 dir) => MainCamera is null ? dir : dir.Rotated(MainCamera.Transform.Rotation);
}
