namespace KavoGame;

/// <summary>A place where something appears, and the rule by which it does.</summary>
public abstract record SpawnLoc
{
    [Authored] public int locId;

    /// <summary>The record of what appears; empty for nothing.</summary>
    [Authored] public string tid = "";
    [Authored] public Vector3 pos;
    [Authored] public float radius = 10;

    /// <summary>The time of day at which it appears. With none it comes back by chance: at a rate, and at most so many times.</summary>
    [Authored] public TimeNode time;
    [Authored] public float rate;
    [Authored] public int times;

    public bool IsInvalidated => tid == "";
}

/// <summary>A creature's home, which it patrols within the radius.</summary>
public sealed record MonsterLoc : SpawnLoc
{
    public Vector3 GetLocPos() => pos;

    public MonsterLoc clone() => this with { locId = 0 };
}

/// <summary>Where a stack of items lies, somewhere within the radius.</summary>
public sealed record ItemLoc : SpawnLoc
{
    [Authored] public int count;

    public Vector3 GetLocPos() => GlobalFunc.GetRandomPos(pos, radius);

    public ItemLoc clone() => this with { locId = 0 };
}
