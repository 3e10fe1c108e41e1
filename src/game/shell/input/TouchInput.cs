using FrameWork;

namespace KavoGame;

/// <summary>Turns the stick into the movement of the player.</summary>
public sealed class TouchInput : Singleton<TouchInput>
{
    /// <summary>Up the stick is away from the camera.</summary>
    public void OnJoyStickMove(Vector3 dir) =>
        HostPlayer.Instance.CheckManualMove(dir.Rotated(Rotations.Euler(0, GameCamera.Instance.MainCamera!.yRot, 0)), Clock.Delta);

    public void OnJoyStickStop() => HostPlayer.Instance.BeStand();
}
