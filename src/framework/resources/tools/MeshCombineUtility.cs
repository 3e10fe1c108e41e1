namespace MeshCombine;

/// <summary>Merges rigid meshes into one.</summary>
public static class MeshCombineUtility
{
    /// <summary>A stream that only some of the meshes have is filled with neutral values for the others.</summary>
    public static Mesh Combine(IEnumerable<MeshInstance> instances)
    {
        List<Vector3> positions = [], normals = [];
        List<Vector2> coordinates = [];
        List<uint> colors = [];
        List<int> indices = [];

        foreach ((Mesh? mesh, Matrix4x4 transform) in instances)
        {
            if (mesh is null)
                continue;

            int first = positions.Count;
            Matrix4x4 forNormals = Matrix4x4.Invert(transform, out Matrix4x4 inverse) ? Matrix4x4.Transpose(inverse) : transform;
            positions.AddRange(mesh.Positions.Select(position => Vector3.Transform(position, transform)));
            Append(normals, first, [.. mesh.Normals.Select(n => Vector3.TransformNormal(n, forNormals).Normalized())], Vector3.Up);
            Append(coordinates, first, mesh.TextureCoordinates, Vector2.Zero);
            Append(colors, first, mesh.Colors, Color.White.Pack());

            // A mirror turns triangles inside out unless their order is turned too.
            IEnumerable<int> corners = transform.GetDeterminant() < 0 ? Enumerable.Reverse(mesh.Indices) : mesh.Indices;
            indices.AddRange(corners.Select(index => first + index));
        }

        return new Mesh
        {
            Name = "Combined Mesh",
            Positions = [.. positions],
            Normals = [.. normals],
            TextureCoordinates = [.. coordinates],
            Colors = [.. colors],
            Indices = [.. indices],
        };

        void Append<T>(List<T> stream, int first, T[] values, T neutral)
        {
            if (stream.Count == 0 && values.Length == 0)
                return;

            stream.AddRange(Enumerable.Repeat(neutral, first - stream.Count));
            stream.AddRange(values);
            stream.AddRange(Enumerable.Repeat(neutral, positions.Count - stream.Count));
        }
    }

    /// <summary>A mesh and the matrix that takes it into the combined mesh's space.</summary>
    public readonly record struct MeshInstance(Mesh? mesh, Matrix4x4 transform);
}
