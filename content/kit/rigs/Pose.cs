using System.Collections.Immutable;

namespace Kavo.Content;

/// <summary>
/// How a body is held, as changes from rest; each word returns a new pose. Angles are degrees: pitch tips an upright
/// bone forward (and swings a hanging one back), yaw turns it right, roll tips it left (and lifts a right arm outward).
/// </summary>
public sealed class Pose
{
    public static readonly Pose Rest = new([]);

    private readonly ImmutableDictionary<Channel, Vector3> values;

    internal Pose(ImmutableDictionary<Channel, Vector3> values) => this.values = values;

    internal IEnumerable<Channel> Channels => values.Keys;

    internal Vector3 this[Bone bone, Control control] => values.GetValueOrDefault(new(bone, control));

    /// <summary>Lays one pose over another: turns and shifts add up, and the second one's goals win.</summary>
    public static Pose operator +(Pose under, Pose over) => over.values.Aggregate(under, (sum, entry) =>
    {
        var ((bone, control), value) = entry;
        return sum.With(bone, control, control switch
        {
            Control.Turn or Control.Shift => sum[bone, control] + value,
            Control.Firmness => Vector3.Max(sum[bone, control], value),
            _ => value,
        });
    });

    /// <summary>Sets a bone's angles against its parent.</summary>
    public Pose Turn(Bone bone, float pitch = 0, float yaw = 0, float roll = 0) => With(bone, Control.Turn, new(pitch, yaw, roll));

    /// <summary>Moves a bone, usually the root, from its place at rest.</summary>
    public Pose Shift(Bone bone, float x = 0, float y = 0, float z = 0) => With(bone, Control.Shift, new(x, y, z));

    /// <summary>Sets a bone's angles in the model's space, whatever its parents do: a steady head, a level hand.</summary>
    public Pose Face(Bone bone, float pitch = 0, float yaw = 0, float roll = 0) =>
        With(bone, Control.Face, new(pitch, yaw, roll)).Firm(bone, Vector3.UnitZ);

    /// <summary>Bends the two bones above a hand to bring it to a point of the model's space, the elbow splayed outward.</summary>
    public Pose Reach(Bone hand, float x, float y, float z, float splay = 0) =>
        With(hand, Control.Reach, new(x, y, z)).With(hand, Control.Splay, new(splay, 0, 0)).Firm(hand, Vector3.UnitX);

    /// <summary>
    /// Stands a foot on the ground (or lifted above it), measured from its place at rest. A positive tilt raises the heel
    /// and a negative one the toes, while the other end stays where it is.
    /// </summary>
    public Pose Plant(Bone foot, float x = 0, float z = 0, float lift = 0, float tilt = 0, float yaw = 0, float splay = 0) =>
        With(foot, Control.Plant, new(x, lift, z)).With(foot, Control.Splay, new(splay + yaw * foot.Side, 0, 0))
            .Firm(foot, Vector3.UnitY).Face(foot, tilt, yaw);

    /// <summary>Left for right.</summary>
    public Pose Mirrored() => new(values.ToImmutableDictionary(
        entry => entry.Key with { Bone = entry.Key.Bone.Twin }, entry => entry.Value * entry.Key.Mirror));

    /// <summary>Says the same of the other side, wherever the pose says nothing of it.</summary>
    public Pose OnBothSides() => new(Mirrored().values.SetItems(values));

    internal Vector3? Find(Channel channel) => values.TryGetValue(channel, out Vector3 value) ? value : null;

    private Pose Firm(Bone bone, Vector3 goal) => With(bone, Control.Firmness, Vector3.Max(this[bone, Control.Firmness], goal));

    private Pose With(Bone bone, Control control, Vector3 value) => new(values.SetItem(new(bone, control), value));
}
