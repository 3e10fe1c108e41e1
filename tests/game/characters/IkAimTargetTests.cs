/*
 * Checks that IkAimTarget takes its aiming height from the body and not from the target: on ground
 * at 0 or 40 the target is 30 m up, yet the aim stays 1.2 m above the ground, 0.3 m below the
 * pivot.
 */
namespace KavoGame.Tests;

public sealed class IkAimTargetTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(40)]
    public void The_upper_body_aims_level_and_a_little_low_whatever_the_height_of_the_ground(float ground)
    {
        var body = new SceneObject("body");
        body.Transform.Position = new Vector3(10, ground, 10);
        var pivot = new SceneObject("pivot", body.Transform).Transform;
        pivot.LocalPosition = new Vector3(0, 1.5f, 0);
        IkAimTarget aim = body.Add(new IkAimTarget { aimPivot = pivot, aimDist = 10 });

        aim.SetTarget(new Vector3(10, ground + 30, 20));

        Assert.Equal(new Vector3(10, ground + 1.2f, 20), aim.targetPos);
    }
}
