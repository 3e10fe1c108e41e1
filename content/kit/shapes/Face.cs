namespace Kavo.Content;

/// <summary>A corner of a face.</summary>
/// <param name="Sway">How freely the wind moves it, from 0 to 1; only foliage moves.</param>
public readonly record struct Corner(Vector3 Position, Color Color, Skin? Skin = null, float Sway = 0);

/// <summary>A triangle of a shape. Its front is the side that Cross(B - A, C - A) points to.</summary>
public readonly record struct Face(Corner A, Corner B, Corner C)
{
    public Shading Shading { get; init; }

    /// <summary>Whether it is one polygon with the face before it, so that paint treats both alike.</summary>
    public bool Continues { get; init; }

    /// <summary>How far it is lit as if it faced the sky, from 0 to 1.</summary>
    public float Skyward { get; init; }

    public Vector3 Center => (A.Position + B.Position + C.Position) / 3;

    /// <summary>Zero for a face without area.</summary>
    public Vector3 Normal => Vector3.Cross((B.Position - A.Position).Normalized(), (C.Position - A.Position).Normalized()).Normalized();

    public Face Reversed() => this with { B = C, C = B };

    public Face With(Func<Corner, Corner> change) => this with { A = change(A), B = change(B), C = change(C) };

    internal Face Transformed(in Matrix4x4 matrix) => this with
    {
        A = A with { Position = Vector3.Transform(A.Position, matrix) },
        B = B with { Position = Vector3.Transform(B.Position, matrix) },
        C = C with { Position = Vector3.Transform(C.Position, matrix) },
    };
}
