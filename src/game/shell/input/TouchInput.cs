using FrameWork;

namespace KavoGame;

/// <summary>Turns the stick into the movement of the player, and the action button into what the shortcut bar has chosen.</summary>
public sealed class TouchInput : Singleton<TouchInput>
{
    public EOpId opId { get; private set; }

    /// <summary>The kind of item to place.</summary>
    public string? opTarget { get; private set; }

    public void OpNone() => (opId, opTarget) = (EOpId.NONE, null);

    public void OpLocItem(string tid) => (opId, opTarget) = (EOpId.LOC_ITEM, tid);

    public void OpDo()
    {
        if (opId == EOpId.LOC_ITEM)
            HostPlayer.Instance.LocItem(opTarget!, HostPlayer.Instance.GetPos());
    }

    /// <summary>Up the stick is away from the camera.</summary>
    public void OnJoyStickMove(Vector3 dir) =>
        HostPlayer.Instance.CheckManualMove(dir.Rotated(Rotations.Euler(0, GameCamera.Instance.MainCamera!.yRot, 0)), Clock.Delta);

    public void OnJoyStickStop() => HostPlayer.Instance.BeStand();
}
