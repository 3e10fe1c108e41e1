namespace FrameWork.BehaviorTree;

public static class BTConfiguration
{
    /// <summary>Logs every action's entry and exit.</summary>
    public static bool ENABLE_BTACTION_LOG { get; set; }

    public static bool ENABLE_DATABASE_LOG { get; set; }

    /// <summary>The frame periods that a tree stores when told to think every frame or now and then.</summary>
    public const int SMART_UPDATE_FRAME = 1, LAZY_UPDATE_FRAME = 30;
}
