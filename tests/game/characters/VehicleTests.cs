/*
 * Checks loading, steering, blocking and saving of vehicles in the flat test world. The
 * constructor ships a car bundle before any test runs, and Park loads a vehicle from it and sets
 * it on the ground. Tests then call MoveDirectly themselves, stepping the host between calls when
 * the vehicle should advance frame by frame. Its false result, meaning that no move was made, is
 * what ends a drive.
 */
using FrameWork.PathFinding;

namespace KavoGame.Tests;

public sealed class VehicleTests : IDisposable
{
    /// <summary>The speed that the game gives a vehicle, in metres a second.</summary>
    private const float Speed = 10;

    private readonly MonsterWorld world = new(MonsterWorld.Npc("Biter"));

    public VehicleTests() => world.ShipVehicle(TestCar());

    public void Dispose() => world.Dispose();

    /// <summary>A box of a car, 1.5 m tall, that turns half the way to a new heading at each steer.</summary>
    private static SceneObject TestCar()
    {
        // The bundle is shipped under the root's name, so the root must bear the name that Vehicle
        // loads its model by.
        var car = new SceneObject(Vehicle.ModelName);
        BoxCollider box = car.Add(new BoxCollider { Size = new(1.8f, 1.5f, 4.2f), Center = new(0, 0.75f, 0) });
        return car.Add(new VehicleConfig { rotateSpeed = 0.5f, bodyCollider = box }).Owner;
    }

    private Vehicle Park(Vector3 at)
    {
        var vehicle = new Vehicle();
        bool loaded = false;
        vehicle.Load(() => loaded = true);
        // Loading ends through the callback during later frames, so the world has to run before
        // the vehicle can be placed.
        world.RunUntil(() => loaded);
        vehicle.AdjustStandPos(at);
        return vehicle;
    }

    /// <summary>Tags the cells of a line across the world at a distance in x, as what stands on them does.</summary>
    private static void TagAcross(float x, int tagBit)
    {
        LayerGridGraph graph = AstarPath.Instance.graph!;
        int column = graph.GetUnclampedCell(new Vector3(x, 0, 0)).x;
        // Nodes lie row after row, so a fixed column recurs every graph.width entries; index 0
        // takes the first layer of the cell. Tagging the full depth leaves no gap in the line.
        for (int z = 0; z < graph.depth; z++)
            graph.nodes![z * graph.width + column][0].SetTag(tagBit, true);
    }

    /// <summary>Drives east a frame at a time until the vehicle is stopped or has gone far enough.</summary>
    private void DriveEast(Vehicle vehicle, float untilX)
    {
        // The frame cap only keeps a failing drive from running forever. The method does not
        // report how it ended, so callers judge by the position.
        for (int frame = 0; frame < 600 && vehicle.GetPos().X < untilX; frame++)
        {
            world.host.Step();
            if (!vehicle.MoveDirectly(Vector3.Right, Speed))
                return;
        }
    }

    [Fact]
    public void A_loaded_vehicle_takes_its_agent_from_the_car_and_gives_it_up_when_released()
    {
        Vehicle vehicle = Park(MonsterWorld.At(20, 30));

        Assert.Equal(ObjType.O_VEHICLE, vehicle.objType);
        Assert.Equal(vehicle.oid, vehicle.id);
        Assert.Equal(vehicle.id, vehicle.config!.Id);
        Seeker seeker = vehicle.pathFinder!.seeker;
        // The seeker's height of 1.5 is the box's height, and the turning share of 0.5 comes from
        // the car's VehicleConfig.
        Assert.Equal((Const.DEFAULT_TRAVERSE_TAG, vehicle.oid, 1.5f, 0.5f), (seeker.traversableTags, seeker.occupyId, seeker.height, vehicle.pathFinder.rotateSpeed));
        Assert.Equal((new Vector3(0.9f, 0.75f, 2.1f), new Vector3(0, 0.75f, 0)), (vehicle.config.BoxHalfExtents, vehicle.config.center));

        vehicle.Release();
        Assert.Equal((null, null, null), (vehicle.rootModel, vehicle.pathFinder, vehicle.config));
    }

    [Fact]
    public void A_vehicle_steers_a_fixed_share_each_call_and_steps_a_frame_of_its_speed()
    {
        Vehicle vehicle = Park(MonsterWorld.At(20, 30));
        Vector3 start = vehicle.GetPos();
        // A frame is run first because the expected step is measured with Clock.Delta: 10 m/s
        // times the length of that frame.
        world.host.Step();

        Assert.True(vehicle.MoveDirectly(Vector3.Right, Speed));
        Assert.Equal(45, vehicle.GetForward().AngleTo(Vector3.Forward), 0.01f);
        Assert.Equal(start + Vector3.Right * Speed * Clock.Delta, vehicle.GetPos());

        Assert.True(vehicle.MoveDirectly(Vector3.Right, Speed));
        // Each call closes half of the remaining angle: 90 degrees gives 45, then 45 + 22.5 =
        // 67.5. No frame passes between the two calls, so the turn depends on calls and not on
        // time.
        Assert.Equal(67.5f, vehicle.GetForward().AngleTo(Vector3.Forward), 0.01f);
    }

    [Fact]
    public void A_vehicle_without_a_way_or_a_model_stays_where_it_is()
    {
        // Load was never called here, so there is no model to move, and the call must answer false
        // instead of throwing.
        Assert.False(new Vehicle().MoveDirectly(Vector3.Right, Speed));

        Vehicle still = Park(MonsterWorld.At(20, 30));
        Quaternion facing = still.rootModel!.GetRot();
        // A zero direction gives no heading, so the rotation has to stay as it was too.
        Assert.False(still.MoveDirectly(Vector3.Zero, Speed));
        Assert.Equal(facing, still.rootModel.GetRot());

        // It drives to the edge of the world, where the next step would end off the graph.
        Vehicle atEdge = Park(MonsterWorld.At(3, 30));
        int frames = 0;
        for (; frames < 100 && atEdge.MoveDirectly(-Vector3.Right, Speed); frames++)
            world.host.Step();
        // Fewer than 100 frames shows that a refused move ended the loop and not its cap; at least
        // 1 shows that the vehicle did move. It ends within the outermost 0.6 m cell.
        Assert.InRange(frames, 1, 99);
        Assert.InRange(atEdge.GetPos().X, 0, 0.6f);
    }

    [Theory]
    [InlineData(Const.NODE_TAG_ITEM_BLOCK, true)]
    [InlineData(Const.NODE_TAG_DOOR, true)]
    [InlineData(Const.NODE_TAG_ITEM, false)]
    public void A_vehicle_stops_at_cells_that_block_it_and_crosses_those_that_an_item_only_stands_on(int tagBit, bool stops)
    {
        TagAcross(30, tagBit);
        Vehicle vehicle = Park(MonsterWorld.At(20, 30));

        DriveEast(vehicle, untilX: 40);

        // The bounds are for the vehicle's own position, which must come close to the tagged line
        // at x = 30 without passing it.
        if (stops)
            Assert.InRange(vehicle.GetPos().X, 28.5f, 30);
        else
            Assert.True(vehicle.GetPos().X >= 40, $"It stopped at {vehicle.GetPos().X}.");
        Assert.Equal(30, vehicle.GetPos().Z, 0.01f);
    }

    [Fact]
    public void A_vehicle_model_is_an_item_of_the_vehicle_kind_that_saves_as_itself()
    {
        var model = new VehicleDataModel("Weeds");

        Assert.Equal((DataModelType.VEHICLE, 10f), (model.dataModelType, model.GetSpeed()));
        Assert.NotEqual(DataModel.NoId, model.id);
        // Two models of the same tid still get different ids, and the round trip below must keep
        // the id instead of drawing a new one.
        Assert.NotEqual(new VehicleDataModel("Weeds").id, model.id);
        Assert.Throws<NotImplementedException>(model.GetCfgData);

        var loaded = DataModel.Unmarshal<VehicleDataModel>(model.Marshal());
        Assert.Equal((model.id, model.tid, DataModelType.VEHICLE), (loaded.id, loaded.tid, loaded.dataModelType));
    }
}
