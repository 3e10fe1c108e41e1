/*
 * Tests the building tool from preview to placed block: where a floor or wall preview lands, what
 * placing costs, how a tool converts a wall, and how blocks return from saved records. Each test
 * stands the player somewhere through the BlockWorld helper, puts BuildingUtils into a build, draw
 * or remove mode, and then reads the static preview and state it leaves. Because blocks and items
 * live in static managers, Dispose has to empty them between tests. Units are 2.4 m wide, so unit
 * (4, 4) spans 9.6 to 12.0 and has its middle at 10.8.
 */
using System.IO;
using System.Text.Json.Nodes;
using FrameWork.PathFinding;
using static KavoGame.Tests.BlockWorld;

namespace KavoGame.Tests;

public sealed class BuildingToolTests : IDisposable
{
    /// <summary>The middle of the floor of unit (4, 4), on its top.</summary>
    private static readonly Vector3 OnFloor = new(10.8f, FloorHeight, 10.8f);

    private readonly BlockWorld blocks = new();

    public void Dispose()
    {
        // Items lie in a static manager, so those dropped by one test would otherwise be counted
        // by the next.
        ItemMnger.Instance.RemoveAll();
        blocks.Dispose();
    }

    /// <summary>
    /// Read afresh on each use, because placing a block puts another building here; a test that
    /// needs the earlier one must keep its own reference first.
    /// </summary>
    private static Building Preview => BuildingUtils.building!;

    /// <summary>
    /// Rounds to centimetres, since the tuples are compared exactly and 10.8 is rarely hit to the
    /// last bit.
    /// </summary>
    private static (float, float, float) Rounded(Vector3 v) => (MathF.Round(v.X, 2), MathF.Round(v.Y, 2), MathF.Round(v.Z, 2));

    /// <summary>
    /// Only the type and the target block vary between tests; in this raw string single braces are
    /// JSON and double braces insert a value.
    /// </summary>
    private static NearWeaponCfg Tool(int type, string changeTo) => new(JsonNode.Parse($$"""
        {"attackAudio":"","hitEffect":"","hitTime":0.25,"hurtNpc":6,"hurtEnvItem":{},"HitStopRate":0.2,"maxTarget":1,
        "maxDistance":1.3,"maxAngle":100,"type":{{type}},"ChangeTo":"{{changeTo}}"}
        """)!);

    private void Ready(string tid)
    {
        // The preview building is there at once but its config arrives in a later frame, so the
        // host must run until then before position, direction or model can be read.
        BuildingUtils.ReadyBuild(tid);
        blocks.world.host.RunUntil(() => Preview.config is not null);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(-0.3f, -1)]
    public void A_floor_on_bare_ground_fills_the_unit_the_player_stands_in_whichever_way_they_face(float x, float z)
    {
        // The player stands off the middle at (10.1, 9.7), inside 9.6 to 12.0 on both axes, so the
        // preview must snap to 10.8 and not follow the player.
        blocks.StandAt(new Vector3(10.1f, 0, 9.7f), new Vector3(x, 0, z));

        Ready(Floor);

        Assert.True(BuildingUtils.isValidated);
        Assert.True(Preview.rootModel!.IsVisible());
        Assert.Equal((10.8f, 0, 10.8f), Rounded(Preview.GetPos()));
    }

    [Fact]
    public void A_wall_on_bare_ground_is_hidden_and_not_built()
    {
        blocks.StandAt(new Vector3(10, 0, 10), Vector3.Forward);
        string before = Snapshot();
        Ready(Wall);
        // Kept before the attempt to place, so that the check below can tell that the refused wall
        // is still the same preview and no next one was made.
        Building preview = Preview;

        BuildingUtils.LocateBuilding();

        Assert.Equal((false, false, BuildingUtils.BuildState.BUILD), (BuildingUtils.isValidated, preview.rootModel!.IsVisible(), BuildingUtils.state));
        Assert.Same(preview, Preview);
        Assert.Equal(before, Snapshot());
    }

    /// <summary>
    /// The larger part of the facing picks the edge, and the tie (1, -1) goes to x. The edge lies
    /// 1.2 from the middle and the wall 0.1 inside it: 10.8 + 1.2 - 0.1 = 11.9, or 10.8 - 1.2 + 0.1
    /// = 9.7.
    /// </summary>
    [Theory]
    [InlineData(1, 0, GraphRotate.RIGHT_DOWN, 11.9f, 10.8f)]
    [InlineData(1, -1, GraphRotate.RIGHT_DOWN, 11.9f, 10.8f)]
    [InlineData(-1, 0.5f, GraphRotate.RIGHT_UP, 9.7f, 10.8f)]
    [InlineData(0.2f, 1, GraphRotate.NONE, 10.8f, 11.9f)]
    [InlineData(0, -1, GraphRotate.RIGHT_LEFT, 10.8f, 9.7f)]
    public void On_a_floor_a_wall_stands_on_the_edge_the_player_faces_half_its_thickness_in_and_faces_out(float x, float z, GraphRotate dir, float atX, float atZ)
    {
        PlaceFloor(4, 4);
        blocks.StandAt(OnFloor, new Vector3(x, 0, z));

        Ready(Wall);

        Assert.True(BuildingUtils.isValidated);
        Assert.Equal(dir, Preview.dir);
        Assert.Equal((atX, FloorHeight, atZ), Rounded(Preview.GetPos()));
        // Points from the middle of the floor to the wall, for example (1.1, 0, 0); heights are
        // dropped so that only the horizontal side counts, and a positive dot product means the
        // wall looks away from the floor.
        Vector3 outward = Preview.GetPos().WithY(0) - OnFloor.WithY(0);
        Assert.True(Vector3.Dot(Preview.rootModel!.GetForward(), outward) > 0, "The wall faces into the floor.");
    }

    [Fact]
    public void A_floor_built_from_a_floor_goes_one_floor_further_the_way_the_player_faces()
    {
        PlaceFloor(4, 4);
        blocks.StandAt(OnFloor, Vector3.Forward);

        Ready(Floor);

        // Forward is +z here, so one unit on is 10.8 + 2.4 = 13.2. The height is 0 although the
        // player stands on top of the floor: the new floor lies level with the old one.
        Assert.Equal((10.8f, 0, 13.2f), Rounded(Preview.GetPos()));
    }

    [Fact]
    public void Placing_a_block_uses_one_item_and_brings_the_next_preview()
    {
        PlaceFloor(4, 4);
        Host.ItemGot(ItemDataModel.Fresh(Wall, 3), out _);
        blocks.StandAt(OnFloor, Vector3.Right);
        Ready(Wall);
        Building first = Preview;
        // Reads the layer from the first collider, which is what moves from the preview layer to
        // the block layer on placing.
        int Layer(Building b) => b.config!.GetColliders()[0].Owner.Layer;

        // Nothing in the world meets a preview, yet its own overlap test measures it.
        Assert.Equal(Const.LAYER_PREVIEW, Layer(first));
        BuildingUtils.LocateBuilding();

        // Three walls were put in the bag, so one placement leaves two; the new preview that
        // follows has not been paid for yet.
        Assert.Equal(2, HostPlayer.Data.bag.GetItemCount(Wall));
        Assert.Contains(first, BuildingMnger.Instance.GetLocBuilding(BuildingConfig.BlockType.WALL)!.Values);
        Assert.NotSame(first, Preview);
        Assert.Equal((Wall, BuildingUtils.BuildState.BUILD), (Preview.tid, BuildingUtils.state));
        Assert.False(first.config!.isBlinking);
        Assert.Equal(12, Layer(first));
    }

    [Fact]
    public void A_converted_wall_keeps_its_graph_and_comes_down_as_one_item_of_what_it_became()
    {
        Building floor = PlaceFloor(4, 4)!;
        // Offset (1, 0, 0) is the +x edge of the floor, and RIGHT_DOWN is the direction a wall
        // takes when the player faces that way.
        Building wall = Place(Wall, floor.config!.GetBuildOnPos(new Int3(1, 0, 0)), GraphRotate.RIGHT_DOWN)!;
        string before = Snapshot();
        blocks.StandAt(OnFloor, Vector3.Right);

        // The wall stays the same Building while its config is swapped, so the old config is held
        // to notice the swap and to check that it was let go.
        BuildingConfig wooden = wall.config!;
        BuildingUtils.ReadyDraw(Tool(type: 2, changeTo: StoneWall));
        Assert.Same(wall, BuildingUtils.building);
        BuildingUtils.DrawBuilding(BuildingUtils.building);
        blocks.world.host.RunUntil(() => wall.config != wooden);
        BuildingConfig stone = wall.config!;
        // Drawing again on a wall that is already stone must change nothing; the steps after it
        // give a second swap time to show before the config is compared.
        BuildingUtils.DrawBuilding(BuildingUtils.building);
        blocks.world.host.Step(3);

        Assert.Equal((StoneWall, GraphRotate.RIGHT_DOWN, stone), (wall.tid, wall.dir, wall.config));
        Assert.Equal((null, true), (wooden.building, stone.isBlinking));
        Assert.Equal(Rounded(wall.GetPos()), Rounded(stone.Transform.Position));
        Assert.Equal(before, Snapshot());
        // Leaves draw mode first, so that remove mode picks its own target.
        BuildingUtils.CancelBuilding();
        BuildingUtils.ReadyRemove();
        BuildingUtils.RemoveBuilding(BuildingUtils.building);
        blocks.world.host.Step(3);
        Assert.Equal([(StoneWall, 1)], ItemMnger.Instance.List.Select(item => (item.modelData.tid, item.modelData.count)));
        Assert.Null(BuildingUtils.building);
    }

    [Fact]
    public void A_tool_that_would_turn_a_wall_into_a_door_does_nothing()
    {
        Building floor = PlaceFloor(4, 4)!;
        Building wall = Place(Wall, floor.config!.GetBuildOnPos(new Int3(1, 0, 0)), GraphRotate.RIGHT_DOWN)!;
        blocks.StandAt(OnFloor, Vector3.Right);

        BuildingUtils.ReadyDraw(Tool(type: 2, changeTo: Door));
        BuildingUtils.DrawBuilding(BuildingUtils.building);
        // There is no change to wait for, so a few frames pass to let an unwanted conversion
        // appear.
        blocks.world.host.Step(3);

        Assert.Equal((Wall, BuildingConfig.BlockType.WALL), (wall.tid, wall.BuildingType));
    }

    [Fact]
    public void Blocks_come_back_from_their_records_with_a_door_left_open_as_it_was()
    {
        Building floor = PlaceFloor(4, 4)!;
        var door = (DoorConfig)Place(Door, floor.config!.GetBuildOnPos(new Int3(0, 0, 1)), GraphRotate.NONE)!.config!;
        Place(Wall, floor.config!.GetBuildOnPos(new Int3(1, 0, 0)), GraphRotate.RIGHT_DOWN);
        door.SwitchDoor();
        string before = Snapshot();
        // Going through bytes means that the restored records share no objects with the blocks
        // about to be removed.
        byte[] saved = SaveWriter.Write(BuildingMnger.Instance.GetAllBuildingData());
        // Held so that the wait below can tell when the loaded graph has taken its place.
        LayerGridGraph old = Graph;
        var serializer = new AstarSerializer(false);
        serializer.OpenSerialize();
        old.Serialize(serializer);
        // Written without zip, which has to match zipData in the AstarData that reads it.
        File.WriteAllBytes(blocks.world.Packaged("GraphCaches/saved"), serializer.CloseSerialize());

        BuildingMnger.Instance.RemoveAll();
        AstarPath.Instance.SetBase(new AstarData { dataFile = "saved", zipData = false });
        // The graph must be in place before the blocks return, since the snapshot is to match with
        // the saved graph under them.
        blocks.world.host.RunUntil(() => AstarPath.Instance.graph != old);
        BuildingMnger.Instance.EnterMainScene(new SaveReader().Read<List<GameSaveMnger.BuildingData>>(new MemoryStream(saved)));
        // Three records stand for the floor, the door and the wall; the blocks come back over
        // several frames.
        blocks.world.host.RunUntil(() => BuildingMnger.Instance.GetAllBuildingData().Count == 3);

        Assert.Equal(before, Snapshot());
        Assert.True(((DoorConfig)BuildingMnger.Instance.GetLocBuilding(BuildingConfig.BlockType.DOOR)!.Values.Single().config!).IsOpen);
    }
}
