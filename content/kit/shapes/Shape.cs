namespace Kavo.Content;

/// <summary>
/// Coloured triangles and named mounts, in metres, with Y up and the front toward +Z. A shape never changes: every word
/// returns a new one. The words that make shapes are in <see cref="Shapes"/>.
/// </summary>
public sealed partial class Shape
{
    // Placing only multiplies the matrix, so the thousands of copies in a level share their faces.
    private readonly Face[] faces;
    private readonly (string Name, Matrix4x4 Pose)[] mounts;
    private readonly Matrix4x4 placement;

    public Shape(IEnumerable<Face> faces, IEnumerable<(string Name, Matrix4x4 Pose)>? mounts = null)
        : this([.. faces], [.. mounts ?? []], Matrix4x4.Identity)
    {
    }

    private Shape(Face[] faces, (string Name, Matrix4x4 Pose)[] mounts, Matrix4x4 placement) =>
        (this.faces, this.mounts, this.placement) = (faces, mounts, placement);

    public static Shape Empty { get; } = new([]);

    /// <summary>
    /// A likeness made for the distance, which a level draws in this shape's place from afar instead of coarsening its
    /// faces, and which may have its own for farther still; most shapes have none. Every word but placing makes a shape
    /// without it, so it is given last.
    /// </summary>
    public Shape? Afar { get; private init; }

    public Shape SeenAfarAs(Shape likeness) => new(faces, mounts, placement) { Afar = likeness };

    public int TriangleCount => faces.Length;

    public IEnumerable<Face> Faces
    {
        get
        {
            bool mirrored = placement.GetDeterminant() < 0;
            return faces.Select(face => (mirrored ? face.Reversed() : face).Transformed(placement));
        }
    }

    /// <summary>The named places that travel with the shape: a muzzle, a grip, the spot for a flame.</summary>
    public IEnumerable<(string Name, Matrix4x4 Pose)> Mounts => mounts.Select(mount => (mount.Name, mount.Pose * placement));

    public Bounds Bounds => Bounds.Around([.. Faces.SelectMany(face => new[] { face.A.Position, face.B.Position, face.C.Position })]);

    public static Shape operator +(Shape a, Shape b) => Group(a, b);

    public Shape Transformed(Matrix4x4 matrix) => new(faces, mounts, placement * matrix) { Afar = Afar?.Transformed(matrix) };

    public Shape WithFaces(Func<Face, Face> change) => new(Faces.Select(change), Mounts);

    public Shape WithCorners(Func<Corner, Corner> change) => WithFaces(face => face.With(change));

    /// <summary>Drops faces, such as those that nobody will see.</summary>
    public Shape Without(Func<Face, bool> unwanted) => new(Faces.Where(face => !unwanted(face)), Mounts);

    /// <summary>Adds a back to every face.</summary>
    public Shape TwoSided() => new(Faces.Concat(Faces.Select(face => face.Reversed())), Mounts);

    /// <summary>Gives the corners that have no bone yet to this one.</summary>
    public Shape On(Skin skin) => WithCorners(corner => corner with { Skin = corner.Skin ?? skin });

    /// <summary>Gives every corner the bones that its position asks for.</summary>
    public Shape Weighted(Func<Vector3, Skin> skinAt) => WithCorners(corner => corner with { Skin = skinAt(corner.Position) });
}
