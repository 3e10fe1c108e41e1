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

    public Transform this[Bone bone] => bones[bone.Index];

    /// <summary>Adds a shape whose corners are all on bones, at a path below the body such as "male/cloth_default".</summary>
    public SkinnedView Wear(string path, Shape shape)
    {
        Transform part = path.Split('/').Aggregate(Body.Transform, (at, name) => at.Find(name) ?? new SceneObject(name, at).Transform);
        Mesh mesh = shape.ToMesh(
            part.Owner.Name,
            [.. skeleton.Bones.Select(bone => bone.Name)],
            [.. skeleton.Bones.Select(bone => Matrix4x4.CreateTranslation(-bone.Joint))]);
        return part.Owner.Add(new SkinnedView { Mesh = mesh, Material = new Material(), Bones = [.. bones] });
    }

    /// <summary>Puts the body and the shapes that it wears on a layer, whose culling distance then holds for all of it.</summary>
    public void PutOnLayer(int layer)
    {
        Body.Layer = layer;
        Body.GetAllBelow<SkinnedView>().ForEach(view => view.Owner.Layer = layer);
    }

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
