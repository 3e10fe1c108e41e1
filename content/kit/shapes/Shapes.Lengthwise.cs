namespace Kavo.Content;

// Things that lie along the forward axis or any other: the trunk of an animal, a muzzle, a leg.
public static partial class Shapes
{
    /// <summary>A closed skin over oval rings that runs forward, each ring given by its place along Z, its size and the height of its middle.</summary>
    public static Shape Barrel(Color color, int sides, params (float Z, float Width, float Height, float Y)[] rings) =>
        Loft(color, sides, [.. rings.Select(ring => new Section(ring.Z, ring.Width, ring.Height, Z: -ring.Y))]).AlongZ();

    /// <summary>A closed pipe whose thickness is given at every point of its path: a leg, a neck, a tail.</summary>
    public static Shape Limb(Color color, int sides, params (Spot At, float Radius)[] path)
    {
        Quaternion frame = Quaternion.Identity;
        var rings = new List<Corner[]>();
        for (int i = 0; i < path.Length; i++)
        {
            Vector3 here = path[i].At, before = path[Math.Max(i - 1, 0)].At, after = path[Math.Min(i + 1, path.Length - 1)].At;
            frame = Rotations.Between(Vector3.Up.Rotated(frame), (here - before).Normalized() + (after - here).Normalized()) * frame;
            rings.Add(Corners(Circle(sides, path[i].Radius).Select(p => here + p.Rotated(frame)), color));
        }
        return new(Surface.Hull(rings));
    }
}
