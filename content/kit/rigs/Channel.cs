namespace Kavo.Content;

/// <summary>What a <see cref="Pose"/> can say of a bone.</summary>
internal enum Control
{
    /// <summary>Pitch, yaw and roll against the parent.</summary>
    Turn,

    /// <summary>Metres away from its place at rest.</summary>
    Shift,

    /// <summary>Where a hand is, in the model's space.</summary>
    Reach,

    /// <summary>Where a foot is, from its place at rest.</summary>
    Plant,

    /// <summary>Pitch, yaw and roll in the model's space.</summary>
    Face,

    /// <summary>How firmly the three above hold, each from 0 to 1: X for reach, Y for plant, Z for face.</summary>
    Firmness,

    /// <summary>In X, the degrees by which the elbow or knee above this hand or foot swings outward.</summary>
    Splay,
}

/// <summary>One vector of a pose, which a motion changes over time.</summary>
internal readonly record struct Channel(Bone Bone, Control Control)
{
    /// <summary>A goal that a pose leaves out has no value, where any other channel is zero.</summary>
    public bool IsGoal => Control is Control.Reach or Control.Plant or Control.Face;

    /// <summary>The factors that carry a value to the other side of the body.</summary>
    public Vector3 Mirror => Control switch
    {
        Control.Turn or Control.Face => new(1, -1, -1),
        Control.Shift or Control.Reach or Control.Plant => new(-1, 1, 1),
        _ => Vector3.One,
    };
}
