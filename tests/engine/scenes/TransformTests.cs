/*
 * Checks parenting of transforms, conversion between angles and rotations, and the ray test of a
 * box. The tests need no host, as they read values straight after setting them, and AssertNear
 * absorbs float rounding.
 */
namespace Kavo.Engine.Tests;

public sealed class TransformTests
{
    [Fact]
    public void A_child_follows_its_parent_and_keeps_its_place_when_it_changes_parents()
    {
        Transform parent = new SceneObject("parent").Transform;
        Transform child = new SceneObject("child", parent).Transform;
        child.LocalPosition = Vector3.Forward;
        Assert.Equal(Vector3.Forward, child.Position);

        (parent.Position, parent.Angles, parent.LocalScale) = (new(10, 0, 0), new(0, 90, 0), new(2));
        // The yaw of 90 turns forward into right and the scale doubles it, so the child stands at
        // 10 + 2 = 12.
        AssertNear(new(12, 0, 0), child.Position);

        // Without a parent, local values equal world values, so position, facing and scale must be
        // written back into the local ones.
        child.SetParent(null);
        AssertNear(new(12, 0, 0), child.LocalPosition);
        AssertNear(Vector3.Right, child.Forward);
        AssertNear(new(2), child.LocalScale);
    }

    /// <summary>
    /// The cases include a pitch above 180, which must come back as 300 and not -60, and a pitch of
    /// 90, where yaw and roll turn about the same axis and the whole turn has to be reported as
    /// yaw.
    /// </summary>
    [Theory]
    [InlineData(30, 200, 10)]
    [InlineData(300, 45, 350)]
    [InlineData(90, 120, 0)]
    public void Angles_survive_the_trip_through_a_rotation_and_through_its_axes(float pitch, float yaw, float roll)
    {
        Quaternion rotation = Rotations.Euler(pitch, yaw, roll);

        AssertNear(new(pitch, yaw, roll), rotation.ToEuler());
        Assert.Equal(0, rotation.AngleTo(Rotations.Facing(Vector3.Forward.Rotated(rotation), Vector3.Up.Rotated(rotation))), 0.1f);
    }

    /// <summary>
    /// The box has a full size of 2 and so reaches from -1 to 1. A ray from x = -5 enters after 4,
    /// one that starts inside hits at 0, and one at y = 2 passes above.
    /// </summary>
    [Theory]
    [InlineData(-5, 0, true, 4)]
    [InlineData(0, 0, true, 0)]
    [InlineData(5, 0, false, 0)]
    [InlineData(-5, 2, false, 0)]
    public void A_ray_meets_a_box_only_ahead_of_it(float x, float y, bool hits, float distance)
    {
        bool hit = new Bounds(Vector3.Zero, new(2)).IsHitBy(new Ray(new(x, y, 0), Vector3.Right), out float found);

        Assert.Equal((hits, distance), (hit, hit ? found : 0));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"Expected {expected}, got {actual}");
}
