using FrameWork;

namespace KavoGame;

/// <summary>The call areas, the flights in the air and those that wait to fly again; it advances them once a logic frame.</summary>
public sealed class AirDropMnger : Singleton<AirDropMnger>
{
    private const string ComingText = "air drop coming";

    /// <summary>In the order in which they set off.</summary>
    private readonly List<AirDrop> dropLines = [];

    /// <summary>Finished flights, whose planes serve the next calls.</summary>
    private readonly List<AirDrop> unused = [];

    /// <summary>In the table's order; the first also serves a call from outside them all.</summary>
    private readonly List<AirCallCfg> calls = [];

    public IReadOnlyList<AirDrop> DropLines => dropLines;

    /// <summary>Seconds of play before the player may call again.</summary>
    public float nextCallTime { get; private set; }

    public bool CanCall => nextCallTime < 0.001f;

    public void Init()
    {
        calls.Clear();
        CfgData.Instance.WalkTable("AirDropTrigger", (_, record) =>
        {
            calls.Add(new AirCallCfg(record));
            return true;
        });
    }

    /// <summary>Restores the cool-down and the flights in the air; a new game has neither.</summary>
    public void Load(GameSaveMnger.GameData? world)
    {
        if (world is null)
            return;

        nextCallTime = world.dropLeft;
        foreach (GameSaveMnger.AirDropData saved in world.dropList ?? [])
        {
            var line = new AirDrop();
            line.Init(saved);
            dropLines.Add(line);
        }
    }

    public void Clear()
    {
        dropLines.ForEach(line => line.Release());
        unused.ForEach(line => line.Release());
        dropLines.Clear();
        unused.Clear();
        nextCallTime = 0;
    }

    /// <summary>Sends one of the flights of the area that the position is in, unless the last call was too recent.</summary>
    public void Call(Vector3 pos)
    {
        if (!CanCall || calls.Count == 0)
            return;

        AirCallCfg area = calls.Find(call => call.bounds.Contains(pos)) ?? calls[0];
        PlayDrop(area.dropIds[Global.RandomRange(0, area.dropCount)]);
        nextCallTime = area.gap;
        BubbleText.Tip(CfgData.Instance.GetText(ComingText));
    }

    /// <summary>Starts a flight of a record of "AirDrop".</summary>
    public void PlayDrop(string tid)
    {
        if (CfgData.Instance.GetAirDropCfg(tid) is null)
        {
            Debugger.LogWarning("there is no flight {0}", tid);
            return;
        }

        AirDrop line = unused.Count > 0 ? unused[0] : new AirDrop();
        unused.Remove(line);
        line.Init(tid);
        line.Play();
        dropLines.Add(line);
    }

    public void OnTimeOfDay(float timeOfDay, float dt)
    {
        nextCallTime = MathF.Max(0, nextCallTime - dt);
        for (int i = 0; i < dropLines.Count;)
        {
            if (!dropLines[i].OnTimeOfDay(timeOfDay, dt))
            {
                i++;
                continue;
            }

            unused.Add(dropLines[i]);
            dropLines.RemoveAt(i);
        }
    }
}
