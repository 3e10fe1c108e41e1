namespace KavoGame;

/// <summary>What the world's level brings: where things start, and its light by day and by night.</summary>
public sealed class SceneData
{
    private DayNight? dayLight;
    private Atmosphere? sky;

    public static SceneData Instance { get; } = new();

    /// <summary>Null outside the world.</summary>
    public PosConfig posConfig { get; private set; } = null!;

    public SceneObject? hostLight { get; private set; }
    public ShadowLoc? shadowLoc { get; private set; }

    public void Init()
    {
        posConfig = Stage.Find("/PosData")?.Get<PosConfig>()!;
        dayLight = Stage.Find("/daynight")?.Get<DayNight>();
        sky = Atmosphere.Current;
        hostLight = Stage.Find("/light");
        shadowLoc = hostLight?.GetBelow<ShadowLoc>();
    }

    public void Release() => (posConfig, dayLight, sky, hostLight, shadowLoc) = (null!, null, null, null, null);

    /// <summary>Where a new game starts.</summary>
    public Vector3 GetGuideHostPos() => posConfig.guideHostPos != Vector3.Zero ? posConfig.guideHostPos : posConfig.hostPos;

    /// <summary>Where the story puts the player, and where the dead revive.</summary>
    public Vector3 GetHostPos() => posConfig.hostPos;

    public void OnTime(TimeNode node, bool entering)
    {
        if (node == TimeNode.NIGHT)
        {
            dayLight?.Night(atOnce: entering);
            ChangeSky(1);
        }
        else if (node == TimeNode.DAWN || (entering && node != TimeNode.NONE))
        {
            dayLight?.Day(atOnce: entering);
            ChangeSky(0);
        }
    }

    /// <summary>From 0, the day's sky, to 1, the night's.</summary>
    public void ChangeSky(float rate) => sky?.Night = rate;
}
