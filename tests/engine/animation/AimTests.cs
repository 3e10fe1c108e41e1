/*
 * Checks how AimSolver turns a chain of two bones so that the muzzle at its end points at a
 * target. The constructor builds body, spine, chest and muzzle in a headless host; each test then
 * sets a target, lets frames run and measures the angle between the muzzle's forward axis and a
 * wanted direction.
 */
namespace Kavo.Engine.Tests;

public sealed class AimTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Transform muzzle;
    private readonly AimSolver solver;

    public AimTests()
    {
        var body = SceneObject.Create("body");
        Transform spine = new SceneObject("spine", body.Transform).Transform, chest = new SceneObject("chest", spine).Transform;
        muzzle = new SceneObject("muzzle", chest).Transform;
        (spine.LocalPosition, chest.LocalPosition, muzzle.LocalPosition) = (new(0, 1, 0), new(0, 0.3f, 0), new(0.2f, 0, 0.5f));
        solver = body.Add(new AimSolver { Bones = [spine, chest], Pointer = muzzle, LimitDegrees = 70 });
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_chain_aims_within_its_limit_and_straightens_when_disabled()
    {
        AimAt(new(4, 3, 6), seconds: 0.5f);
        Assert.InRange(DegreesOff(solver.Target - muzzle.Position), 0, 1);

        // This target lies behind the body, so the chain stops at its limit of 70 degrees from
        // straight ahead.
        AimAt(new(5, 1, -5), seconds: 2);
        Assert.Equal(70, DegreesOff(Vector3.Forward), 1f);

        solver.Enabled = false;
        host.Step();
        // One frame after switching off, most of the turn must remain: the chain eases back
        // instead of snapping.
        Assert.InRange(DegreesOff(Vector3.Forward), 50, 70);
        host.Run(0.3f);
        Assert.InRange(DegreesOff(Vector3.Forward), 0, 0.1f);
    }

    [Theory]
    [InlineData(40, 2)]
    [InlineData(2, 40)]
    public void Changing_targets_is_a_quick_swing_at_any_distances(float firstMetres, float secondMetres)
    {
        // The targets lie about 27 degrees left and right of the body's axis, and one frame may
        // cover only 1 to 15 degrees of that swing.
        AimAt(new(-firstMetres / 2, 1.3f, firstMetres), seconds: 0.5f);
        Vector3 before = muzzle.Forward;

        AimAt(new(secondMetres / 2, 1.3f, secondMetres), host.FrameSeconds);
        Assert.InRange(DegreesOff(before), 1, 15);

        host.Run(0.25f);
        Assert.InRange(DegreesOff(solver.Target - muzzle.Position), 0, 2);
    }

    private void AimAt(Vector3 target, float seconds)
    {
        solver.Target = target;
        host.Run(seconds);
    }

    /// <summary>
    /// The arc tangent of cross length over dot product needs no unit vectors and stays precise
    /// near 0 degrees, where an arc cosine does not.
    /// </summary>
    private float DegreesOff(Vector3 direction) =>
        float.RadiansToDegrees(MathF.Atan2(Vector3.Cross(muzzle.Forward, direction).Length(), Vector3.Dot(muzzle.Forward, direction)));
}
