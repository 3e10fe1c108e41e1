namespace KavoGame;

/// <summary>A moment of the game's clock. Its texts are in the language of the moment when they are asked for.</summary>
[Saved]
public sealed record TimeData
{
    /// <summary>By <see cref="TimeNode"/>. They are also the ids of the nodes' names.</summary>
    private static readonly string[] timeIds = ["None", "Day", "Dusk", "Night", "Dawn"];

    /// <summary>Seconds of play since the day began.</summary>
    public float timeOfDay;

    /// <summary>The days that are over.</summary>
    public int day;
    public TimeNode curNode;

    public static string GetTimeNodeId(TimeNode node) => timeIds[(int)node];

    public static string GetTimeNodeName(TimeNode node) => CfgData.Instance.GetText(GetTimeNodeId(node));

    public float GetTotalSeconds(float wholeDateSeconds) => timeOfDay + day * wholeDateSeconds;

    public override string ToString() => CfgData.Instance.Format("xday xs x", day + 1, GetTimeNodeName(curNode), (int)timeOfDay);

    public string ToNextNode() =>
        CfgData.Instance.Format("to xx", GetTimeNodeName(curNode == TimeNode.DAWN ? TimeNode.DAY : curNode + 1), (int)Timing.Instance.TimeToNext(this));
}
