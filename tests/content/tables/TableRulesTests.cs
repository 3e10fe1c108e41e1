/*
 * Checks that TableRules finds faults in content tables and names the place. Each test writes one
 * small JSON file into a temporary content folder, runs the rules over that folder and searches
 * the returned messages. The rest of the content is absent, so the tests look for a matching
 * message and leave room for others. xUnit builds a new instance for each case, which gives each
 * its own folder until Dispose removes it.
 */
using System.IO;

namespace Kavo.Content.Tests;

public sealed class TableRulesTests : IDisposable
{
    private readonly DirectoryInfo content = Directory.CreateTempSubdirectory("kavo-tables-");

    public void Dispose() => content.Delete(recursive: true);

    /// <summary>
    /// The record is stored under the name "thing", and two rows rely on that. "ChangeTo":"thing"
    /// points the record at itself, where buildingItem.type 2 contradicts nearWeapon.type 1, and in
    /// gasTrigger the name breaks the numbering because it is no number.
    /// </summary>
    [Theory]
    [InlineData("texts/a.json", """{"Eng":"a","Chinese":"a","Chs":"a","Portuguese":"a"}""", "column \"Russian\" is missing")]
    [InlineData("texts/a.json", """{"Eng":"{0}","Chinese":"{0}","Chs":"{1}","Portuguese":"{0}","Russian":"{0}"}""", "\"Chs\" has other placeholders")]
    [InlineData("tables/CommonItem/a.json", """{"icon":null,"maxStack":"many"}""", "column \"maxStack\" holds the wrong kind")]
    [InlineData("tables/Npc.json", """{"drop":[{"Gold":1}]}""", "column \"drop\": there is no CommonItem record \"Gold\"")]
    [InlineData("tables/CommonItem.json", """{"farWeapon":{"hitSound":"bang"}}""", "\"farWeapon.hitSound\": there is no sound \"bang\"")]
    [InlineData("tables/AirDrop.json", """{"airPlaneTimeList":[5,9],"airPlaneItemsId":["Box"],"airPlaneItemsNum":[1,1]}""", "\"airPlaneItemsId\", \"airPlaneItemsNum\" differ in length")]
    [InlineData("tables/CommonItem/a.json", """{"model":"Crate","buildingItem":{"type":1}}""", "\"Crate\" is no ornament that carries a block")]
    [InlineData("tables/CommonItem/a.json", """{"nearWeapon":{"type":1,"ChangeTo":"thing"},"buildingItem":{"type":2}}""", "\"nearWeapon.type\": \"thing\" is a block of type 2, not 1")]
    [InlineData("tables/gasTrigger.json", """{"time":30,"gasNum":2,"airDropNum":1}""", "the records must be numbered from \"1\" up")]
    [InlineData("tables/gasGrid.json", """{"zonePos":[0,0,0],"zoneRadius":9,"speed":1,"safeZone":true,"airDropList":[7]}""", "column \"airDropList\": there is no AirDrop record \"7\"")]
    public void A_fault_is_reported_with_its_file_record_and_column(string file, string record, string expected)
    {
        content.CreateSubdirectory("texts");
        // Also creates the parent folder "tables", which the rows that write straight into it
        // need.
        content.CreateSubdirectory("tables/CommonItem");
        File.WriteAllText(Path.Combine(content.FullName, file), $$"""{"thing":{{record}}}""");

        List<string> faults = new TableRules(new TableSources(content.FullName), (_, _) => null).Faults();

        // One single message must carry both the place and the reason; two separate messages would
        // not do.
        Assert.Contains(faults, fault => fault.Contains($"{file}: record \"thing\"") && fault.Contains(expected));
    }

    [Fact]
    public void A_block_item_must_name_the_type_of_the_block_on_its_model()
    {
        content.CreateSubdirectory("texts");
        content.CreateSubdirectory("tables/CommonItem");
        File.WriteAllText(Path.Combine(content.FullName, "tables/CommonItem/a.json"), """
            {"wall":{"model":"WoodWall","buildingItem":{"type":2}},"floor":{"model":"WoodWall","buildingItem":{"type":1}}}
            """);

        // The lookup answers every ornament name with the same wall block, so only the type
        // separates the two records: 2 is accepted and 1 is reported.
        List<string> faults = new TableRules(new TableSources(content.FullName), (kind, name) => kind == BundleKind.Ornament ? new Template(Blocks.WoodWall()) : null).Faults();

        Assert.DoesNotContain(faults, fault => fault.Contains("record \"wall\"") && fault.Contains("block"));
        Assert.Contains(faults, fault => fault.Contains("record \"floor\": column \"buildingItem.type\": the block of \"WoodWall\" is a WALL"));
    }
}
