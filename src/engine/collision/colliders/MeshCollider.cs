/*
 * Answers rays and volumes through a tree with one leaf for each triangle, kept in the mesh's own
 * space so that colliders with different poses can share it. Prepare fetches or builds the tree
 * when the collider settles. The base class calls Stops and IsCutBy only if that gave bounds, so
 * neither meets a null tree.
 */
using System.Runtime.CompilerServices;
using Jitter2.Collision;

namespace Kavo.Engine;

/// <summary>The triangles of a mesh. Colliders that share a mesh share the tree over it, so a copy costs next to nothing.</summary>
public sealed class MeshCollider : SurfaceCollider
{
    /// <summary>
    /// Holds its keys weakly, so a tree can go with its mesh. A mesh that is already here isn't
    /// read again.
    /// </summary>
    private static readonly ConditionalWeakTable<Mesh, DynamicTree> trees = [];

    private DynamicTree? tree;

    [Authored]
    public Mesh? Mesh { get; set => Reshape(ref field, value); }

    private protected override Bounds? Prepare()
    {
        tree = Mesh is null ? null : trees.GetValue(Mesh, TreeOver);
        return Mesh?.Bounds;
    }

    private protected override bool Stops(in Probe probe, ref float reach, ref Vector3 normal)
    {
        var walk = new TreeWalk(tree!);
        bool stopped = false;
        // Each stop shortens the reach, so the walk can pass over farther boxes and the last stop
        // is the nearest.
        while (walk.NextAlong(probe, reach) is Face face)
            stopped |= face.Triangle.Stops(probe, ref reach, ref normal);
        return stopped;
    }

    private protected override bool IsCutBy(in Volume volume, Bounds localBounds)
    {
        var walk = new TreeWalk(tree!);
        while (walk.NextWithin(localBounds) is Face face)
        {
            if (Cuts(volume, localBounds, face.Triangle))
                return true;
        }
        return false;
    }

    private static DynamicTree TreeOver(Mesh mesh)
    {
        DynamicTree faces = TreeLeaf.NewTree();
        (Vector3[] corners, int[] indices) = (mesh.Positions, mesh.Indices);
        for (int i = 0; i < indices.Length; i += 3)
        {
            var triangle = new Triangle(corners[indices[i]], corners[indices[i + 1]], corners[indices[i + 2]]);
            new Face(triangle).Place(faces, triangle.Bounds);
        }
        return faces;
    }

    private sealed class Face(Triangle triangle) : TreeLeaf
    {
        public Triangle Triangle => triangle;
    }
}
