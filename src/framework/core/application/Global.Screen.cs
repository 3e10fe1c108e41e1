namespace FrameWork;

public sealed partial class Global
{
    [Authored] public Frame canvasRectTransform = null!;

    public Camera? MainCamera { get; set; }
    public Transform? MainCameraTrans { get; set; }

    /// <summary>In canvas units. It follows the window.</summary>
    public Vector2 CanvasSize => canvasRectTransform.Size;

    public void SetMainCamera(SceneObject camera) => (MainCameraTrans, MainCamera) = (camera.Transform, camera.Get<Camera>());

    /// <summary>From a pixel, which is also the world position of an interface object, to canvas units from the middle.</summary>
    public Vector2 GetUiPosInCanvas(Vector3 pos) => canvasRectTransform.ScreenToLocal(pos.AsVector2());
}
