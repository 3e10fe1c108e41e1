using System.IO;
using System.Runtime.InteropServices;

namespace Kavo.Engine;

/// <summary>
/// What a mesh must keep to on its way into a bundle and out of one, so that drawing it reads nothing out of range.
/// </summary>
internal static class MeshRules
{
    public static Mesh Checked(this Mesh mesh)
    {
        int count = mesh.Positions.Length;
        if (mesh.Indices.Length % 3 != 0 || mesh.Indices.AsSpan().ContainsAnyExceptInRange(0, Math.Max(count - 1, 0)))
            throw new InvalidDataException($"The mesh \"{mesh.Name}\" has triangles without vertices.");

        ReadOnlySpan<int> streams =
        [
            mesh.Normals.Length, mesh.Colors.Length, mesh.TextureCoordinates.Length,
            mesh.BoneIndices.Length, mesh.BoneWeights.Length,
        ];
        if (streams.ContainsAnyExcept(0, count) || (count == 0 && mesh.Indices.Length > 0))
            throw new InvalidDataException($"The mesh \"{mesh.Name}\" has streams of different lengths.");

        int bones = mesh.InverseBindPoses.Length;
        if (bones <= byte.MaxValue && MemoryMarshal.AsBytes(mesh.BoneIndices.AsSpan()).ContainsAnyInRange((byte)bones, byte.MaxValue))
            throw new InvalidDataException($"The mesh \"{mesh.Name}\" is bound to bones that it doesn't have.");
        return mesh;
    }
}
