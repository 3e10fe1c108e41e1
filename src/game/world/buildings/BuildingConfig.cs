using FrameWork;
using FrameWork.PathFinding;

namespace KavoGame;

/// <summary>What a building block is: its footprint in cells, its height, and the answers that placing it needs.</summary>
public abstract class BuildingConfig : Component
{
    public enum BlockType
    {
        NONE,
        FLOOR,
        WALL,
        DOOR,
        STAIR,
    }

    /// <summary>Keeps a point off the border of the cell that it names, in metres.</summary>
    protected const float Inset = 0.01f;

    /// <summary>In cells, along the block's own x.</summary>
    [Authored] public int width = 4;

    /// <summary>In cells, along the block's own z.</summary>
    [Authored] public int depth = 4;

    /// <summary>Of the walkable top over the block's base, in metres.</summary>
    [Authored] public float height = 0.3f;

    /// <summary>Each view's own material, from before its first highlight.</summary>
    private readonly Dictionary<View, Material?> materials = [];

    /// <summary>Every collider of the model, gathered at the first overlap test.</summary>
    private Collider[]? colliders;

    /// <summary>The layers of the colliders' objects while they are out of the world's way; null when they are in it.</summary>
    private int[]? realLayers;

    public abstract BlockType btype { get; }

    /// <summary>The block that this model shows; null while the model lies in the pool.</summary>
    public Building? building { get; private set; }

    public bool isBlinking { get; private set; }

    public bool isForBuild { get; private set; }

    protected static float NodeSize => AstarPath.Instance.setting.nodeSize;

    protected GraphRotate Dir => building?.dir ?? GraphRotate.NONE;

    /// <summary>Whether a turn lays the block's x along the world's z.</summary>
    public static bool IsAcross(GraphRotate dir) => dir is GraphRotate.RIGHT_DOWN or GraphRotate.RIGHT_UP;

    /// <summary>A fresh graph of the block, unturned, in its own cells.</summary>
    public virtual LayerGridGraph GenGraph()
    {
        var graph = new LayerGridGraph();
        graph.ConstructByBlock(width, depth, height, upWalkable: true);
        return graph;
    }

    public virtual void SetBuilding(Building? block) => building = block;

    /// <summary>Where a block built against this one in a grid direction stands.</summary>
    public virtual Vector3 GetBuildOnPos(Int3 dir) => building?.GetPos() ?? Transform.Position;

    /// <summary>Moves the point that the block is built at to where its model stands, for its turn.</summary>
    public virtual Vector3 ModBuildPos(Vector3 pos) => pos;

    /// <summary>Edits the block's own graph before it is turned and spliced in.</summary>
    public virtual void BeforeLocated(LayerGridGraph graph)
    {
    }

    public virtual void OnLocated()
    {
    }

    /// <summary>Edits the turned, placed graph that is about to be cut out of the world's.</summary>
    public virtual void BeforeRemoved(LayerGridGraph graph)
    {
    }

    public virtual int GetGraphWidth(GraphRotate dir) => GetLocWidth(dir);

    public virtual int GetGraphDepth(GraphRotate dir) => GetLocDepth(dir);

    /// <summary>The footprint along the world's x.</summary>
    public int GetLocWidth(GraphRotate dir) => IsAcross(dir) ? depth : width;

    /// <summary>The footprint along the world's z.</summary>
    public int GetLocDepth(GraphRotate dir) => IsAcross(dir) ? width : depth;

    /// <summary>From the block's position, which is the middle of its footprint, into the first cell of its turned graph.</summary>
    public virtual Vector3 GetGraphLocDelta(GraphRotate dir) =>
        new(-GetLocWidth(dir) * NodeSize * 0.5f + Inset, 0, -GetLocDepth(dir) * NodeSize * 0.5f + Inset);

    /// <summary>How much less than each collider's box the overlap test looks at, on each side.</summary>
    public virtual Vector3 GetCheckShrink() => new(Inset);

    public virtual bool CanRemove() => true;

    /// <summary>Whether the model stands clear of every other block and big item.</summary>
    public bool CanLocate()
    {
        Span<Collider> found = GlobalFunc.colliderBuffer;
        foreach (Collider own in GetColliders())
        {
            if (!own.IsRunning)
                continue;

            // A part narrower than the shrink, such as a door post, is tested at its middle.
            Bounds box = own.Bounds;
            Vector3 half = Vector3.Max(box.Size / 2 - GetCheckShrink(), Vector3.Zero);
            int count = CollisionSpace.OnStage.Overlap(Volume.Box(box.Center, half), Const.LAYER_BUILDING_LOC_MASK, found);
            foreach (Collider other in found[..count])
            {
                if (Array.IndexOf(GetColliders(), other) < 0)
                    return false;
            }
        }
        return true;
    }

    public void Blink(bool bEnable, bool isForBuild)
    {
        (isBlinking, this.isForBuild) = (bEnable, isForBuild);
        if (bEnable)
        {
            SaveMaterials();
            ReplaceMaterials(GlobalData.Instance.blinkMaterial);
        }
        else
        {
            RestoreMaterials();
        }
    }

    public void BlinkUpdate()
    {
        if (isBlinking)
            GlobalData.Instance.Blink(isForBuild);
    }

    public void SaveMaterials()
    {
        if (materials.Count > 0)
            return;

        foreach (View view in Owner.GetAllBelow<View>(includeInactive: true))
            materials[view] = view.Material;
    }

    public void ReplaceMaterials(Material material)
    {
        foreach (View view in materials.Keys)
            view.Material = material;
    }

    public void RestoreMaterials()
    {
        foreach ((View view, Material? material) in materials)
            view.Material = material;
    }

    /// <summary>
    /// Takes a preview's colliders out of the world's way, so that the camera, the player's footing and other blocks don't
    /// meet a block that isn't there yet; its own overlap test still measures them. Off gives them their layers back.
    /// </summary>
    public void SetGhost(bool on)
    {
        Collider[] own = GetColliders();
        if (on && realLayers is null)
        {
            realLayers = [.. own.Select(collider => collider.Owner.Layer)];
            foreach (Collider collider in own)
                collider.Owner.Layer = Const.LAYER_PREVIEW;
        }
        else if (!on && realLayers is not null)
        {
            for (int i = 0; i < own.Length; i++)
                own[i].Owner.Layer = realLayers[i];
            realLayers = null;
        }
    }

    public Collider[] GetColliders() => colliders ??= [.. Owner.GetAllBelow<Collider>(includeInactive: true)];

    /// <summary>The world direction of the block's +z for a turn: the way that it faces.</summary>
    protected static Vector3 Facing(GraphRotate dir) => dir switch
    {
        GraphRotate.RIGHT_DOWN => Vector3.Right,
        GraphRotate.RIGHT_LEFT => -Vector3.Forward,
        GraphRotate.RIGHT_UP => -Vector3.Right,
        _ => Vector3.Forward,
    };

    /// <summary>Whether a collider belongs to another block than this one.</summary>
    protected bool IsOtherBlock(Collider collider) => collider.Owner.GetAbove<BuildingConfig>() is { } other && other != this;
}
