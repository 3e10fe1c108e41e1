using System.Text.Json.Nodes;

namespace KavoGame;

/// <summary>What would be saved of a vehicle: an item record of its own kind. No table holds vehicles yet.</summary>
[Saved]
public sealed class VehicleDataModel(string tid) : ItemDataModel(tid, DataModelType.VEHICLE)
{
    /// <summary>Metres a second.</summary>
    private const float SpeedMetres = 10;

    public float GetSpeed() => SpeedMetres;

    public override JsonNode? GetCfgData() => throw new NotImplementedException("Vehicles have no table.");
}
