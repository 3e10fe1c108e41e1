/*
 * Checks how item and monster records are read from JSON, and under which member names an item's
 * saved parts are written. The reading tests build a config object straight from a JSON fragment,
 * with Item supplying the common columns, so they need no world or tables.
 */
using System.Formats.Nrbf;
using System.IO;
using System.Runtime.CompilerServices;
using System.Text.Json.Nodes;
using KavoGame;

namespace Kavo.Game.Tests;

public sealed class RecordTests
{
    private const string Weapon = """
        "HitStopRate":0.5,"attackAudio":"","maxTarget":1,"maxDistance":2,"hitTime":0.4,"hurtNpc":9,"hurtEnvItem":[],"hitEffect":""
        """;

    [Fact]
    public void An_item_takes_its_first_weapon_part_and_ignores_parts_that_are_null()
    {
        ItemCfg item = Item($$"""
            "nearWeapon":{{{Weapon}},"maxAngle":90},"farWeapon":{},"buildingItem":null,
            "equip":{"equipPos":2,"equipLevel":1,"immuneState":["Cold","Bored"],"equipDef":0.1}
            """);

        // The angle is half of maxAngle, so 90 gives 45. Empty hurtEnvItem and composeEnv lists
        // are read as null.
        Assert.True(item is { weaponcfg: NearWeaponCfg { angle: 45, itemDmg: null }, isBuilding: false, composeEnv: null });
        Assert.Equal(["Wood", "Rope"], item.composeFormula!.Keys);
        // A state name that is not known, here Bored, becomes ERROR and keeps its place in the
        // list.
        Assert.Equal([SpriteState.COLD, SpriteState.ERROR], item.equipCfg!.immuStates!);
    }

    [Fact]
    public void A_placed_thing_needs_its_remains_only_if_its_life_ends()
    {
        string Part(float life) => $$"""
            "envItem":{"life":{{life}},"boxSize":0,"stateDelay":0,"stateNum":0,"operate":"","canDestroy":true,"hp":5,
            "composeItem":[],"drop":[{"Wood":2,"Rope":1},{}],"attachState":{},"cancelState":{} }
            """;

        // Only the first pair of each drop entry counts, so Rope is left out, and the empty entry
        // adds nothing. With life 0 the missing overLifeTurnTo column is accepted.
        Assert.Equal([("Wood", 2)], Item(Part(0)).sceneItemCfg!.drops!);
        Assert.Contains("envItem: column \"overLifeTurnTo\"", Assert.Throws<InvalidDataException>(() => Item(Part(5))).Message);
    }

    [Fact]
    public void A_monster_reads_its_ranges_offers_and_drops_by_position()
    {
        var monster = new MonsterCfg(JsonNode.Parse("""
            {"hurt":1,"hitTime":1,"hitAttachStateRate":{"Blood":0.2,"Sick":"later"},"NightRatio":1,"followSpeed":1,"wanderSpeed":1,"model":null,
            "type":"NPC","Ai":0,"formula":{"b":1,"a":2},"hp":1,"guardRange":[12,99,5],"outFollowDistance":1,"attackRange":1,
            "attackAudio":"","ScaleRatio":1,"drop":[3,{},{"Meat":2,"Fur":1}]}
            """)!);

        // Sight is the first guardRange value and smell the third, so 99 is passed over. The type
        // match is case-sensitive, since NPC is not taken as npc. Only the first attached state is
        // read, and formula names and limits stay paired in the record's order.
        Assert.True(monster is { sightRange: 12, smellRange: 5, isnpc: false, hitAttachState: "Blood", hitStateRate: 0.2f, formula: ["b", "a"], formulaTimes: [1, 2] });
        Assert.Equal([("Meat", 2)], monster.drops!);
    }

    [Fact]
    public void A_stack_and_its_facets_are_saved_under_their_members_in_order()
    {
        (Type Facet, string[] Members)[] cases =
        [
            (typeof(ItemDataModel), ["<onChanged>k__BackingField", "<weapon>k__BackingField", "<healingItem>k__BackingField",
                "<sceneItem>k__BackingField", "<equipItem>k__BackingField", "<count>k__BackingField"]),
            (typeof(HealingItemData), ["leftTime"]),
            (typeof(SceneItemData), ["<hp>k__BackingField", "<storeItem>k__BackingField", "isLocInScene", "leftTime", "stateOkLeft",
                "stateOk", "triggerLeftTimes"]),
        ];
        // These names are part of the save format: renaming or reordering a property or field
        // changes them. Objects are made without running a constructor, and only the leading names
        // are compared, so further members may follow.
        foreach ((Type facet, string[] members) in cases)
        {
            byte[] saved = SaveWriter.Write(RuntimeHelpers.GetUninitializedObject(facet));
            Assert.Equal(members, NrbfDecoder.DecodeClassRecord(new MemoryStream(saved)).MemberNames.Take(members.Length));
        }
    }

    /// <summary>
    /// The parts are pasted after a comma, so they must hold at least one column and no trailing
    /// comma.
    /// </summary>
    private static ItemCfg Item(string parts) => new(JsonNode.Parse($$"""
        {"icon":null,"maxStack":1,"model":null,"dropModel":null,"block":false,"composeNum":1,"composeImage":null,"composeText":null,
        "composeTime":1,"formula":{"Wood":2,"Rope":1},"composeEnv":[],"composeRange":0,{{parts}} }
        """)!);
}
