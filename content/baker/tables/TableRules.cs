/*
 * Checks the JSON tables against the game's readers, against each other and against the baked
 * bundles. Check builds an instance and calls Faults, which runs a chain of TableCheck calls for
 * each table. Each link goes over the whole table immediately and appends to the shared list, so
 * faults come out in the order of the chains. A record that its reader reports as invalid still
 * passes through the later links. The list is never cleared, so an instance serves for one call of
 * Faults.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using FrameWork;
using KavoGame;

namespace Kavo.Content;

/// <summary>What each table must satisfy for the bake to succeed.</summary>
public sealed partial class TableRules(TableSources sources, Func<BundleKind, string, Asset?> findBundle)
{
    private const string Items = "CommonItem";

    private static readonly string[] DropLists = ["airPlaneTimeList", "airPlaneItemsId", "airPlaneItemsNum"];

    private static readonly string[] Translations = ["Chinese", "Chs", "Portuguese", "Russian"];

    private readonly List<string> faults = [];

    public List<string> Faults()
    {
        Table(TableSources.Texts).ReadBy(record => new CfgText(record)).Each(Mistranslations);

        Table(Items).ReadBy(record => new ItemCfg(record))
            .NamesRecords(TableSources.Texts, "ChsName", "ChsDesc", "composeText")
            .NamesRecords(Items, ["formula", "composeEnv", "farWeapon.bullet", "nearWeapon.ChangeTo", "healingItem.useTurnTO", .. OfWeapons("hurtEnvItem")])
            .NamesRecords(Items, "envItem.overLifeTurnTo", "envItem.composeItem", "envItem.drop")
            .NamesRecords("Operate", ["envItem.operate", .. OfWeapons("operate")])
            .Names("icon", IsIcon, "icon", "composeImage")
            .Names("model", Is(BundleKind.Item, BundleKind.Weapon, BundleKind.Equip, BundleKind.Ornament), "model", "dropModel")
            .Names("sound", Is(BundleKind.Sound), ["composeAudio", .. OfWeapons("attackAudio", "hitSound")])
            .Names("effect", Is(BundleKind.Effect), ["envItem.hurtEffect", .. OfWeapons("hitEffect", "targetEffect", "fireEffect")])
            .Names("motion", IsSurvivorMotion, OfWeapons("handMotion", "attackMotion"))
            .Names("timed state", IsState, "healingItem.inStateRate", "healingItem.outStateRate", "equip.immuneState")
            .Names("timed state", IsState, "envItem.attachState", "envItem.cancelState")
            .Each(MissingMount)
            .Each(MissingBlock)
            .Each(ConversionToAnotherType);

        Table("RoleAttr").ReadBy(record => new PlayerCfg(record))
            .NamesRecords(Items, "hurtEnvItem", "initItems", "initFormulas")
            .Names("model", Is(BundleKind.Avatar), "model")
            .Names("sound", Is(BundleKind.Sound), "attackAudio")
            .Names("effect", Is(BundleKind.Effect), "hitEffect")
            .Names("motion", IsSurvivorMotion, "handsFreeOperateMotion");

        Table("RoleState").ReadBy(record => new SState.StateCfg(record)).Names("icon", IsIcon, "icon");
        Table("Operate").Names("icon", IsIcon, "icon");
        Table("Area").ReadBy(record => new Area("", record));
        Table("Event").ReadBy(record => new GameEventData("", record))
            .NamesRecords(TableSources.Texts, "nameChs", "eventDescChs", "triggerChs")
            .Names("icon", IsIcon, "eventIcon");
        Table("EventSet").NamesRecords(TableSources.Texts, "nameChs").NamesRecords("Event", "eventset");

        Table("Npc").ReadBy(record => new MonsterCfg(record))
            .NamesRecords(Items, "formula", "drop")
            .Names("model", Is(BundleKind.Avatar), "model")
            .Names("icon", IsIcon, "headIcon")
            .Names("sound", Is(BundleKind.Sound), "attackAudio")
            .Names("timed state", IsState, "hitAttachStateRate");

        Table("AirDrop").ReadBy(record => new AirDropCfg(record))
            .NamesRecords(Items, "airPlaneItemsId")
            .Names("model", Is(BundleKind.Vehicle, BundleKind.Ornament, BundleKind.Item), "airPlaneMod", "airPlaneItemMod")
            .Each(UnevenDrops);

        Table("mapZone").ReadBy(record => new Poision(record)).Names("timed state", IsState, "zoneStateRate");
        // The tuple joins two reads into one reader. If zonePos is invalid, safeZone isn't looked
        // at, so a record reports one reading fault at a time.
        Table("gasGrid").Numbered().ReadBy(record => (new PoisionEffect(0, new Columns(record).Vector("zonePos"), record), new Columns(record).Bool("safeZone")))
            .Names("timed state", IsState, "zoneStateRate")
            .NamesRecords("AirDrop", "airDropList");
        Table("gasTrigger").Numbered().ReadBy(record => new GridDiffusion.GasTrigger(record));
        Table("config").NamesRecords(Items, "shareItems");
        Table("AirDropTrigger").ReadBy(record => new AirCallCfg(record)).NamesRecords("AirDrop", "airDropList");
        return faults;
    }

    /// <summary>
    /// The lookup goes to the data of this bake, while the tables come from the content folder, so
    /// a name passes only if its bundle was really baked.
    /// </summary>
    [BakeCheck]
    private static IEnumerable<string> Check(BakedData data) => new TableRules(new TableSources(Repository.ContentFolder), data.Find<Asset>).Faults();

    /// <summary>
    /// Matches "{0}" and "{1:F1}" but not "{name}", since a digit must follow the brace.
    /// </summary>
    [GeneratedRegex(@"\{\d+[^}]*\}")]
    private static partial Regex Placeholder();

    /// <summary>
    /// Compares placeholders as sorted sets, so a translation may reorder or repeat them: "{1}: {0}
    /// {0}" agrees with "{0} of {1}". The whole match counts, so "{0:F1}" differs from "{0}". An
    /// absent translation is allowed, but a blank one is a fault.
    /// </summary>
    private static IEnumerable<string> Mistranslations(JsonNode text)
    {
        IEnumerable<string> PlaceholdersOf(string column) => Placeholder().Matches($"{text[column]}").Select(match => match.Value).Distinct().Order();

        foreach (string column in Translations.Where(column => text[column] is not null))
        {
            if (string.IsNullOrWhiteSpace($"{text[column]}"))
                yield return $"column \"{column}\" is empty";
            else if (!PlaceholdersOf(column).SequenceEqual(PlaceholdersOf("Eng")))
                yield return $"column \"{column}\" has other placeholders than \"Eng\"";
        }
    }

    /// <summary>
    /// Gives every pairing of weapon part and column: two columns make six paths, from
    /// "nearWeapon.hitEffect" to "thrownWeapon.fireEffect". An item needn't have all three parts,
    /// because a path that leads nowhere names nothing.
    /// </summary>
    private static string[] OfWeapons(params string[] columns) =>
        [.. from part in new[] { "nearWeapon", "farWeapon", "thrownWeapon" } from column in columns select $"{part}.{column}"];

    /// <summary>A flight's drops are read index by index from three lists.</summary>
    private static IEnumerable<string> UnevenDrops(JsonNode flight)
    {
        // A column that is absent or no array gives null, and a single null silences the check.
        // Lengths 3, 3 and 2 are a fault; 3, 3 and null are not.
        int?[] lengths = [.. DropLists.Select(column => (flight[column] as JsonArray)?.Count)];
        if (lengths.All(length => length is not null) && lengths.Distinct().Count() > 1)
            yield return $"columns {string.Join(", ", DropLists.Select(column => $"\"{column}\""))} differ in length";
    }

    private static bool IsState(string id) => SState.GetState(id) != SpriteState.ERROR;

    private TableCheck Table(string name) => new(sources, name, faults);

    /// <summary>
    /// One matching kind is enough: with Item and Weapon, a model baked only as a weapon passes.
    /// </summary>
    private Func<string, bool> Is(params BundleKind[] kinds) => name => kinds.Any(kind => findBundle(kind, name) is not null);

    /// <summary>
    /// An icon may come from Art or from the baked item atlas. Should the atlas be missing, only
    /// those in Art.All pass, and other icon names are reported.
    /// </summary>
    private bool IsIcon(string name) =>
        Art.All.Concat((findBundle(BundleKind.Atlas, ItemBundles.Atlas) as UiAtlasAsset)?.sprites ?? []).Any(icon => icon.Name == name);

    /// <summary>
    /// Motions are looked up in the graph of the Male avatar alone, so one that only another avatar
    /// has is a fault.
    /// </summary>
    private bool IsSurvivorMotion(string name) =>
        (findBundle(BundleKind.Avatar, nameof(Survivor.Male)) as Template)?.Root.Get<MotionPlayer>()?.Graph.Find(name) is not null;

    /// <summary>What the building tool places is the block component on the item's model.</summary>
    private IEnumerable<string> MissingBlock(JsonNode item)
    {
        if (item["buildingItem"] is not { } part)
            yield break;

        string model = $"{item["model"]}";
        // Without a block there is no type to compare, so at most one of these faults appears. The
        // column holds the number of btype, and a part without a type isn't compared.
        if (BlockOf(model) is not { } block)
            yield return $"column \"model\": \"{model}\" is no ornament that carries a block";
        else if (part["type"] is { } type && (int)type != (int)block.btype)
            yield return $"column \"buildingItem.type\": the block of \"{model}\" is a {block.btype}";
    }

    /// <summary>The game refuses to convert a block into one of another type, so a tool that would is a mistake.</summary>
    private IEnumerable<string> ConversionToAnotherType(JsonNode item)
    {
        if (item["nearWeapon"]?["ChangeTo"] is not { } changeTo || $"{changeTo}" == "")
            yield break;

        // A target that doesn't exist stays null and is passed over below, because NamesRecords
        // already reports it for "nearWeapon.ChangeTo".
        JsonNode? target = sources[Items][$"{changeTo}"];
        // Type 2 against a target of type 3 is a fault. So is a tool without a type, even if the
        // target has none either, because two nulls would otherwise count as equal.
        int? type = (int?)item["nearWeapon"]!["type"], targetType = (int?)target?["buildingItem"]?["type"];
        if (target is not null && (type is null || type != targetType))
            yield return $"column \"nearWeapon.type\": \"{changeTo}\" is a block of type {targetType?.ToString() ?? "none"}, not {type?.ToString() ?? "none"}";
    }

    /// <summary>
    /// Null both when no such ornament was baked and when its root yields no BuildingConfig;
    /// MissingBlock reports the two alike.
    /// </summary>
    private BuildingConfig? BlockOf(string model) => (findBundle(BundleKind.Ornament, model) as Template)?.Root.Get<BuildingConfig>();

    /// <summary>A weapon hangs on the holder's mount that is named for its model.</summary>
    private IEnumerable<string> MissingMount(JsonNode item)
    {
        string model = $"{item["model"]}";
        // If the holder itself wasn't baked, Find never runs and each item with a weapon part is
        // reported. Items without such a part need no mount.
        Transform? holder = (findBundle(BundleKind.Ornament, "weaponhold") as Template)?.Root.Transform;
        if ((item["nearWeapon"] ?? item["farWeapon"] ?? item["thrownWeapon"]) is not null && holder?.Find(model) is null)
            yield return $"column \"model\": there is no mount \"{model}\" on \"weaponhold\"";
    }
}
