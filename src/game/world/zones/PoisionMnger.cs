using FrameWork;

namespace KavoGame;

/// <summary>The poisoned grounds of the world, one for each record of "mapZone", made anew at each entry and never saved.</summary>
public sealed class PoisionMnger : Singleton<PoisionMnger>
{
    public List<Poision> list { get; } = [];

    public void EnterMainScene() => CfgData.Instance.WalkTable("mapZone", (_, record) =>
    {
        var zone = new Poision(record);
        zone.Start();
        list.Add(zone);
        return true;
    });

    /// <summary>Every logic frame, paused or not.</summary>
    public void OnDeltaTime(float deltaTime)
    {
        foreach (Poision zone in list)
            zone.StateAffect();
    }

    public void Clear()
    {
        foreach (Poision zone in list)
            zone.Release();
        list.Clear();
    }
}
