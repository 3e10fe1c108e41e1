namespace Kavo.Content;

// From a description to what the engine draws.
public sealed partial class Shape : IAssetSource
{
    Asset IAssetSource.ToAsset(string name) => new Template(ToObject(name));

    /// <summary>One rigid, flat-shaded mesh of all faces, whatever their shading.</summary>
    public Mesh ToMesh(string name = "") => new MeshWriter(Faces).ToMesh(name);

    /// <summary>One skinned mesh. Every corner must be on bones from the list, which is in the order of the poses.</summary>
    public Mesh ToMesh(string name, IReadOnlyList<string> bones, Matrix4x4[] inverseBindPoses) =>
        new MeshWriter(Faces).ToMesh(name, bones, inverseBindPoses);

    /// <summary>An off-stage object with a view for each shading in use, and an empty child at each mount.</summary>
    /// <param name="castsShadow">Off for scenery whose shadow is baked.</param>
    /// <param name="far">
    /// Gives the views of its shading a coarser likeness for the distance: <see cref="Afar"/>, or else its faces coarsened;
    /// and the likeness's own <see cref="Afar"/> farther still, if it has one.
    /// </param>
    public SceneObject ToObject(string name, Transform? parent = null, bool castsShadow = true, FarLikeness? far = null)
    {
        var root = new SceneObject(name, parent);
        foreach (IGrouping<Shading, Face> alike in Faces.GroupBy(face => face.Shading))
        {
            Shape? seenFar = far?.Shading == alike.Key ? new Shape(alike) : null;
            root.Add(new MeshView
            {
                Mesh = new MeshWriter(alike).ToMesh(name),
                FarMesh = seenFar is null ? null : new MeshWriter(FarFaces(seenFar, alike.Key, far!)).ToMesh(name),
                FarMetres = far?.Metres ?? 0,
                DistantMesh = seenFar is not null && Afar?.Afar is { } distant ? new MeshWriter(Within(seenFar, alike.Key, distant)).ToMesh(name) : null,
                DistantMetres = far?.DistantMetres ?? 0,
                Material = new Material { Shading = alike.Key },
                CastsShadow = castsShadow && alike.Key is (Shading.Lit or Shading.Foliage),
            });
        }
        foreach ((string mountName, Matrix4x4 pose) in Mounts)
        {
            Transform mount = new SceneObject(mountName, root.Transform).Transform;
            mount.LocalPosition = pose.Translation;
            mount.LocalRotation = Rotations.Facing(pose.Z.AsVector3(), pose.Y.AsVector3());
        }
        return root;
    }

    /// <param name="own">This shape's faces of the shading.</param>
    private IEnumerable<Face> FarFaces(Shape own, Shading shading, FarLikeness far) =>
        Afar is null ? own.Coarsened(far.CellMetres).Faces : Within(own, shading, Afar);

    /// <summary>A made likeness is kept within the bounds of the faces that it stands for, as a view's likeness must be.</summary>
    private static IEnumerable<Face> Within(Shape own, Shading shading, Shape likeness)
    {
        Bounds bounds = own.Bounds;
        return new Shape(likeness.Faces.Where(face => face.Shading == shading)).Warped(p => Vector3.Clamp(p, bounds.Min, bounds.Max)).Faces;
    }

    /// <summary>What the active views of a tree show, in the pose that it has now.</summary>
    public static Shape Of(SceneObject tree) => new(tree.GetAllBelow<MeshView>().Where(view => view.Enabled).SelectMany(FacesOf));

    private static IEnumerable<Face> FacesOf(MeshView view)
    {
        if (view.Mesh is not { } mesh)
            return [];

        Shading shading = view.Material?.Shading ?? Shading.Lit;
        return mesh.Indices.Select(CornerAt).Chunk(3).Select(c => new Face(c[0], c[1], c[2]) { Shading = shading });

        Corner CornerAt(int vertex)
        {
            Color color = mesh.Colors.Length > 0 ? Color.Unpack(mesh.Colors[vertex]) : Color.White;
            color = shading == Shading.Foliage ? color with { A = 1 } : color;
            return new Corner(PlaceOf(vertex), color * (view.Material?.Tint ?? Color.White) * view.Tint);
        }

        Vector3 PlaceOf(int vertex)
        {
            if (view is not SkinnedView skinned)
                return view.Transform.PointToWorld(mesh.Positions[vertex]);

            Vector3 place = Vector3.Zero;
            for (int i = 0; i < Mesh.BonesPerVertex; i++)
            {
                int bone = (byte)(mesh.BoneIndices[vertex] >> 8 * i);
                Vector3 onBone = Vector3.Transform(mesh.Positions[vertex], mesh.InverseBindPoses[bone]);
                place += mesh.BoneWeights[vertex][i] * skinned.Bones[bone]!.PointToWorld(onBone);
            }
            return place;
        }
    }
}

/// <summary>
/// How a shape's faces of one shading are drawn beyond a distance: as its made likeness, or coarsened into cubes of a
/// side; and beyond a second, as its likeness's own likeness.
/// </summary>
public sealed record FarLikeness(Shading Shading, float Metres, float CellMetres, float DistantMetres = 0);
