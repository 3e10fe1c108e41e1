using System.Globalization;
using System.Text.Json.Nodes;
using FrameWork;

namespace KavoGame;

/// <summary>A record of "AirDropTrigger": an area from which flights can be called.</summary>
public sealed class AirCallCfg
{
    /// <summary>Its corners are not sorted: with them swapped on an axis it holds no point.</summary>
    public readonly Bounds bounds;

    /// <summary>Records of "AirDrop".</summary>
    public readonly string[] dropIds;

    /// <summary>The seconds before the next call.</summary>
    public readonly int gap;

    public AirCallCfg(JsonNode record)
    {
        var columns = new Columns(record);
        bounds = Bounds.Between(columns.Vector("areaPos1"), columns.Vector("areaPos2"));
        dropIds = columns.Array("airDropList", id => Utils.GetJsonInt(id).ToString(CultureInfo.InvariantCulture));
        gap = columns.Int("airDropTime");
    }

    public int dropCount => dropIds.Length;
}
