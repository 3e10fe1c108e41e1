namespace KavoGame;

/// <summary>The facet of what can be worn.</summary>
[Saved]
public sealed class EquipItemData(EquipCfg cfg)
{
    [NotSaved] public readonly EquipCfg cfg = cfg;
}
