using System.Text.Json.Nodes;

namespace KavoGame;

/// <summary>One text in every language.</summary>
public sealed class CfgText
{
    private readonly string eng, cht, chs, pt, rus;

    public CfgText(JsonNode record)
    {
        var columns = new Columns(record);

        // "Chs" really is the traditional script. "Arabic" is required though no language shows it.
        (eng, cht, chs) = (columns.String("Eng"), columns.String("Chs"), columns.String("Chinese"));
        (pt, _, rus) = (columns.String("Portuguese"), columns.String("Arabic"), columns.String("Russian"));
    }

    public string GetText(LANGUAGE language) => language switch
    {
        LANGUAGE.CHT => cht,
        LANGUAGE.CHS => chs,
        LANGUAGE.PT => pt,
        LANGUAGE.RUS => rus,
        _ => eng,
    };
}
