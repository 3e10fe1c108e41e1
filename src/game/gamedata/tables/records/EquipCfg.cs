/*
 * Reads the equip part that ItemCfg passes in and turns its state names into SpriteState values.
 */
using System.Text.Json.Nodes;
using FrameWork;

namespace KavoGame;

/// <summary>Clothing or a hat.</summary>
public sealed class EquipCfg
{
    public readonly EquipType eType;
    public readonly int level;
    public readonly SpriteState[]? immuStates;

    /// <summary>The damage that it keeps off.</summary>
    public readonly float immuDmg;

    public EquipCfg(JsonNode part)
    {
        var columns = new Columns(part);
        eType = (EquipType)columns.Int("equipPos");
        level = columns.Int("equipLevel");
        // List gives null for an empty array or another kind of value, so immuStates is then null,
        // not empty.
        immuStates = columns.List("immuneState", id => SState.GetState(Utils.GetJsonString(id)))?.ToArray();
        immuDmg = columns.Float("equipDef");
    }
}
