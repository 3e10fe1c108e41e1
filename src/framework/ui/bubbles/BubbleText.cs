namespace FrameWork;

/// <summary>Short messages that float up and fade. Each kind and tag has a queue, which releases one at a time.</summary>
public sealed class BubbleText : SingleBehavior<BubbleText>
{
    /// <summary>For each kind, the template of its stacks.</summary>
    [Authored] public List<BubbleItem> kindItems = [];

    private readonly Dictionary<string, InfoQueue> waitings = [];

    public static void Tip(string txt) => Bubble(tag: 0, kindIdx: 0, txt, duration: 0);

    /// <summary>Whether a text is up or waiting, in any kind.</summary>
    public bool IsShowing => waitings.Count > 0;

    /// <summary>The duration is the seconds that the bubble stays beyond its curves.</summary>
    public static void Bubble(int tag, int kindIdx, string txt, float duration)
    {
        if (Instance.Exists() && Instance.GetKindItem(kindIdx) is { } kind)
            Instance.PushBubbleInfo($"{kindIdx}_{tag}", kind, new BubbleInfo(txt, duration));
    }

    public BubbleItem? GetKindItem(int kindIdx) => kindItems.ElementAtOrDefault(kindIdx);

    protected override void Update()
    {
        double now = Clock.Seconds;
        foreach ((string key, InfoQueue waiting) in waitings)
        {
            if (now >= waiting.nextTime && waiting.queue.TryDequeue(out BubbleInfo info))
            {
                waiting.nextTime = now + waiting.item.period;
                waiting.delTime = now + waiting.item.GetEndTime() + info.duration;
                waiting.item.Add(info.txt, info.duration);
            }
            else if (waiting.queue.Count == 0 && now > waiting.delTime)
            {
                CachedClone.RemoveClone(waiting.item.Owner, bDel: false);
                waitings.Remove(key);
            }
        }
    }

    private void PushBubbleInfo(string key, BubbleItem kind, BubbleInfo info)
    {
        if (!waitings.TryGetValue(key, out InfoQueue? waiting))
        {
            waitings[key] = waiting = new InfoQueue(CachedClone.Clone(kind.Owner).Get<BubbleItem>()!);
            waiting.item.Owner.Name = key;
        }
        waiting.queue.Enqueue(info);
    }

    private readonly record struct BubbleInfo(string txt, float duration);

    private sealed class InfoQueue(BubbleItem item)
    {
        public readonly BubbleItem item = item;
        public readonly Queue<BubbleInfo> queue = [];
        public double nextTime;
        public double delTime;
    }
}
