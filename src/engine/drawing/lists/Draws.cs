namespace Kavo.Engine;

/// <summary>A mesh to draw. A skinned one has a range of <see cref="DrawList.Skins"/>, which lead straight into the world.</summary>
public readonly record struct MeshDraw(
    MeshView View, Mesh Mesh, Material Material, Color Tint, Matrix4x4 LocalToWorld, Bounds Bounds, Range Skin)
{
    public bool IsSkinned => !Skin.Start.Equals(Skin.End);
}

/// <summary>A range of a <see cref="QuadBatch"/>'s vertices to draw as triangles.</summary>
public readonly record struct QuadDraw(Material Material, int FirstVertex, int VertexCount);

/// <summary>
/// The shadow of one of the list's meshes, cast by one of its likenesses and laid this many metres above the ground: on a
/// floor, it is not 0. <see cref="Ground"/> is the ground under the caster as a plane, whose height at X and Z is
/// Ground.X + Ground.Y * X + Ground.Z * Z.
/// </summary>
public readonly record struct ShadowDraw(int Caster, Mesh Likeness, float Lift, Vector3 Ground = default);

/// <summary>A place in the drawing order: an index into the list's meshes, or into its quad draws.</summary>
public readonly record struct DrawTurn(float Rank, int Index, bool IsQuads = false) : IComparable<DrawTurn>
{
    public int CompareTo(DrawTurn other) => Rank != other.Rank ? Rank.CompareTo(other.Rank) : Index - other.Index;
}

/// <summary>A point light as it shines in one frame.</summary>
public readonly record struct Lamp(Vector3 Position, float Range, Vector3 Radiance)
{
    public bool Reaches(Bounds bounds) => Vector3.DistanceSquared(bounds.ClosestPoint(Position), Position) < Range * Range;
}

/// <summary>A corner of a triangle that is made afresh each frame. The colour is as <see cref="Color.Pack"/> makes it.</summary>
public readonly record struct FlatVertex(Vector3 Position, Vector2 TextureCoordinate, uint Color);

/// <summary>One end of a stretch of ribbon.</summary>
public readonly record struct RibbonPoint(Vector3 Position, float Width, Color Color);
