namespace Kavo.Content;

/// <summary>The words that put shapes on bones.</summary>
public static class Skinning
{
    /// <summary>Rigid: the whole shape follows one bone.</summary>
    public static Shape On(this Shape shape, Bone bone) => shape.On(bone.Name);

    /// <summary>Bends the shape with a chain of bones, parents first, blending across each joint by the bone's radius.</summary>
    public static Shape Along(this Shape shape, params Bone[] chain) => shape.Weighted(point =>
    {
        List<(string, float)> shares = [];
        float left = 1;
        for (int i = 1; i < chain.Length; i++)
        {
            Bone bone = chain[i];
            float past = Vector3.Dot(point - bone.Joint, (bone.Tip - bone.Joint).Normalized());
            float handedOn = Maths.SmoothProgress(-bone.Radius, bone.Radius, past);
            shares.Add((chain[i - 1].Name, left * (1 - handedOn)));
            left *= handedOn;
        }
        return new Skin([.. shares, (chain[^1].Name, left)]);
    });

    /// <summary>A skinned shape and its mirror image on the twin bones.</summary>
    public static Shape Paired(this Shape shape, Skeleton skeleton)
    {
        var twins = skeleton.Bones.ToDictionary(bone => bone.Name, bone => bone.Twin.Name);
        return shape + shape.Mirrored().WithCorners(corner =>
            corner with { Skin = new Skin([.. corner.Skin!.Shares.Select(share => (twins[share.Bone], share.Weight))]) });
    }
}
