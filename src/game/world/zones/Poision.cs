using System.Text.Json.Nodes;

namespace KavoGame;

/// <summary>A poisoned ground of the map, of fixed size. It spares the dead.</summary>
public sealed class Poision(JsonNode record) : Zone(new Columns(record).Vector("zonePos"), record)
{
    public void Start() => Observe(radius);

    public void StateAffect() => Affect(sparesTheDead: true);

    public void OnDeltaTime(float deltaTime) => StateAffect();
}
