namespace Kavo.Content;

// From a description to what the engine draws.
public sealed partial class Shape
{
    /// <summary>One rigid, flat-shaded mesh of all faces, whatever their shading.</summary>
    public Mesh ToMesh(string name = "") => new MeshWriter(Faces).ToMesh(name);

    /// <summary>One skinned mesh. Every corner must be on bones from the list, which is in the order of the poses.</summary>
    public Mesh ToMesh(string name, IReadOnlyList<string> bones, Matrix4x4[] inverseBindPoses) =>
        new MeshWriter(Faces).ToMesh(name, bones, inverseBindPoses);
}
