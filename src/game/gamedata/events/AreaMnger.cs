using System.Text.Json.Nodes;
using FrameWork;

namespace KavoGame;

/// <summary>The boxes of the map whose entering is a happening.</summary>
public sealed class AreaMnger : Singleton<AreaMnger>
{
    private List<Area> list = [];

    public void Init() => list = CfgData.Instance.ReadAll("Area", (tid, record) => new Area(tid, record));

    public void CheckHostIn(Vector3 pos)
    {
        foreach (Area area in list)
            area.CheckHostEnter(pos);
    }
}

/// <summary>A box that reports each time that the player comes into it.</summary>
public sealed class Area(string tid, JsonNode record)
{
    private readonly Bounds bounds = Bounds.Between(new Columns(record).Vector("areaPos1"), new Columns(record).Vector("areaPos2"));
    private bool isHostIn;

    public bool Contains(Vector3 pos) => bounds.Contains(pos);

    public void CheckHostEnter(Vector3 hostPos)
    {
        (bool wasIn, isHostIn) = (isHostIn, Contains(hostPos));
        if (isHostIn && !wasIn)
            GameEventMnger.Instance.ProcessEvent(EGameEvent.ARRIVE, tid);
    }
}
