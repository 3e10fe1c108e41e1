using FrameWork;

namespace KavoGame;

/// <summary>The lengths of one body's actions, in seconds.</summary>
public sealed class ActionLen : SerializableDictionary<string, float>;

/// <summary>The action lengths of every body, by the name of its model.</summary>
public sealed class ActionLens : SerializableDictionary<string, ActionLen>;

/// <summary>How long actions take. The baker derives it from the bodies' clips.</summary>
public sealed class ActionConfig : Asset
{
    [Authored] public ActionLens cfg = [];
}
