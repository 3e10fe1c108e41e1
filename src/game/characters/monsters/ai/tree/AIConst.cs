namespace KavoGame;

/// <summary>The names of the monster trees' blackboard entries.</summary>
public static class AIConst
{
    /// <summary>The <see cref="Monster"/> that the tree belongs to.</summary>
    public const string SELF = "self";

    /// <summary>The id of the player or item aimed at; -1 for none.</summary>
    public const string TARGET = "target";

    /// <summary>A flag: the monster has been hurt since it last fled.</summary>
    public const string HURT = "hurt";

    /// <summary>A flag: an attack is under way, and holds the attack branch until it is done.</summary>
    public const string ATK_WILLING = "atkWill";

    public const string FOLLOW = "follow";
}
