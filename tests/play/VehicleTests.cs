using FrameWork.PathFinding;

namespace Kavo.Play.Tests;

public sealed class VehicleTests : IDisposable
{
    /// <summary>Points that the centre line of the highway passes through, west to east.</summary>
    private static readonly Vector3[] Highway = [new(180, 0, 300), new(240, 0, 326), new(296, 0, 328), new(360, 0, 316), new(430, 0, 298), new(486, 0, 298), new(540, 0, 298)];

    private readonly PlayedGame game = new();

    public VehicleTests() => game.StartNewGameOnClearGround();

    public void Dispose() => game.Dispose();

    /// <summary>A wooden wall built as the tool builds one, turned to run north and south, on the cell nearest a point.</summary>
    private static Building WallAcross(Vector3 at)
    {
        var wall = new Building("WoodWall", Vector3.Zero);
        wall.LoadSync();
        wall.SetRotateDir(GraphRotate.RIGHT_DOWN);
        wall.BuildOn(AstarPath.GetNeareastPos(at));
        Assert.True(wall.CanLocate() && wall.Locate());
        BuildingMnger.Instance.AddLocBuilding(wall);
        return wall;
    }

    private Vehicle Park(Vector3 at)
    {
        var car = new Vehicle();
        bool loaded = false;
        car.Load(() => loaded = true);
        game.Host.RunUntil(() => loaded);
        car.AdjustStandPos(at);
        return car;
    }

    /// <summary>Steers for each point in turn, a frame at a time, as a driver would; stops where the car can't go on.</summary>
    /// <returns>The index of the point that the car was heading for when it stopped, or the count when it arrived.</returns>
    private int DriveThrough(Vehicle car, IReadOnlyList<Vector3> points, float speed = 10)
    {
        int next = 0;
        for (int frame = 0; frame < 20000 && next < points.Count; frame++)
        {
            Vector3 way = (points[next] - car.GetPos()).WithY(0);
            if (way.Length() < 2)
            {
                next++;
                continue;
            }
            if (!car.MoveDirectly(way.Normalized(), speed))
                return next;
            game.Host.Step();
        }
        return next;
    }

    [Fact]
    public void A_car_drives_along_the_highway()
    {
        Vehicle car = Park(Highway[0]);
        Assert.InRange(car.config!.height, 1.3f, 1.6f);

        int reached = DriveThrough(car, Highway[1..]);

        Assert.True(reached == Highway.Length - 1, $"It stopped at {car.GetPos()}.");
        Assert.InRange(car.GetForward().AngleTo(Vector3.Right), 0, 10);
    }

    [Fact]
    public void A_car_stops_at_a_wall_across_the_highway_and_drives_on_when_it_is_taken_down()
    {
        Building wall = WallAcross(new Vector3(513, 0, 298));
        Vehicle car = Park(Highway[4]);

        Assert.Equal(1, DriveThrough(car, Highway[5..]));
        Assert.InRange(wall.GetPos().X - car.GetPos().X, 0, 1);
        Vector3 stopped = car.GetPos();
        game.Host.Step();
        Assert.False(car.MoveDirectly(Vector3.Right, 10));
        Assert.Equal(stopped, car.GetPos());

        wall.Remove();
        Assert.Equal(2, DriveThrough(car, Highway[5..]));
    }
}
