namespace KavoGame;

/// <summary>On the holder model: keeps what a gun or a thrown weapon aims at, and shows it with a laser and a marker.</summary>
public sealed class Aim : Component
{
    private const float LaserIntensity = 8;

    [Authored] public bool useLaser;

    /// <summary>The marker model shown on the target; empty for none.</summary>
    [Authored] public string selectEffect = "";
    [Authored] public Color corLaser = new(0, 1, 0, 1);
    [Authored] public float laserInitWidth = 0.02f;
    [Authored] public float laserFinalWidth = 0.1f;

    private SceneObject? laser;
    private LineView? line;
    private Model? selectEffectModel;
    private Vector3 aimEffectPos;

    /// <summary>The id of the actor aimed at; -1 for none.</summary>
    public int AimTarget { get; private set; }

    public Vector3 AimTargetPos { get; private set; }

    /// <summary>The body's upper-body aim, if it has one.</summary>
    public IkAimTarget? ikAimTarget { get; set; }

    public void LoadSelectEffect()
    {
        if (selectEffect.Length == 0 || selectEffectModel is not null)
            return;

        var marker = selectEffectModel = new Model(Model.AssetType.MODEL_ORNAMENT, selectEffect);
        marker.Load(() => marker.SetVisible(false));
    }

    public void Use(bool bUse)
    {
        laser?.Active = bUse;
        selectEffectModel?.SetVisible(bUse);
        ikAimTarget?.SetNoTarget();
    }

    public void AimAt(int id, Vector3 fromPos, Vector3 targetPos, Vector3 effectPos)
    {
        (AimTarget, AimTargetPos, aimEffectPos) = (id, targetPos, effectPos);
        ShowLaser(fromPos, effectPos);
        if (selectEffectModel is { } marker)
        {
            marker.SetVisible(true);
            marker.SetPos(effectPos);
        }
        ikAimTarget?.SetTarget(effectPos);
    }

    /// <summary>Aims straight ahead of the user, as far as the weapon reaches, at nobody.</summary>
    public void AimBy(Sprite user, float maxDist)
    {
        AimTarget = -1;
        selectEffectModel?.SetVisible(false);
        ikAimTarget?.SetNoTarget();
        Vector3 from = user.GetBodyCenterPos();
        AimTargetPos = aimEffectPos = from + user.GetForward() * maxDist;
        ShowLaser(from, aimEffectPos);
    }

    protected override void WhenCreated()
    {
        if (!useLaser)
            return;

        laser = SceneObject.Create("aim", Transform);
        laser.Add(new PointLight { Intensity = LaserIntensity, Range = 2 * laserFinalWidth, Color = corLaser });
        line = laser.Add(new LineView
        {
            Material = new Material { Shading = Shading.Glow },
            StartColor = corLaser,
            EndColor = corLaser,
            StartWidth = laserInitWidth,
            EndWidth = laserFinalWidth,
        });
        laser.Active = false;
    }

    protected override void WhenDestroyed() => selectEffectModel?.Release();

    private void ShowLaser(Vector3 from, Vector3 to)
    {
        if (laser is null)
            return;

        line?.SetPoints(from, to);
        laser.Transform.Position = to;
    }
}
