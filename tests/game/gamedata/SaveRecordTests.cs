using System.Formats.Nrbf;
using System.IO;
using System.Runtime.CompilerServices;

namespace KavoGame.Tests;

public sealed class SaveRecordTests
{
    /// <summary>The names and their order are the files' format, which saves written earlier are read by.</summary>
    [Theory]
    [InlineData(typeof(GameSaveMnger.GameData), "itemDataList,itemRefreshTimes,timeData,doneEvents,dropLeft,dropList,shareLeft")]
    [InlineData(typeof(GameSaveMnger.BuildingData), "<tid>k__BackingField,<pos>k__BackingField,<dir>k__BackingField,isOpen")]
    public void A_record_keeps_its_members_in_the_order_and_under_the_names_of_the_files(Type record, string members)
    {
        byte[] file = SaveWriter.Write(RuntimeHelpers.GetUninitializedObject(record));

        Assert.Equal(members, string.Join(',', NrbfDecoder.DecodeClassRecord(new MemoryStream(file)).MemberNames));
    }
}
