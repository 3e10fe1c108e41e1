namespace Kavo.Content;

// Words that move corners. They add none: a shape bends only where it has rings.
public sealed partial class Shape
{
    /// <summary>Moves every corner and mount.</summary>
    public Shape Warped(Func<Vector3, Vector3> move) => new(
        Faces.Select(face => face.With(corner => corner with { Position = move(corner.Position) })),
        Mounts.Select(mount => (mount.Name, mount.Pose with { Translation = move(mount.Pose.Translation) })));

    /// <summary>Narrows toward the top, which keeps this share of its width.</summary>
    public Shape Tapered(float top) => Tapered(top, top);

    public Shape Tapered(float x = 1, float z = 1) =>
        WarpedByHeight((p, t) => p * new Vector3(float.Lerp(1, x, t), 1, float.Lerp(1, z, t)));

    /// <summary>Slides the top sideways while the foot stays.</summary>
    public Shape Leaning(float x = 0, float z = 0) => WarpedByHeight((p, t) => p + new Vector3(x, 0, z) * t);

    public Shape Twisted(float degrees) => WarpedByHeight((p, t) => p.Rotated(Rotations.Euler(0, degrees * t, 0)));

    /// <summary>Curves what is above the origin forward along an arc, so that the top has turned by this much.</summary>
    public Shape Bent(float degrees)
    {
        float height = Bounds.Max.Y;
        if (degrees == 0 || height <= 0)
            return this;

        float radius = height / (degrees * Maths.RadiansPerDegree);
        return Warped(p => p.Y <= 0
            ? p
            : new Vector3(p.X, (radius - p.Z) * MathF.Sin(p.Y / radius), radius - (radius - p.Z) * MathF.Cos(p.Y / radius)));
    }

    /// <summary>Shifts every corner by up to so many metres. Corners that met still meet.</summary>
    public Shape Roughened(float metres, int seed = 0) => Warped(p => p + Noise.Offset(p, seed) * metres);

    /// <summary>Presses flat whatever lies beyond a plane at this distance from the origin, like a chisel's cut.</summary>
    public Shape Cut(Spot direction, float distance)
    {
        Vector3 normal = direction.Position.Normalized();
        return Warped(p => p - normal * MathF.Max(0, Vector3.Dot(p, normal) - distance));
    }

    private Shape WarpedByHeight(Func<Vector3, float, Vector3> move)
    {
        Func<Vector3, float> share = HeightShare();
        return Warped(p => move(p, share(p)));
    }

    /// <summary>How far up the shape a point lies: 0 at the foot, 1 at the top.</summary>
    private Func<Vector3, float> HeightShare()
    {
        Bounds bounds = Bounds;
        return p => Maths.Progress(bounds.Min.Y, bounds.Max.Y, p.Y);
    }

    /// <summary>
    /// A cheaper likeness to be seen from afar: the corners within each cube of this side meet at their middle, and the
    /// faces that this folds into a line, or onto another face, go. Paint stays with its corner.
    /// </summary>
    /// <param name="keepingOutline">
    /// Meets at the corner of each cube that lies farthest out from the shape's middle instead, which keeps thin limbs
    /// as long and the outline as wide. It suits one body, not parts that stand apart, whose cubes it would pull outward.
    /// </param>
    public Shape Coarsened(float cellMetres, bool keepingOutline = false)
    {
        Face[] all = [.. Faces];
        Bounds bounds = Bounds;
        Vector3 reach = Vector3.Max(bounds.Size / 2, new Vector3(cellMetres));
        var cells = new Dictionary<(int, int, int), (Vector3 Sum, int Count, Vector3 Outermost)>();
        foreach (Vector3 corner in all.SelectMany(face => new[] { face.A.Position, face.B.Position, face.C.Position }))
        {
            bool known = cells.TryGetValue(CellOf(corner), out var cell);
            cells[CellOf(corner)] = (cell.Sum + corner, cell.Count + 1, !known || Outwards(corner) > Outwards(cell.Outermost) ? corner : cell.Outermost);
        }

        HashSet<((int, int, int), (int, int, int), (int, int, int))> kept = [];
        List<Face> faces = [];
        foreach (Face face in all)
        {
            (var a, var b, var c) = (CellOf(face.A.Position), CellOf(face.B.Position), CellOf(face.C.Position));
            if (a == b || b == c || c == a || !kept.Add(Earliest(a, b, c)))
                continue;

            Face moved = face.With(corner => corner with { Position = Middle(corner.Position) }) with { Continues = false };
            if (moved.Normal != Vector3.Zero)
                faces.Add(moved);
        }
        return new Shape(faces, Mounts);

        (int, int, int) CellOf(Vector3 p) => ((int)MathF.Floor(p.X / cellMetres), (int)MathF.Floor(p.Y / cellMetres), (int)MathF.Floor(p.Z / cellMetres));

        Vector3 Middle(Vector3 p) => keepingOutline ? cells[CellOf(p)].Outermost : cells[CellOf(p)].Sum / cells[CellOf(p)].Count;

        float Outwards(Vector3 p) => ((p - bounds.Center) / reach).LengthSquared();

        // The same triangle, facing the same way, whichever of its corners it is written from.
        static ((int, int, int), (int, int, int), (int, int, int)) Earliest((int, int, int) a, (int, int, int) b, (int, int, int) c)
        {
            ((int, int, int), (int, int, int), (int, int, int))[] turns = [(a, b, c), (b, c, a), (c, a, b)];
            return turns.Min(Comparer<((int, int, int), (int, int, int), (int, int, int))>.Default)!;
        }
    }
}
