using System.Text.Json.Nodes;
using FrameWork;

namespace KavoGame;

/// <summary>
/// A sphere of bad air, which keeps every player inside it in its states: they are entered anew each logic frame, and so
/// run out on their own timers once the player has left. A red ring marks it on the ground.
/// </summary>
public abstract class Zone : ObjBase
{
    private const string RingEffect = "hongquan";

    /// <summary>The ring's radius at scale 1, in metres.</summary>
    private const float RingRadius = 3;

    /// <summary>How far the ring is squashed upright, so that it lies flat on the ground.</summary>
    private const float RingFlattening = 0.3f;

    /// <param name="record">A record of "mapZone".</param>
    protected Zone(Vector3 pos, JsonNode record)
    {
        this.pos = pos;
        var columns = new Columns(record);
        radius = columns.Float("zoneRadius");
        foreach ((string id, float rate) in columns.Has("zoneStateRate") ? columns.Map("zoneStateRate", Utils.GetJsonFloat) ?? [] : [])
            stateIds[id] = rate;
    }

    public override ObjType objType => ObjType.O_POISSION;

    public Vector3 pos { get; }

    /// <summary>The radius in metres, within which a player is inside, measured in all three axes.</summary>
    public float radius { get; protected set; }

    /// <summary>The states that the zone applies, each with its rate, which nothing reads.</summary>
    public Dictionary<string, float> stateIds { get; } = [];

    /// <summary>Null after the release.</summary>
    public DiffuseObserver? observer { get; private set; }

    /// <summary>The ring, the effect's first child; null until it has loaded.</summary>
    public Transform? wave { get; private set; }

    public override void Load(Action? done = null) => (rootModel = new Model(Model.AssetType.MODEL_EFFECT, RingEffect)).Load(done);

    public override void Release()
    {
        if (observer is not null)
            ObserverMnger.Instance.RemoveObserver(observer);
        (observer, wave) = (null, null);
        base.Release();
    }

    /// <summary>The zone acts at once, before its ring has arrived.</summary>
    protected void Observe(float range)
    {
        Load(OnLoad);
        observer = new DiffuseObserver(this, pos);
        observer.SetRange(range);
        ObserverMnger.Instance.RegisterObserver(observer, ObjType.O_PLAYER);
    }

    /// <summary>Enters every state of the zone on every player that it sees.</summary>
    protected void Affect(bool sparesTheDead)
    {
        if (observer is not { seeObjs.Count: > 0 } seeing)
            return;

        foreach (string id in stateIds.Keys)
        {
            foreach (ObjBase seen in seeing.seeObjs.Keys)
            {
                if (seen is Sprite actor && !(sparesTheDead && actor.IsDead))
                    actor.modelData.EnterState(id);
            }
        }
    }

    protected void ScaleRing() => wave?.LocalScale = new Vector3(radius / RingRadius, RingFlattening, radius / RingRadius);

    private void OnLoad()
    {
        SetPos(pos);
        wave = rootModel?.trans?.Children is [var ring, ..] ? ring : null;
        ScaleRing();
    }
}
