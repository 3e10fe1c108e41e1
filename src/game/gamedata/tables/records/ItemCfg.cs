/*
 * Reads one item record into the columns common to all items plus optional typed parts. The
 * constructor takes the plain columns through Columns, then asks GetSubCfgData for each part by
 * category and builds the matching class only where the record holds it. The Is methods answer
 * from which parts were built. CfgData.GetItemCfg keeps each instance, while Name and Desc go back
 * to CfgData on each read and so follow the current language.
 */
using System.Text.Json.Nodes;
using FrameWork;

namespace KavoGame;

/// <summary>A record of "CommonItem": what every item has, how it is crafted, and the parts that make it more.</summary>
public sealed class ItemCfg
{
    /// <summary>In the order of <see cref="ItemCategory"/>.</summary>
    private static readonly string[] partKeys = ["nearWeapon", "farWeapon", "thrownWeapon", "healingItem", "envItem", "buildingItem", "equip"];

    public readonly string? icon;
    public readonly int maxStack;
    public readonly string? model;
    public readonly string? dropModel;
    public readonly bool canBlock;
    public readonly string? chsName;
    public readonly string? chsDesc;
    public readonly BaseWeaponCfg? weaponcfg;
    public readonly HealingCfg? healingCfg;
    public readonly SceneItemCfg? sceneItemCfg;
    public readonly EquipCfg? equipCfg;
    public readonly bool isBuilding;

    /// <summary>How many items one crafting makes.</summary>
    public readonly int composeNum;
    public readonly string? composeIcon;
    public readonly string? composeText;
    public readonly float composeTime;
    public readonly string? composeSound;
    public readonly OrderedDictionary<string, int>? composeFormula;

    /// <summary>The things that must be within <see cref="composeDist"/> of whoever crafts it.</summary>
    public readonly List<string>? composeEnv;
    public readonly float composeDist;

    public ItemCfg(JsonNode record)
    {
        var columns = new Columns(record);
        // StringOrNull still demands that the column exists, whereas Optional gives null when it
        // does not.
        icon = columns.StringOrNull("icon");
        maxStack = columns.Int("maxStack");
        model = columns.StringOrNull("model");
        dropModel = columns.StringOrNull("dropModel");
        canBlock = columns.Bool("block");
        chsDesc = columns.Optional("ChsDesc");
        chsName = columns.Optional("ChsName");

        // The first part present wins, in the order near, far, thrown: a record with both
        // nearWeapon and farWeapon becomes a NearWeaponCfg, and its farWeapon part is not read.
        weaponcfg = Part<BaseWeaponCfg>(ItemCategory.NEAR_WEAPON, part => new NearWeaponCfg(part))
            ?? Part<BaseWeaponCfg>(ItemCategory.FAR_WEAPON, part => new FarWeaponcfg(part))
            ?? Part(ItemCategory.THROWN_WEAPON, part => new ThrowWeaponCfg(part));
        healingCfg = Part(ItemCategory.HEALING_ITEM, part => new HealingCfg(part));
        sceneItemCfg = Part(ItemCategory.EVN_ITEM, part => new SceneItemCfg(part));
        equipCfg = Part(ItemCategory.EQUIP_ITEM, part => new EquipCfg(part));
        isBuilding = GetSubCfgData(record, ItemCategory.BUILDING_ITEM) is not null;

        composeNum = columns.Int("composeNum");
        composeIcon = columns.StringOrNull("composeImage");
        composeText = columns.StringOrNull("composeText");
        composeTime = columns.Float("composeTime");
        composeSound = columns.Optional("composeAudio");
        // An empty formula arrives as null, not as an empty map; composeEnv below behaves the same
        // way.
        composeFormula = columns.Map("formula", Utils.GetJsonInt);
        composeEnv = columns.List("composeEnv", Utils.GetJsonString);
        composeDist = columns.Float("composeRange");

        // An absent part is skipped, but one that is present must be complete, since its
        // constructor throws on a missing required column.
        T? Part<T>(ItemCategory category, Func<JsonNode, T> build) where T : class =>
            GetSubCfgData(record, category) is { } part ? build(part) : null;
    }

    public string? Name => CfgData.Instance.GetText(chsName);
    public string? Desc => CfgData.Instance.GetText(chsDesc);

    /// <summary>
    /// The enum value is the index into partKeys, so FAR_WEAPON, which is 1, reads "farWeapon"; a
    /// new category needs its key at the same position. A value outside the array gives null.
    /// </summary>
    public static JsonNode? GetSubCfgData(JsonNode record, ItemCategory category) =>
        partKeys.ElementAtOrDefault((int)category) is { } key ? record[key] : null;

    public bool IsNearWeapon() => weaponcfg is NearWeaponCfg;

    public bool IsFarWeapon() => weaponcfg is FarWeaponcfg;

    public bool IsThrowWeapon() => weaponcfg is ThrowWeaponCfg;

    public bool IsHealing() => healingCfg is not null;

    public bool IsSceneItem() => sceneItemCfg is not null;

    public bool IsEquip() => equipCfg is not null;
}
