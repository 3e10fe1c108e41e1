using FrameWork;

namespace KavoGame.Tests;

public sealed class CameraTests : IDisposable
{
    /// <summary>A frame long enough for the obstacle handling to reach its distance at once.</summary>
    private readonly HeadlessHost host = new() { FrameSeconds = 0.25f };
    private readonly CameraFollow follow;

    public CameraTests()
    {
        SceneObject.Create("app").Add<Global>();
        SceneObject camera = SceneObject.Create("camera");
        camera.Tag = Camera.MainTag;
        camera.Add<Camera>();
        GameCamera.Instance.EnterScene();
        follow = GameCamera.Instance.MainCamera!;
        follow.followTarget = SceneObject.Create("survivor").Transform;
    }

    public void Dispose()
    {
        GameCamera.Instance.LeaveScene();
        host.Dispose();
    }

    [Theory]
    [InlineData(45, 0, 200, 0, -80, 0)]
    [InlineData(45, 0, -200, 0, 80, 0)]
    [InlineData(45, 350, 0, 20, 45, 10)]
    [InlineData(45, -350, 0, -20, 45, -10)]
    [InlineData(45, 10, 30, -30, 15, -20)]
    public void The_pitch_stops_at_its_steepest_and_a_yaw_past_a_full_turn_wraps_once(
        float pitch, float yaw, float pitchDrag, float yawDrag, float turnedPitch, float turnedYaw)
    {
        (follow.xRot, follow.yRot) = (pitch, yaw);

        follow.XRotate(pitchDrag);
        follow.YRotate(yawDrag);

        Assert.Equal((turnedPitch, turnedYaw), (follow.xRot, follow.yRot));
    }

    [Fact]
    public void A_zoom_holds_in_the_open_and_a_wall_behind_draws_the_camera_in_where_a_monster_does_not()
    {
        // Two metres behind the point looked at, across the line of sight, which the default pitch tilts by 45 degrees.
        SceneObject wall = SceneObject.Create("wall");
        wall.Transform.Position = follow.targetPos - follow.Direction * 2 - Vector3.Forward * 0.05f;
        wall.Add(new BoxCollider { Size = new(10, 10, 0.1f) });
        wall.Layer = Const.LAYER_MONSTER;

        follow.ScaleFollowDist(0.25f);
        host.Step(4);

        Assert.Equal(15, follow.followDist, 0.001f);
        Assert.Equal(15, Vector3.Distance(follow.targetPos, follow.Transform.Position), 0.001f);

        wall.Layer = 12;
        host.Step(2);

        Assert.InRange(follow.followDist, 1.5f, 2);
    }

    /// <summary>A roof four metres along the line of sight, as a watchtower's top stands past the survivor, or over him.</summary>
    [Theory]
    [InlineData(false, 3.35f)]
    [InlineData(true, 6)]
    public void A_roof_stops_the_camera_unless_the_target_stands_under_it(bool over, float distance)
    {
        const int RoofLayer = 6;
        follow.Owner.Get<CameraCollision>()!.roofLayerMask = 1 << RoofLayer;
        SceneObject roof = SceneObject.Create("roof");
        roof.Transform.Position = follow.targetPos - follow.Direction * 4 + new Vector3(0, 0, over ? 3 : 0);
        roof.Add(new BoxCollider { Size = new(4, 0.5f, over ? 10 : 0.5f) });
        roof.Layer = RoofLayer;

        host.Step(4);

        Assert.Equal(distance, follow.followDist, 0.05f);
    }

    /// <summary>A wall on the layer of built walls, its face this far behind the point looked at, across the line of sight.</summary>
    [Theory]
    [InlineData(0.5f, 0.8f, true)]
    [InlineData(0.5f, 20, true)]
    [InlineData(0.1f, 20, false)]
    public void A_wall_close_behind_is_looked_over_where_it_can_be_and_never_brings_the_camera_into_the_head(float behind, float topAboveTarget, bool clears)
    {
        SceneObject wall = SceneObject.Create("wall");
        wall.Transform.Position = follow.targetPos + new Vector3(0, topAboveTarget - 20, -behind - 0.1f);
        wall.Add(new BoxCollider { Size = new(10, 40, 0.2f) });
        wall.Layer = 12;

        host.Step(4);

        Vector3 toCamera = follow.Transform.Position - follow.targetPos;
        Assert.InRange(toCamera.Length(), 0.79f, 6.01f);
        Assert.Equal(clears, !CollisionSpace.OnStage.Cast(new Ray(follow.targetPos, toCamera.Normalized()), toCamera.Length(), 1 << 12, out _));
        if (clears)
            Assert.True(follow.Pitch > follow.xRot && toCamera.Length() > 1.5f, $"The camera looks down at {follow.Pitch} from {toCamera.Length()} m.");
    }
}
