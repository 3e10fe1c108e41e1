using FrameWork;

namespace KavoGame;

/// <summary>The stick, and the free part of the screen, on which dragging turns the camera and pinching zooms it.</summary>
public sealed class DlgJoyStick : DlgBase
{
    private const float PitchFactor = 2, YawFactor = 3;

    [Authored] public JoyStick? js;
    [Authored] public SceneObject cameraArea = null!;

    protected override void OnShow()
    {
        js?.move.Add(TouchInput.Instance.OnJoyStickMove);
        js?.onStickEnd += TouchInput.Instance.OnJoyStickStop;
        Gestures.Pinched += OnPinch;
        Gestures.Dragged += OnFingerDrag;
        base.OnShow();
    }

    protected override void OnHide()
    {
        js?.move.Remove(TouchInput.Instance.OnJoyStickMove);
        js?.onStickEnd -= TouchInput.Instance.OnJoyStickStop;
        Gestures.Pinched -= OnPinch;
        Gestures.Dragged -= OnFingerDrag;
        base.OnHide();
    }

    private void OnPinch(float scale)
    {
        if (IsAllFingerOverCameraArea())
            GameCamera.Instance.MainCamera?.ScaleFollowDist(scale);
    }

    private void OnFingerDrag(Finger finger)
    {
        if (DragIn.Instance.isDragging || GameCamera.Instance.MainCamera is not { } camera || !IsFingerOverCameraArea(finger))
            return;

        Vector2 moved = finger.Movement;
        if (MathF.Abs(moved.Y) > MathF.Abs(moved.X))
            camera.XRotate(DragTurn.Degrees(moved.Y, Canvas.Size.Y) * PitchFactor);
        else
            camera.YRotate(DragTurn.Degrees(moved.X, Canvas.Size.X) * YawFactor);
    }

    /// <summary>A finger counts where it was pressed, so one that slides off the stick doesn't start to turn the camera.</summary>
    private bool IsFingerOverCameraArea(Finger finger) => Pointers.PressedBy(finger.Id) == cameraArea;

    /// <summary>The wheel pinches without a finger: then it is the mouse that counts.</summary>
    private bool IsAllFingerOverCameraArea() =>
        Fingers.Down.IsEmpty ? Pointers.Hovered == cameraArea : Array.TrueForAll(Fingers.Down.ToArray(), IsFingerOverCameraArea);
}
