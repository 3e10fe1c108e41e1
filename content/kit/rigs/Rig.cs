namespace Kavo.Content;

/// <summary>Builds an animated body: the bones of a skeleton as objects, the shapes that they bend, and its motions.</summary>
public sealed class Rig
{
    private readonly Skeleton skeleton;
    private readonly Transform[] bones;

    public Rig(string name, Skeleton skeleton)
    {
        this.skeleton = skeleton;
        Body = new SceneObject(name);
        bones = new Transform[skeleton.Bones.Count];
        foreach (Bone bone in skeleton.Bones)
        {
            bones[bone.Index] = new SceneObject(bone.Name, bone.Parent is null ? Body.Transform : this[bone.Parent]).Transform;
            bones[bone.Index].LocalPosition = bone.Offset;
        }
    }

    public SceneObject Body { get; }

    /// <summary>Past this a metre of body is under fifty pixels, and a likeness coarsened into cubes of a few pixels looks the same.</summary>
    public const float FarMetres = 12;

    /// <summary>Past this a body is a few dozen pixels tall, and cubes twice as large are still a few pixels.</summary>
    public const float DistantMetres = 25;

    /// <summary>
    /// The cubes that the far likenesses are coarsened into. They are in metres, not a share of the body, since it is the
    /// distance alone that hides detail: a hen is as coarse as a man's head.
    /// </summary>
    private const float FarCellMetres = 0.075f, DistantCellMetres = 0.14f;

    public Transform this[Bone bone] => bones[bone.Index];

    /// <summary>
    /// Adds a shape whose corners are all on bones, at a path below the body such as "male/cloth_default". A shape given
    /// far likenesses is drawn as a coarser one where it is farther than <see cref="FarMetres"/>, and a coarser one again
    /// past <see cref="DistantMetres"/>; its shadow is cast by the next coarser likeness than the one drawn.
    /// </summary>
    public SkinnedView Wear(string path, Shape shape, bool farLikeness = false)
    {
        Transform part = path.Split('/').Aggregate(Body.Transform, (at, name) => at.Find(name) ?? new SceneObject(name, at).Transform);
        Mesh mesh = ToMesh(shape, part.Owner.Name);
        return part.Owner.Add(new SkinnedView
        {
            Mesh = mesh,
            FarMesh = farLikeness ? ToMesh(shape.Coarsened(FarCellMetres, keepingOutline: true), part.Owner.Name) : null,
            FarMetres = FarMetres,
            DistantMesh = farLikeness ? ToMesh(shape.Coarsened(DistantCellMetres, keepingOutline: true), part.Owner.Name) : null,
            DistantMetres = DistantMetres,
            Material = new Material(),
            Bones = [.. bones],
        });
    }

    /// <summary>Puts the body and the shapes that it wears on a layer, whose culling distance then holds for all of it.</summary>
    public void PutOnLayer(int layer)
    {
        Body.Layer = layer;
        Body.GetAllBelow<SkinnedView>().ForEach(view => view.Owner.Layer = layer);
    }

    private Mesh ToMesh(Shape shape, string name) => shape.ToMesh(
        name,
        [.. skeleton.Bones.Select(bone => bone.Name)],
        [.. skeleton.Bones.Select(bone => Matrix4x4.CreateTranslation(-bone.Joint))]);

    /// <summary>Adds a named place, given in the model's space, that a bone carries.</summary>
    public Transform Mount(string name, Bone bone, Spot place)
    {
        Transform mount = new SceneObject(name, this[bone]).Transform;
        mount.Position = place;
        return mount;
    }

    public MotionState State(string name, Motion motion, params MotionTransition[] waysOut)
    {
        const float BlendSeconds = 0.1f;
        return new()
        {
            Name = name,
            Clip = motion.Sample(skeleton, name),
            Loop = motion.Loops,
            MetresPerSecond = motion.MetresPerSecond,
            BlendInSeconds = BlendSeconds,
            Transitions = waysOut,
        };
    }
}
