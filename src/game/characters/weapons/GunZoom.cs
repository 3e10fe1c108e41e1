using FrameWork;

namespace KavoGame;

/// <summary>
/// The scope of a sniper gun: a camera in the host's eye that zooms from 60 down to 6 degrees, is aimed by dragging and
/// fires from its dialog. While it is open the world's own camera is off.
/// </summary>
public sealed class GunZoom : Singleton<GunZoom>
{
    public const float INIT_FOV = 60, NEAR_FOV = 6;

    /// <summary>Degrees up or down that the scope can tilt.</summary>
    private const float PitchLimit = 80;

    /// <summary>How much slower a drag turns at the narrowest view than at the widest.</summary>
    private const float NearSensitivity = 0.4f;

    private const int CameraOrder = 1;

    private SceneObject? cameraGo;
    private Camera? camera;
    private float pitch;

    /// <summary>The weapon aimed through the scope; null while it is closed.</summary>
    public Weapon? gun { get; private set; }

    public Camera? Camera => camera;

    public Vector3 zoomFrom => cameraGo?.Transform.Position ?? Vector3.Zero;

    public Vector3 zoomDir => cameraGo?.Transform.Forward ?? Vector3.Forward;

    public float pitchDegrees => pitch;

    public void Start(Weapon weapon)
    {
        gun = weapon;
        UiMnger.Instance.ShowDlg<DlgGunAtk>();
        if (cameraGo is not { IsDestroyed: false })
        {
            cameraGo = SceneObject.Create("gunCamera");
            camera = cameraGo.Add(new Camera { Order = CameraOrder });
        }
        cameraGo.SurvivesLevels = true;
        cameraGo.Transform.SetParent(HostPlayer.Instance.GetEyeTrans(), keepWorldPose: false);
        cameraGo.Transform.ResetPose();
        pitch = 0;
        (camera!.FieldOfView, camera.FarClip) = (INIT_FOV, weapon.modelData.GetWeaponCfg()?.maxDist ?? camera.FarClip);
        cameraGo.Active = true;
        GameCamera.Instance.MainCameraActive(false);
    }

    /// <summary>Closes the scope through its dialog, which gives the view back.</summary>
    public void Back()
    {
        UiMnger.Instance.HideDlg<DlgGunAtk>();
        Close();
    }

    /// <summary>Gives the view back to the world's camera. Closing the dialog in any way comes here.</summary>
    public void Close()
    {
        if (gun is null)
            return;

        gun = null;
        GameCamera.Instance.MainCameraActive(true);
        if (cameraGo is { IsDestroyed: false })
        {
            cameraGo.Transform.SetParent(null);
            cameraGo.Active = false;
        }
    }

    /// <param name="zoom">0 for the widest view, 1 for the narrowest.</param>
    public void Zoom(float zoom) => camera?.FieldOfView = INIT_FOV - (INIT_FOV - NEAR_FOV) * zoom;

    /// <summary>Tilts the scope and turns the host, the slower the narrower the view.</summary>
    public void Drag(float yawDelta, float pitchDelta)
    {
        if (camera is null || gun is null)
            return;

        float s = 1 - (1 - NearSensitivity) * (INIT_FOV - camera.FieldOfView) / (INIT_FOV - NEAR_FOV);
        pitch = Math.Clamp(pitch + s * pitchDelta, -PitchLimit, PitchLimit);
        cameraGo!.Transform.LocalRotation = Rotations.Euler(pitch, 0, 0);
        HostPlayer.Instance.rootModel?.Rotate(Vector3.Up, s * yawDelta);
    }

    public void TriggerHostGun() => HostPlayer.Instance.UseWeapon();
}
