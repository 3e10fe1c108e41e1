/*
 * Checks movement along curves: the Bezier functions, the mover that applies them to an object,
 * and the Jetpack flight that steps along a path. The mover is driven by calling OnUpdate with a
 * chosen factor, while a flight advances as the host steps its frames. Expected points are worked
 * out by hand from the curve formulas and the step of progress.
 */
using FrameWork;

namespace Kavo.Framework.Tests;

public sealed class MotionTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Tag 1 bends along x, tag 2 along y, and tag 0 leaves the handles on the ends. For tag 1 the
    /// handles have x = 8 / 4 = 2 and 8 - 2 = 6; their other coordinates come from the start or, if
    /// useStart is false, from the end.
    /// </summary>
    [Theory]
    [InlineData(1, true, 2, 0, 0, 6, 0, 0)]
    [InlineData(1, false, 2, 4, 2, 6, 4, 2)]
    [InlineData(2, true, 0, 1, 0, 0, 3, 0)]
    [InlineData(2, false, 8, 1, 2, 8, 3, 2)]
    [InlineData(0, true, 0, 0, 0, 8, 4, 2)]
    public void The_handles_sit_a_quarter_in_from_each_end_along_the_bent_axis(
        int tag, bool useStart, float sx, float sy, float sz, float ex, float ey, float ez)
    {
        BezierPosition.Bezier3DefaultHandler(Vector3.Zero, new Vector3(8, 4, 2), out Vector3 st, out Vector3 et, tag, useStart);

        Assert.Equal((new Vector3(sx, sy, sz), new Vector3(ex, ey, ez)), (st, et));
    }

    /// <summary>
    /// The handles are (2, 0, 0) and (6, 0, 0). Halfway the cubic gives x = 0.75 + 2.25 + 1 = 4,
    /// while the quadratic uses only the first handle and gives 1 + 2 = 3.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 0, 0, 0)]
    [InlineData(false, 0.5f, 4, 0.5f, 0.25f)]
    [InlineData(false, 0.25f, 1.8125f, 0.0625f, 0.03125f)]
    [InlineData(true, 0.5f, 3, 1, 0.5f)]
    [InlineData(true, 1, 8, 4, 2)]
    public void A_mover_follows_its_curve_in_its_parent_and_ends_on_the_point(bool is2B, float factor, float x, float y, float z)
    {
        SceneObject parent = SceneObject.Create("parent");
        parent.Transform.Position = new Vector3(100, 0, 0);
        SceneObject thing = SceneObject.Create("thing", parent.Transform);

        BezierPosition mover = BezierPosition.Set(thing, duration: 1, new Vector3(8, 4, 2), useStart: true, handlerTag: 1, worldSpace: false);
        mover.is2B = is2B;
        mover.OnUpdate(factor, isFinished: false);
        Assert.Equal(new Vector3(x, y, z), thing.Transform.LocalPosition);

        // The finished flag outweighs the factor of 0.3 and puts the object on the end, 8 within a
        // parent at 100 and so 108 in the world.
        mover.OnUpdate(0.3f, isFinished: true);
        Assert.Equal(new Vector3(108, 4, 2), thing.Transform.Position);
    }

    [Fact]
    public void The_curves_start_and_end_on_their_ends_and_bend_toward_their_handles()
    {
        (Vector3 s, Vector3 st, Vector3 et, Vector3 e) = (new(1, 2, 3), new(0, 9, 0), new(5, -9, 0), new(4, 4, 4));
        Assert.Equal((s, e), (BezierPosition.Bezier3(s, st, et, e, 0), BezierPosition.Bezier3(s, st, et, e, 1)));
        Assert.Equal(new Vector2(1, 1), BezierPosition.Bezier2(Vector2.Zero, new Vector2(1, 2), new Vector2(2, 0), 0.5f));
        Assert.Equal(new Vector2(2.5f, 0), BezierPosition.Bezier3(Vector2.Zero, new Vector2(1, 4), new Vector2(4, -4), new Vector2(5, 0), 0.5f));
    }

    /// <summary>
    /// A frame adds 0.02 of progress: 10 frames reach x = 2 of 10, and 37 reach 7.4, just before
    /// the slow-down at 0.75. A raised end adds its share to the arc, so halfway to 4 the height is
    /// 0.5 + 2.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 2, 0.4f, 0)]
    [InlineData(25, 0, 5, 0.5f, 0)]
    [InlineData(25, 4, 5, 2.5f, 0)]
    [InlineData(37, 0, 7.4f, 0.4386f, 0)]
    public void A_flight_climbs_an_arc_at_a_fixed_step_of_progress_a_frame(int frames, float endY, float x, float y, float z)
    {
        Jetpack pack = SceneObject.Create("flyer").Add<Jetpack>();

        pack.GetJetPackOn(new Vector3(10, endY, 0));
        host.Step(frames);

        Assert.Equal(x, pack.Transform.Position.X, 0.001f);
        Assert.Equal(y, pack.Transform.Position.Y, 0.001f);
        Assert.Equal(z, pack.Transform.Position.Z, 0.001f);
    }

    [Fact]
    public void A_flight_slows_over_its_last_quarter_ends_exactly_on_its_point_and_is_not_turned_aside()
    {
        Jetpack pack = SceneObject.Create("flyer").Add<Jetpack>();
        pack.GetJetPackOn(new Vector3(10, 0, 0));
        host.Step(5);
        // Asked for in mid-flight, and must be ignored: the flight still ends at x = 10.
        pack.GetJetPackOn(new Vector3(-50, 0, 0));

        List<float> speeds = [];
        while (pack.jetPackOn)
        {
            speeds.Add(pack.path!.GetSpeed());
            host.Step();
        }

        Assert.Equal(new Vector3(10, 0, 0), pack.Transform.Position);
        // The five frames already flown are added. At full speed 50 would do, so the slow-down has
        // to cost between 1 and 10 more.
        Assert.InRange(speeds.Count + 5, 51, 60);
        Assert.Equal(1, speeds[0]);
        Assert.InRange(speeds[^1], 0.75f, 0.8f);
        Assert.Equal(speeds.OrderByDescending(speed => speed), speeds);
    }

    /// <summary>
    /// Past 0.75 the speed falls in a line by decayAmount over the last quarter: at 0.875 half of
    /// 0.25 is gone, leaving 0.875. A full decay would reach 0 at the end, but 0.1 is kept so that
    /// a flight can still arrive.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.25f, 1)]
    [InlineData(0.75f, 0.25f, 1)]
    [InlineData(0.875f, 0.25f, 0.875f)]
    [InlineData(1, 0.25f, 0.75f)]
    [InlineData(0.95f, 1, 0.2f)]
    [InlineData(1, 1, 0.1f)]
    public void The_slow_down_falls_across_its_window_and_always_leaves_some_speed(float progress, float decayAmount, float speed)
    {
        var path = new JetPackPath(Vector3.Zero, Vector3.One, speed: 1, height: 1, decayStart: 0.75f, decayAmount) { position = progress };

        Assert.Equal(speed, path.GetSpeed(), 0.0001f);
    }
}
