using System.Text.Json.Nodes;

namespace KavoGame;

/// <summary>What is saved of a flight: when it set off, which drop comes next, and whether it is in the air.</summary>
[Saved]
public sealed class AirDropDataModel : DataModel
{
    private const string Table = "AirDrop";

    /// <summary>A flight of a record of "AirDrop"; it takes no id, since nothing refers to it.</summary>
    public AirDropDataModel(string tid) : base(tid, NoId, DataModelType.AIR_DROP) => cfg = CfgData.Instance.GetAirDropCfg(tid)!;

    /// <summary>The whole second of the day at which the flight set off.</summary>
    public int startTime { get; private set; }

    /// <summary>Saved apart, in the flight's record.</summary>
    [NotSaved] public Vector3 currentPos;

    /// <summary>Into the record's lists of drops; -1 once all are made.</summary>
    public int nextDropIndex;

    [field: NotSaved]
    public AirDropCfg cfg { get; private set; }

    public bool isFlying { get; set; }

    public Vector3 flyDir => cfg.flyDir;
    public int[] dropTimes => cfg.dropTimes;
    public string[] dropIds => cfg.dropIds;
    public int[] dropNums => cfg.dropNums;

    public Vector3 GetStartPos() => cfg.startPos;

    public Vector3 GetEndPos() => cfg.endPos;

    public float GetFlySpeed() => cfg.flySpeed;

    public string GetModel() => cfg.model;

    public float GetDropSpeed() => cfg.dropSpeed;

    public string GetDropModel() => cfg.dropModel;

    public override JsonNode? GetCfgData() => CfgData.Instance.GetRecord(Table, tid);

    public override void PostUnmarshal() => cfg = CfgData.Instance.GetAirDropCfg(tid)!;

    public void ReadyForNextPlay(float timeOfDay) => (startTime, isFlying, nextDropIndex) = ((int)timeOfDay, false, 0);

    /// <summary>
    /// The next drop, once its second of the flight is reached or passed: so one whose second went by inside a long frame,
    /// or was skipped by setting the clock, comes on the next frame, and those after it follow, one a frame.
    /// </summary>
    /// <param name="second">The whole second of the day now.</param>
    /// <param name="dayLength">The seconds in a day, over whose end the flight's time runs on.</param>
    public bool GetDropOnTime(int second, int dayLength, out string tid, out int count)
    {
        (tid, count) = ("", 0);
        int i = nextDropIndex;
        int flown = ((second - startTime) % dayLength + dayLength) % dayLength;
        if (i < 0 || i >= dropTimes.Length || flown < dropTimes[i])
            return false;

        (tid, count) = (dropIds[i], dropNums[i]);
        nextDropIndex = i + 1 < dropTimes.Length ? i + 1 : -1;
        return true;
    }
}
