using System.Text.Json.Nodes;

namespace KavoGame;

/// <summary>A cloud of gas that spreads from a cell of the gas grid, from nothing to its full radius.</summary>
public sealed class PoisionEffect(int grid, Vector3 pos, JsonNode record) : Zone(pos, record)
{
    public int grid { get; } = grid;

    /// <summary>Metres a second.</summary>
    public float speed { get; } = new Columns(record).Float("speed");

    public float radiusMax { get; } = new Columns(record).Float("zoneRadius");

    public void Begin()
    {
        radius = 0;
        Observe(radius);
    }

    /// <summary>Poisons those inside, the dead too, and then grows.</summary>
    public void Scale(float deltaTime)
    {
        StateAffect();
        if (radius >= radiusMax)
            return;

        radius = MathF.Min(radius + speed * deltaTime, radiusMax);
        ScaleRing();
        observer?.SetRange(radius);
    }

    public void StateAffect() => Affect(sparesTheDead: false);
}
