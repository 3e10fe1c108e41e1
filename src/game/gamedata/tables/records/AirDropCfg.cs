/*
 * Reads one flight record through Columns in a single pass, so a missing or mistyped column raises
 * InvalidDataException and CfgData.GetAirDropCfg then caches nothing.
 */
using System.Text.Json.Nodes;
using FrameWork;

namespace KavoGame;

/// <summary>A record of "AirDrop": one straight, level flight and what it drops.</summary>
public sealed class AirDropCfg
{
    private const float ShortestFlightMetres = 0.00001f;

    public readonly string model;
    public readonly Vector3 startPos, endPos, flyDir;
    public readonly float flySpeed;

    /// <summary>The seconds into the flight at which the crates leave.</summary>
    public readonly int[] dropTimes;
    public readonly string[] dropIds;
    public readonly int[] dropNums;
    public readonly string dropModel;
    public readonly float dropSpeed;

    public AirDropCfg(JsonNode record)
    {
        var columns = new Columns(record);
        model = columns.String("airPlaneMod");
        float height = columns.Float("airPlaneHigh");
        // The table's y columns are the second axis of the ground, so they go into the third
        // component. Both ends share one height, which keeps flyDir level.
        startPos = new Vector3(columns.Float("airPlaneStartx"), height, columns.Float("airPlaneStarty"));
        endPos = new Vector3(columns.Float("airPlaneDisappearx"), height, columns.Float("airPlaneDisappeary"));
        // Ends that coincide leave no direction to normalize, so they give zero. Ends (0, 50, 0)
        // and (30, 50, 40) give (0.6, 0, 0.8).
        flyDir = Vector3.Distance(startPos, endPos) > ShortestFlightMetres ? Vector3.Normalize(endPos - startPos) : Vector3.Zero;
        flySpeed = columns.Float("airPlaneSpeed");
        dropTimes = columns.Array("airPlaneTimeList", Utils.GetJsonInt);
        dropIds = columns.Array("airPlaneItemsId", Utils.GetJsonString);
        dropNums = columns.Array("airPlaneItemsNum", Utils.GetJsonInt);
        dropModel = columns.String("airPlaneItemMod");
        dropSpeed = columns.Float("airPlaneItemSpeed");
    }
}
