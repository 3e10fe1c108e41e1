using FrameWork.PathFinding;

namespace KavoGame;

// Where the preview goes, and which block before the player is the target.
public static partial class BuildingUtils
{
    /// <summary>Kept, so that the search that runs at each step of the player allocates nothing.</summary>
    private static readonly List<Building> candidates = [];

    private static (Building? Block, Vector3 At, GraphRotate Dir, bool Fits) spliced;

    /// <summary>Moves the preview to where the player would build it; it is hidden where its kind can't stand.</summary>
    public static void UpdateBuildingPos()
    {
        if (state != BuildState.BUILD || building is null)
            return;

        isValidated = false;
        BuildingConfig? on = FindHostStandOn();
        switch (building.BuildingType)
        {
            case BuildingConfig.BlockType.WALL or BuildingConfig.BlockType.DOOR or BuildingConfig.BlockType.STAIR when on is { btype: BuildingConfig.BlockType.FLOOR }:
                isValidated = true;
                BuildOnFloor(on);
                break;
            case BuildingConfig.BlockType.FLOOR when on is null && BuildingBase.Instance.Exists():
                FloorOnBase(BuildingBase.Instance);
                isValidated = true;
                break;
            case BuildingConfig.BlockType.FLOOR when on is FloorConfig { btype: BuildingConfig.BlockType.FLOOR } floor:
                FloorByFloor(floor);
                isValidated = true;
                break;
        }
        building.rootModel?.SetVisible(isValidated);
        LightWhetherItFits(building);
    }

    public static void UpdateRemovBuilding()
    {
        if (state == BuildState.REMOVE)
            Retarget(FindBuildingFront(FindHostStandOn()));
    }

    public static void UpdateDrawBuilding()
    {
        if (state == BuildState.DRAW && drawCfg is not null)
            Retarget(FindBuildingFront(drawCfg.blockType));
    }

    /// <summary>The block under the local player's feet.</summary>
    public static BuildingConfig? FindHostStandOn() => Host.CheckStandOn()?.Owner.GetAbove<BuildingConfig>();

    /// <summary>A floor on bare ground fills the building unit that the player stands in, at their height.</summary>
    public static void FloorOnBase(BuildingBase buildingBase)
    {
        Int2 cell = buildingBase.GetBuildPos(Host.rootModel!.GetGrid(), Host.GetForward4Dir());
        building!.BuildOn(cell, Host.GetPos().Y);
    }

    /// <summary>A floor goes beside the one stood on, the way the player faces.</summary>
    public static void FloorByFloor(BuildingConfig floor) => building!.BuildOn(((FloorConfig)floor).GetBuildByPos(Host.GetForward4Dir()));

    /// <summary>A wall, door or stair goes on the edge of the floor stood on that the player faces, and faces that way.</summary>
    public static void BuildOnFloor(BuildingConfig floor)
    {
        Int3 facing = Host.GetForward4Dir();
        building!.SetRotateDir(facing);
        building.BuildOn(floor.GetBuildOnPos(facing));
    }

    public static bool IsHostOnStairTop() => false;

    public static bool IsHostOnBase(BuildingBase buildingBase) => MathF.Abs(buildingBase.y - Host.GetPos().Y) <= Int3.PrecisionFactor;

    /// <summary>The nearest block before the player to take down: never the one stood on, nor a stair from the ground.</summary>
    public static Building? FindBuildingFront(BuildingConfig? standOn)
    {
        GatherFront();
        for (int i = candidates.Count - 1; i >= 0; i--)
        {
            if (candidates[i] == standOn?.building || (standOn is null && candidates[i].BuildingType == BuildingConfig.BlockType.STAIR))
                candidates.RemoveAt(i);
        }
        return Nearest();
    }

    /// <summary>The nearest block of a kind before the player.</summary>
    public static Building? FindBuildingFront(BuildingConfig.BlockType type)
    {
        GatherFront();
        for (int i = candidates.Count - 1; i >= 0; i--)
        {
            if (candidates[i].BuildingType != type)
                candidates.RemoveAt(i);
        }
        return Nearest();
    }

    /// <summary>
    /// Lights a shown preview in the colour of refusal where the action button would refuse it, on a block or a big item
    /// or on ground that falls away under part of it, so that its outline promises only what the button does.
    /// </summary>
    private static void LightWhetherItFits(Building preview)
    {
        if (!isValidated || preview.config is not { isBlinking: true } lit)
            return;

        bool fits = preview.CanLocate() && Splices(preview);
        if (fits != lit.isForBuild)
            preview.Blink(true, fits);
    }

    /// <summary>The graph's answer for the preview, asked again only once it has moved or turned, since asking builds its graph.</summary>
    private static bool Splices(Building preview)
    {
        if (spliced.Block != preview || spliced.At != preview.GetPos() || spliced.Dir != preview.dir)
            spliced = (preview, preview.GetPos(), preview.dir, preview.CanSplice());
        return spliced.Fits;
    }

    private static void Retarget(Building? target)
    {
        if (target == building)
            return;

        building?.Blink(false, false);
        building = target;
        target?.Blink(true, false);
    }

    private static void GatherFront()
    {
        candidates.Clear();
        foreach (Collider collider in Host.SphereCheckForward(BuildingBase.UnitLen, Const.LAYER_BUILDING_MASK))
        {
            if (collider.Owner.GetAbove<BuildingConfig>()?.building is { } b && !candidates.Contains(b))
                candidates.Add(b);
        }
    }

    private static Building? Nearest()
    {
        (Building? nearest, float best) = (null, float.MaxValue);
        foreach (Building b in candidates)
        {
            float squared = Vector3.DistanceSquared(b.GetPos(), Host.GetPos());
            if (squared < best)
                (nearest, best) = (b, squared);
        }
        candidates.Clear();
        return nearest;
    }
}
