using System.IO;

namespace Kavo.Content.Tests;

public sealed class TableRulesTests : IDisposable
{
    private readonly DirectoryInfo content = Directory.CreateTempSubdirectory("kavo-tables-");

    public void Dispose() => content.Delete(recursive: true);

    [Theory]
    [InlineData("texts/a.json", """{"Eng":"a","Chinese":"a","Chs":"a","Portuguese":"a"}""", "column \"Russian\" is missing")]
    [InlineData("texts/a.json", """{"Eng":"{0}","Chinese":"{0}","Chs":"{1}","Portuguese":"{0}","Russian":"{0}"}""", "\"Chs\" has other placeholders")]
    [InlineData("tables/CommonItem/a.json", """{"icon":null,"maxStack":"many"}""", "column \"maxStack\" holds the wrong kind")]
    [InlineData("tables/Npc.json", """{"drop":[{"Gold":1}]}""", "column \"drop\": there is no CommonItem record \"Gold\"")]
    [InlineData("tables/CommonItem.json", """{"farWeapon":{"hitSound":"bang"}}""", "\"farWeapon.hitSound\": there is no sound \"bang\"")]
    [InlineData("tables/AirDrop.json", """{"airPlaneTimeList":[5,9],"airPlaneItemsId":["Box"],"airPlaneItemsNum":[1,1]}""", "\"airPlaneItemsId\", \"airPlaneItemsNum\" differ in length")]
    public void A_fault_is_reported_with_its_file_record_and_column(string file, string record, string expected)
    {
        content.CreateSubdirectory("texts");
        content.CreateSubdirectory("tables/CommonItem");
        File.WriteAllText(Path.Combine(content.FullName, file), $$"""{"thing":{{record}}}""");

        List<string> faults = new TableRules(new TableSources(content.FullName), (_, _) => null).Faults();

        Assert.Contains(faults, fault => fault.Contains($"{file}: record \"thing\"") && fault.Contains(expected));
    }
}
