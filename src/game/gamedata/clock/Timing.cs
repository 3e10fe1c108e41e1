using FrameWork;

namespace KavoGame;

/// <summary>The day's clock. As day, dusk, night and dawn begin and end it tells all that depends on them, in a fixed order.</summary>
public sealed class Timing : SingleBehavior<Timing>
{
    private const int WHOLE_DAY_DURATION = 10800;

    /// <summary>The survival time is shown as if the game's seconds were this many.</summary>
    private const int ShownSecondsPerSecond = 24;

    /// <summary>By <see cref="TimeNode"/>, in the seconds of a day that runs at scale 1.</summary>
    private static readonly float[] NodeStarts = [0, 0, 6000, 8400, 9000];

    /// <summary>How many times as fast as the usual three hours a day passes.</summary>
    [Authored] public int timeScale = 1;

    /// <summary>When in the day a new game starts. It is authored at scale 1.</summary>
    [Authored] public float startTime;

    public TimeData data { get; private set; } = new();
    public bool IsNight => data.curNode == TimeNode.NIGHT;

    /// <summary>In seconds of the clock.</summary>
    public int DayLength => WHOLE_DAY_DURATION / timeScale;

    /// <summary>Sets the clock and its light and music. Nothing begins: what a node brings was saved with the world.</summary>
    public void EnterMainScene(TimeData? timedata)
    {
        data = timedata ?? GetStartTime();
        SceneData.Instance.OnTime(data.curNode, entering: true);
        GameSoundAgent.TheInstance.PlayBgOnTimeNode(data.curNode);
    }

    public void DoUpdate(float deltaTime)
    {
        data.timeOfDay += deltaTime;
        if (data.timeOfDay >= DayLength)
            (data.timeOfDay, data.day) = (data.timeOfDay - DayLength, data.day + 1);

        TimeNode node = NodeAt(data.timeOfDay);
        if (node == data.curNode)
            return;

        OnTimeEnd(data.curNode);
        OnTimeStart(data.curNode = node);
    }

    /// <summary>Darkens the sky through dusk and lightens it through dawn, by the share of the node that has passed.</summary>
    public void BlendSky()
    {
        if (data.curNode is not (TimeNode.DUSK or TimeNode.DAWN))
            return;

        float start = StartOf(data.curNode), end = data.curNode == TimeNode.DAWN ? DayLength : StartOf(data.curNode + 1);
        float share = (data.timeOfDay - start) / (end - start);
        SceneData.Instance.ChangeSky(data.curNode == TimeNode.DUSK ? share : 1 - share);
    }

    public TimeData GetStartTime() => new() { timeOfDay = startTime % DayLength, curNode = NodeAt(startTime % DayLength) };

    public float TimeToNext(TimeData td) => (td.curNode == TimeNode.DAWN ? DayLength : StartOf(td.curNode + 1)) - td.timeOfDay;

    public float GetTimeSeconds(TimeData td) => td.GetTotalSeconds(DayLength) * timeScale;

    /// <summary>The time from b to a, as days, hours, minutes and seconds.</summary>
    public string GetPassTimeShow(TimeData a, TimeData b)
    {
        var passed = TimeSpan.FromSeconds((long)MathF.Ceiling(GetTimeSeconds(a) - GetTimeSeconds(b)) * ShownSecondsPerSecond);
        return $"{passed.Days}:{passed.Hours:D2}:{passed.Minutes:D2}:{passed.Seconds:D2}";
    }

    protected override void Init()
    {
        timeScale = Math.Max(timeScale, 1);
        startTime /= timeScale;
        Statistics.Instance.TimeText = () => data.ToString();
    }

    private static void OnTimeEnd(TimeNode node)
    {
        MonsterMnger.Instance.OnTimeEnd(node);
        HostPlayer.Instance.OnTimeEnd(node);
    }

    private static void OnTimeStart(TimeNode node)
    {
        GameSoundAgent.TheInstance.PlayBgOnTimeNode(node);
        MonsterMnger.Instance.OnTimeStart(node);
        ItemMnger.Instance.OnTime(node);
        SceneData.Instance.OnTime(node, entering: false);
        HostPlayer.Instance.OnTimeStart(node);
        GameEventMnger.Instance.ProcessEvent(EGameEvent.TIME, TimeData.GetTimeNodeId(node));
    }

    private float StartOf(TimeNode node) => NodeStarts[(int)node] / timeScale;

    private TimeNode NodeAt(float timeOfDay)
    {
        TimeNode node = TimeNode.DAWN;
        while (node > TimeNode.NONE && StartOf(node) > timeOfDay)
            node--;
        return node;
    }
}
