using FrameWork;
using FrameWork.PathFinding;

namespace KavoGame;

/// <summary>The steps of play that no one manager owns.</summary>
public static partial class GlobalFunc
{
    /// <summary>The poses in which weapons are held, in the order of the body's "take" parameter.</summary>
    public static readonly string[] WeaponTakeMotions =
        ["takebat", "takegun02", "takerpg", "takegun", "takehuoju", "takeknife", "takedianju", "takegun03", "takebomb"];

    /// <summary>Shared by all overlap queries: its contents last until the next one.</summary>
    public static readonly Collider[] colliderBuffer = new Collider[10];

    static GlobalFunc() => MainLoop.Stopped += static () => newGameStart = false;

    /// <summary>Whether the next entry into the world starts a new game.</summary>
    public static bool newGameStart { get; set; }

    public static void WorldPause() => Clock.Scale = 0;

    public static void WorldResume() => Clock.Scale = 1;

    /// <summary>Puts the player into the world, at a new game's start if the position is zero, and restores all the rest.</summary>
    public static void HostEnterRoom(Vector3 pos)
    {
        GameSaveMnger save = GameSaveMnger.Instance;
        HostPlayer.Instance.EnterScene(pos != Vector3.Zero ? pos : SceneData.Instance.GetGuideHostPos());
        HostPlayer.Instance.BeHost(true);

        // The clock comes first, because what spawns depends on the time of day.
        Timing.Instance.EnterMainScene(save.GetLoadedTimeData());
        UiMnger.Instance.EnterMainScene();
        MonsterMnger.Instance.EnterMainScene(save.monsterGameData);
        ItemMnger.Instance.EnterMainScene(save.gameData);
        GameEventMnger.Instance.Init(save.gameData);
        BuildingMnger.Instance.EnterMainScene(save.buildingData);
        AirDropMnger.Instance.Load(save.gameData);
        ShareManager.Instance.Load(save.gameData);
        PoisionMnger.Instance.EnterMainScene();
        save.ClearLoadedData();
        SceneMnger.Instance.curScene?.CheckReady();
    }

    public static void CheckNewGameStart()
    {
        if (!newGameStart)
            return;

        newGameStart = false;
        GameEventMnger.Instance.ProcessEvent(EGameEvent.NONE, null);
    }

    /// <summary>A place on the ground within a radius along each level axis.</summary>
    public static Vector3 GetRandomPos(Vector3 pos, float radius) =>
        AstarPath.GetNeareastPos(pos + new Vector3(Global.RandomRange(-radius, radius), 0, Global.RandomRange(-radius, radius)));

    /// <summary>Whether a living actor is in a box.</summary>
    public static bool IntersectsSb(Bounds b) => PlayerMnger.Instance.Intersects(b) || MonsterMnger.Instance.Intersects(b);

    /// <summary>Marks a place with a cube, for developers.</summary>
    public static SceneObject LocCube(Vector3 pos, float size) => Marker("Cube", pos, size);

    public static SceneObject GenSphere(float size) => Marker("Sphere", Vector3.Zero, size);

    private static SceneObject Marker(string shape, Vector3 pos, float size)
    {
        var marker = new Model(Model.AssetType.MODEL_ORNAMENT, shape);
        marker.LoadSync();
        marker.SetPos(pos);
        marker.SetScale(new Vector3(size));
        return marker.gameObj!;
    }
}
