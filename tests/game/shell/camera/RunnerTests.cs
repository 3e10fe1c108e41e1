/*
 * Checks that Runner turns a move direction by the camera's yaw, walks it at its speed and lands
 * on the terrain's height. One host step comes first, because the CameraFollow that the test reads
 * and turns is not added by the test itself.
 */
namespace KavoGame.Tests;

public sealed class RunnerTests : IDisposable
{
    private readonly HeadlessHost host = new() { FrameSeconds = 0.25f };

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(0, 0, 0, 1, 3, 3, 5)]
    [InlineData(90, 0, 0, 1, 5, 1, 7)]
    [InlineData(90, 1, 0, 0, 3, -1, 5)]
    [InlineData(180, 0, 0, 1, 3, -1, 5)]
    [InlineData(45, 0, 0, 1, 4.4142f, 2.4142f, 6.4142f)]
    public void The_runner_walks_the_ground_in_the_cameras_heading_and_the_camera_follows(
        float yaw, float dirX, float dirY, float dirZ, float x, float z, float y)
    {
        SceneObject camera = SceneObject.Create("camera");
        camera.Tag = Camera.MainTag;
        camera.Add<Camera>();

        // A slope that rises a metre for each metre along x, lifted by two.
        SceneObject ground = SceneObject.Create("ground");
        ground.Transform.Position = new Vector3(0, 2, -4);
        // Ten columns whose height equals their index, so with the ground lifted by two the
        // expected y is x + 2.
        TerrainCollider terrain = ground.Add(new TerrainCollider { Heights = [.. Enumerable.Range(0, 100).Select(i => (float)(i % 10))], Columns = 10 });

        int inits = 0;
        Runner runner = SceneObject.Create("runner").Add(new Runner { terrain = terrain, speed = 8 });
        runner.init.Add(() => inits++);
        runner.Transform.Position = new Vector3(3, 0, 1);
        host.Step();
        CameraFollow follow = camera.Get<CameraFollow>()!;
        follow.yRot = yaw;

        // Speed 8 over a 0.25 s frame covers 2 metres. At yaw 45 that is 1.4142 along each axis: x
        // 3 to 4.4142, z 1 to 2.4142.
        runner.Move(new Vector3(dirX, dirY, dirZ));

        Assert.Equal((1, runner.Transform), (inits, follow.followTarget));
        Assert.Equal(x, runner.Transform.Position.X, 0.001f);
        Assert.Equal(y, runner.Transform.Position.Y, 0.001f);
        Assert.Equal(z, runner.Transform.Position.Z, 0.001f);
    }
}
