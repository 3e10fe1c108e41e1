using FrameWork.PathFinding;

namespace KavoGame;

/// <summary>Carries one falling crate forward with its plane and down, until it reaches the ground of the graph.</summary>
public sealed class ItemAirDrop : Component
{
    /// <summary>Closer to the ground than this is on it.</summary>
    private const float LandedMetres = 0.001f;

    private Action? onDropDone;

    public Vector3 curPos { get; set; }
    public Vector3 throwDir { get; set; }

    /// <summary>Metres a second along <see cref="throwDir"/>.</summary>
    public float throwSpeed { get; set; }

    /// <summary>Metres a second downward.</summary>
    public float vertSpeed { get; set; }

    /// <summary>The crate under its parachute; null once it has landed.</summary>
    public Model? dropModel { get; private set; }

    /// <summary>Where a crate at a point would stand: the nearest node of the graph, if it has reached or passed its height.</summary>
    public static bool IsPosDone(Vector3 pos, out Vector3 ground)
    {
        ground = pos;
        if (AstarPath.GetNearestNode(pos) is not { } node)
            return false;

        ground = node.position;
        return pos.Y < ground.Y || MathF.Abs(pos.Y - ground.Y) < LandedMetres;
    }

    /// <param name="done">Runs once, when the crate lands.</param>
    public void StartDrop(string model, Action done)
    {
        var crate = dropModel = new Model(Model.AssetType.MODEL_ORNAMENT, model);
        crate.Load(() => crate.SetParent(Transform));
        Transform.Position = curPos;
        onDropDone = done;
        Enabled = true;
    }

    public void DoUpdate(float dt)
    {
        Vector3 next = curPos + throwDir * (throwSpeed * dt) + Vector3.Down * (vertSpeed * dt);
        bool landed = IsPosDone(next, out Vector3 ground);
        Transform.Position = curPos = landed ? ground : next;
        if (landed)
            DropDone();
    }

    /// <summary>The crate is gone without landing, as when its flight ends.</summary>
    public void Abort()
    {
        onDropDone = null;
        DropDone();
    }

    private void DropDone()
    {
        Enabled = false;
        dropModel?.Release();
        dropModel = null;
        Action? done = onDropDone;
        onDropDone = null;
        done?.Invoke();
    }
}
