namespace Kavo.Content;

/// <summary>The valley's scenery as it is being laid out. It remembers which ground is taken, so that nothing grows through a floor.</summary>
public sealed class Grounds
{
    private const int Metres = (int)Land.Size;

    private readonly Dictionary<Shape, (SceneObject Original, Bounds Bounds)> made = [];
    private readonly Use[] uses = new Use[Metres * Metres];

    /// <summary>The boxes of the things in the way, each with the way into its own space and a circle round it on the level.</summary>
    private readonly List<(Matrix4x4 ToBox, float Scale, Bounds Box, Vector3 Middle, float Reach)> obstacles = [];

    /// <summary>What a square metre is needed for; each use rules out more than the one before.</summary>
    public enum Use : byte
    {
        Free,

        /// <summary>Grass may grow, but nothing that is in the way.</summary>
        Clear,

        Covered,
    }

    public SceneObject Root { get; } = new("Scenery");

    /// <summary>Small, flat things, which are merged and drawn only nearby.</summary>
    public List<Shape> Details { get; } = [];

    /// <summary>The middles of the things that are worth walking to.</summary>
    public List<Vector3> Sights { get; } = [];

    public Use UseAt(Vector3 point) => uses[IndexOf(point)];

    /// <summary>Stands a shape on the ground. Copies of one shape share their meshes.</summary>
    public void Put(Shape shape, Vector3 point, float yaw = 0, float scale = 1, int layer = 0, Use use = Use.Clear)
    {
        if (!made.TryGetValue(shape, out (SceneObject Original, Bounds Bounds) kind))
            made[shape] = kind = (shape.ToScenery("scenery", layer), shape.Bounds);

        Transform placed = kind.Original.Spawn(Root.Transform).Transform;
        (placed.Position, placed.Angles, placed.LocalScale) = (Land.OnGround(point), new Vector3(0, yaw, 0), new Vector3(scale));
        foreach (BoxCollider box in placed.Owner.GetAllBelow<BoxCollider>().Where(box => box.Owner.Layer == Layers.Obstacle))
        {
            Transform at = box.Transform;
            float boxScale = new Vector3(at.LocalToWorld.M11, at.LocalToWorld.M12, at.LocalToWorld.M13).Length();
            obstacles.Add((at.WorldToLocal, boxScale, new Bounds(box.Center, box.Size), at.PointToWorld(box.Center).WithY(0), box.Size.WithY(0).Length() / 2 * boxScale));
        }
        for (float x = kind.Bounds.Min.X; x <= kind.Bounds.Max.X && use != Use.Free; x += 0.5f)
        {
            for (float z = kind.Bounds.Min.Z; z <= kind.Bounds.Max.Z; z += 0.5f)
                Take(placed.PointToWorld(new Vector3(x, 0, z)), use);
        }
    }

    public void Put(Structure structure, Vector3 point, float yaw = 0, Use use = Use.Covered)
    {
        Put(structure.Body, point, yaw, use: use);
        Put(structure.Roof, point, yaw, layer: Layers.Roofs);
    }

    /// <summary>Lengths of a fence from one point toward another.</summary>
    public void Fence(Shape length, Vector3 from, Vector3 to)
    {
        Vector3 step = (to - from).WithY(0).Normalized() * FarmGear.FenceMetres;
        for (int i = 0; i < MathF.Round((to - from).WithY(0).Length() / FarmGear.FenceMetres); i++)
            Put(length, from + step * (i + 0.5f), Rotations.Facing(step).ToEuler().Y + 90);
    }

    public void Strew(Func<int, Shape> detail, Vector3 middle, float radius, int count)
    {
        var dice = new Dice(Details.Count);
        for (int i = 0; i < count; i++)
            Details.Add(detail(dice.Seed()).At(Land.OnGround(middle + dice.InDisc(radius))));
    }

    /// <summary>Whether a body of this radius standing at a point keeps clear of all that is in the way, seen from above.</summary>
    public bool IsClearOfThings(Vector3 point, float radius)
    {
        Vector3 level = point.WithY(0);
        foreach ((Matrix4x4 toBox, float scale, Bounds box, Vector3 middle, float reach) in obstacles)
        {
            if (Vector3.DistanceSquared(level, middle) >= (reach + radius) * (reach + radius))
                continue;

            // Obstacles stand upright, only turned about the upright axis, so the point's height doesn't matter.
            Vector3 local = Vector3.Transform(point, toBox);
            float margin = radius / scale;
            if (local.X > box.Min.X - margin && local.X < box.Max.X + margin && local.Z > box.Min.Z - margin && local.Z < box.Max.Z + margin)
                return false;
        }
        return true;
    }

    public void Take(Vector3 middle, float radius, Use use)
    {
        for (float x = -radius; x <= radius; x += 0.7f)
        {
            for (float z = -radius; z <= radius; z += 0.7f)
                Take(middle + new Vector3(x, 0, z), float.Hypot(x, z) <= radius ? use : Use.Free);
        }
    }

    private static int IndexOf(Vector3 point) => Math.Clamp((int)point.Z, 0, Metres - 1) * Metres + Math.Clamp((int)point.X, 0, Metres - 1);

    private void Take(Vector3 point, Use use) => uses[IndexOf(point)] = use > UseAt(point) ? use : UseAt(point);
}
