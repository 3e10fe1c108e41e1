/*
 * Checks PropertyPlayer, which writes curve values into the transforms, active flags and component
 * members of a small scene. Play adds a player that starts by itself on the root, and its tracks
 * find their targets by a path relative to that root. The tests then run the host and read the
 * lamp or the root.
 */
namespace Kavo.Engine.Tests;

public sealed class PropertyClipTests : IDisposable
{
    private const float Tolerance = 0.001f;

    private readonly HeadlessHost host = new() { FrameSeconds = 1f / 64 };
    private readonly SceneObject root = SceneObject.Create("root");
    private readonly PointLight lamp;

    public PropertyClipTests() => lamp = new SceneObject("lamp", root.Transform).Add<PointLight>();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_clip_drives_poses_switches_and_inherited_members_and_ends_on_its_last_keys()
    {
        var rise = Curve.Linear((0, 0), (1, 4));
        PropertyPlayer player = Play(
            loop: false,
            PropertyTrack.Position("lamp", y: rise),
            PropertyTrack.Active("lamp", Curve.Linear((0, 1), (0.5f, 1), (0.5f, 0))),
            PropertyTrack.Member<PointLight>("lamp", nameof(Light.Intensity), rise),
            PropertyTrack.Member<Light>("lamp", nameof(Light.Color), Curve.Constant(1), new(), new(), Curve.Constant(1)));

        host.Run(0.25f);
        Assert.Equal(1, lamp.Transform.LocalPosition.Y, Tolerance);
        Assert.Equal(1, lamp.Intensity, Tolerance);
        Assert.Equal((new Color(1, 0, 0), true), (lamp.Color, lamp.Owner.Active));

        host.Run(1);
        Assert.Equal((4, false, false), (lamp.Intensity, lamp.Owner.Active, player.IsPlaying));
    }

    [Fact]
    public void A_loop_wraps_and_stands_still_in_a_pause()
    {
        Play(loop: true, PropertyTrack.Position("", x: Curve.Linear((0, 0), (1, 4))));

        // 2.25 seconds wrap to 0.25, which gives 1; had the pause counted, the root would stand at
        // 3.
        host.Run(2.25f);
        Clock.Scale = 0;
        host.Run(0.5f);

        Assert.Equal(1, root.Transform.LocalPosition.X, Tolerance);
    }

    [Fact]
    public void A_clip_cut_short_jumps_to_its_end_and_a_track_without_a_target_is_reported()
    {
        var swell = Curve.Smooth((0, 1), (0.5f, 2), (1, 1));
        Play(loop: false, PropertyTrack.Scale("missing", swell), PropertyTrack.Scale("lamp", swell));
        host.Run(0.5f);
        Assert.Equal(new(2), lamp.Transform.LocalScale);

        // No frame runs between this line and the check, so switching off must itself write the
        // last key.
        root.Active = false;

        Assert.Equal(Vector3.One, lamp.Transform.LocalScale);
        // The clip ran for many frames, yet the missing target is reported once.
        Assert.Contains("missing", Assert.Single(host.TakeErrors()));
    }

    private PropertyPlayer Play(bool loop, params PropertyTrack[] tracks) =>
        root.Add(new PropertyPlayer { Clips = [new() { Tracks = tracks, Loop = loop }], PlaysByItself = true });
}
