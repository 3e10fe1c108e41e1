namespace Kavo.Content;

/// <summary>The words that say where a shape is in the way. An obstacle is an unseen box that is placed like any part.</summary>
public static class Obstacles
{
    private const string MountName = "obstacle";

    /// <summary>Stands on the origin.</summary>
    public static Shape Obstacle(float width, float height, float depth) => Mount(MountName).Scaled(width, height, depth).At(y: height / 2);

    /// <summary>The shape with an obstacle as high as it is, and a share as wide and deep.</summary>
    public static Shape Solid(this Shape shape, float share = 1)
    {
        Bounds bounds = shape.Bounds;
        return shape + Obstacle(bounds.Size.X * share, bounds.Size.Y, bounds.Size.Z * share).At(bounds.Center.WithY(bounds.Min.Y));
    }

    /// <summary>
    /// Trees beyond this distance, where the fog has begun to take them, are drawn coarsened: a forest is most of what
    /// the valley draws, and most of its trees are far.
    /// </summary>
    private static readonly FarLikeness FarTree = new(Shading.Lit, Metres: 45, CellMetres: 0.8f);

    /// <summary>
    /// A tree with a likeness made for the distance keeps its outline, and can wear it nearer; its distant likeness is
    /// for where the haze has half taken it.
    /// </summary>
    private static readonly FarLikeness MadeFarTree = FarTree with { Metres = 30, DistantMetres = 60 };

    /// <summary>An object for a level: its shade is baked, and its obstacles are colliders.</summary>
    public static SceneObject ToScenery(this Shape shape, string name, int layer = 0)
    {
        SceneObject root = shape.ToObject(name, castsShadow: false, far: layer != Layers.Trees ? null : shape.Afar is null ? FarTree : MadeFarTree);
        root.Layer = layer;
        foreach ((Transform mount, (_, Matrix4x4 pose)) in root.Transform.Children.Zip(shape.Mounts))
        {
            if (mount.Owner.Name != MountName)
                continue;

            mount.Owner.Layer = Layers.Obstacle;
            mount.Owner.Add(new BoxCollider { Size = new(pose.X.Length(), pose.Y.Length(), pose.Z.Length()) });
        }
        if (layer is Layers.Trees or Layers.Roofs)
            root.Add(new BoxCollider { Center = shape.Bounds.Center, Size = shape.Bounds.Size * new Vector3(0.85f, 1, 0.85f) });
        return root;
    }
}
