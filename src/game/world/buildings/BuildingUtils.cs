using FrameWork;
using FrameWork.PathFinding;

namespace KavoGame;

/// <summary>
/// The building tool, in one of its modes: a preview of the chosen block before the player (BUILD), or the nearest block
/// before them, lit, to take down (REMOVE) or to turn into another (DRAW).
/// </summary>
public static partial class BuildingUtils
{
    public enum BuildState
    {
        NONE,
        BUILD,
        REMOVE,
        DRAW,
    }

    private static NearWeaponCfg? drawCfg;

    static BuildingUtils() => MainLoop.Stopped += static () =>
        (state, buildingTid, drawCfg, building, isValidated, spliced) = (BuildState.NONE, null, null, null, false, default);

    public static BuildState state { get; private set; }

    /// <summary>The block item being built, in BUILD.</summary>
    public static string? buildingTid { get; private set; }

    /// <summary>The preview in BUILD, which is neither spliced nor registered; the lit target in REMOVE and DRAW.</summary>
    public static Building? building { get; private set; }

    /// <summary>Whether the preview stood on a place that its kind may be built on, at its last move.</summary>
    public static bool isValidated { get; private set; }

    private static Player Host => HostPlayer.Instance;

    public static void ReadyBuild(string tid)
    {
        buildingTid = tid;
        _ReadyBuild();
    }

    public static void _ReadyBuild()
    {
        (state, isValidated) = (BuildState.BUILD, false);

        // The block must be the preview before its model arrives, which may be at once.
        building = new Building(buildingTid!, Vector3.Zero);
        building.Load();
    }

    public static void ReadyRemove()
    {
        state = BuildState.REMOVE;
        UpdateRemovBuilding();
    }

    public static void ReadyDraw(NearWeaponCfg cfg)
    {
        (drawCfg, state) = (cfg, BuildState.DRAW);
        UpdateDrawBuilding();
    }

    public static void CancelBuilding()
    {
        building?.Blink(false, false);
        if (state == BuildState.BUILD)
        {
            building?.Release();
            buildingTid = null;
        }
        (state, building, drawCfg) = (BuildState.NONE, null, null);
    }

    public static bool IsBuilding(Building b) => state == BuildState.BUILD && b == building;

    /// <summary>Places the preview for good, and makes the next one while there are items left.</summary>
    public static void LocateBuilding()
    {
        if (building is not { } placed)
            return;

        if (!isValidated || !placed.CanLocate() || !placed.Locate())
        {
            BubbleText.Tip(CfgData.Instance.GetText("can not build here"));
            return;
        }

        placed.Blink(false, false);
        placed.SetGhost(false);
        building = null;
        Host.AdjustStandPos();
        BuildingMnger.Instance.AddLocBuilding(placed);

        // Using the last item empties its slot, which ends the mode.
        Host.UseItem(buildingTid!, 1);
        if (buildingTid is not null)
            _ReadyBuild();
    }

    /// <summary>Takes a block down and gives one item of it back where it stood.</summary>
    public static void RemoveBuilding(Building? b)
    {
        if (b is null)
            return;

        if (!b.CanRemove())
        {
            BubbleText.Tip(CfgData.Instance.GetText("can not delete"));
            return;
        }

        (Vector3 p, string tid) = (b.GetPos(), b.tid);
        b.Remove();
        BuildingMnger.Instance.RemoveLocBuilding(b);
        b.Blink(false, false);
        b.Release();
        if (building == b)
            building = null;
        GlobalFunc.DropItem(tid, 1, p);
    }

    /// <summary>Turns a block into the drawing tool's. A block of another kind would no longer match its graph, and is refused.</summary>
    public static void DrawBuilding(Building? b)
    {
        if (b is null || drawCfg?.drawId is not { } to || to == b.tid || Building.BlockTypeOf(to) != b.BuildingType)
            return;

        b.Replacing(to);
    }

    public static void BlinkBuilding() => building?.BlinkUpdate();
}
