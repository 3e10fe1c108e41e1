namespace Kavo.Content;

/// <summary>
/// The parts of the shelter's blocks in one material. Sizes are in metres; a wall part runs along X, stands on the
/// origin and is centred in its thickness; a floor stands on the origin, centred.
/// </summary>
public abstract class Blockwork
{
    /// <summary>A square floor of this side and height.</summary>
    public abstract Shape Floor(float side, float height);

    /// <summary>A length of wall, from <paramref name="bottom"/> up to <paramref name="top"/>.</summary>
    public abstract Shape Wall(float length, float bottom, float top, float thick, int seed);

    /// <summary>The thickness of the door's leaf, without what is nailed or bolted onto its faces.</summary>
    public abstract float LeafThick { get; }

    /// <summary>The door's leaf, standing on the origin, reaching along +X and centred in its thickness.</summary>
    public abstract Shape Leaf(float width, float height);

    /// <summary>The trim round a doorway of this width and height, in a wall of this thickness.</summary>
    public abstract Shape Casing(float width, float height, float thick);

    /// <summary>A flight as wide as <paramref name="width"/>, whose treads, each <paramref name="run"/> deep, have their tops at these heights; it starts at the origin and climbs toward +Z.</summary>
    public abstract Shape Flight(float width, float run, float[] treads);

    /// <summary>A landing whose top is at <paramref name="top"/>, standing on the ground under it, centred.</summary>
    public abstract Shape Landing(float width, float depth, float top, float thick);

    /// <summary>What a block lies as on the ground before it is built: a small stack of its material.</summary>
    public abstract Shape Heap();
}
