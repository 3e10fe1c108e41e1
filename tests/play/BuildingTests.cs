/*
 * Plays the building mode through the keys, the bag and the shortcut bar, then checks the blocks
 * that the building manager holds. Stock puts items on the bar; Build selects their slot, turns
 * the survivor and presses F, so an item must be stocked before it can be built. Where a block
 * goes depends on where the survivor stands and faces, which is why tests move the survivor
 * between builds. BuildingUtils holds the mode's shared state, and its building is either the
 * preview or the block that a tool points at.
 */
using FrameWork.PathFinding;
using static Kavo.Play.Tests.Armoury;

namespace Kavo.Play.Tests;

public sealed class BuildingTests : IDisposable
{
    private readonly PlayedGame game = new();

    public BuildingTests()
    {
        game.StartNewGameOnClearGround();
        game.Host.Tap(Key.Escape);
    }

    private static Player Survivor => HostPlayer.Instance;

    private static IReadOnlyList<ShortcutItem> Shortcuts => UiMnger.Instance.GetDlg<DlgTools>()!.shortcutList.Items;

    /// <summary>
    /// A type with no entry in the manager comes back as null, which reads here as no blocks.
    /// </summary>
    private static IEnumerable<Building> Blocks(BuildingConfig.BlockType type) => BuildingMnger.Instance.GetLocBuilding(type)?.Values ?? Enumerable.Empty<Building>();

    public void Dispose() => game.Dispose();

    /// <summary>Turns the survivor, as a step would, so that the tool follows.</summary>
    private void Face(Vector3 way)
    {
        Survivor.rootModel!.SetRot(Rotations.Facing(way));
        Survivor.AdjustStandPos();
        game.Host.Step();
    }

    /// <summary>
    /// The screen point for the pointer: the centre of the rectangle of the slot's frame.
    /// </summary>
    private static Vector2 PlaceOf(Component slot) => slot.Owner.Get<Frame>()!.ScreenRect.Center;

    /// <summary>Puts blocks into the bag and drags them from it onto the first free slot of the bar.</summary>
    private void Stock(string tid, int count = 1)
    {
        Give(tid, count);
        game.Host.Tap(Key.B);
        IReadOnlyList<StoreItem> bag = UiMnger.Instance.GetDlg<DlgBag>()!.bagList.Items;
        // The drag runs from the first bag slot that holds the item to the first bar slot without
        // data. First throws if either is missing, so a full bar fails here.
        game.Host.Drag(PlaceOf(bag.First(slot => slot.Data?.tid == tid)), PlaceOf(Shortcuts.First(slot => slot.Data is null)));
        game.Host.Tap(Key.B);
    }

    /// <summary>Picks a block's slot in the bar by its key and builds it the way the survivor faces.</summary>
    private void Build(string tid, Vector3 way)
    {
        // FindIndex gives -1 for an item that isn't on the bar, and the indexing below then
        // throws, so a forgotten Stock shows up here.
        int slot = Shortcuts.ToList().FindIndex(shortcut => shortcut.Data?.tid == tid);
        // The slot may still be selected from the build before, as with three walls in a row, and
        // is then left alone. Slot 0 answers to Digit1, slot 2 to Digit3.
        if (!Shortcuts[slot].Selected)
            game.Host.Tap(Key.Digit1 + slot);
        // The preview has no config until its model is there, so the turn and the press wait for
        // it.
        game.Host.RunUntil(() => BuildingUtils.building?.config is not null);
        Face(way);
        game.Host.Tap(Key.F);
        game.Host.Step();
    }

    /// <summary>A floor where the survivor stands, walled on three sides, with its door to +z; the survivor ends on it.</summary>
    private Building BuildHut()
    {
        Stock("WoodFloor");
        Stock("WoodWall", 3);
        Stock("WoodDoor");
        Build("WoodFloor", Vector3.Forward);
        Building floor = Assert.Single(Blocks(BuildingConfig.BlockType.FLOOR));
        // A wall is refused without a floor, so the survivor goes onto it first. From there each
        // facing picks the side that the next wall or the door takes.
        Survivor.AdjustStandPos(floor.GetPos() + Vector3.Up);
        Build("WoodWall", Vector3.Right);
        Build("WoodWall", -Vector3.Right);
        Build("WoodWall", -Vector3.Forward);
        Build("WoodDoor", Vector3.Forward);
        return floor;
    }

    [Fact]
    public void A_hut_is_built_from_the_bar_saved_and_found_again()
    {
        Building floor = BuildHut();

        // The last block used up has also ended the building mode, with no preview left over.
        Assert.Equal((BuildingUtils.BuildState.NONE, null), (BuildingUtils.state, BuildingUtils.building));
        Assert.Equal([1, 3, 1], new[] { BuildingConfig.BlockType.FLOOR, BuildingConfig.BlockType.WALL, BuildingConfig.BlockType.DOOR }.Select(type => Blocks(type).Count()));
        Assert.All(Shortcuts, slot => Assert.Null(slot.Data));
        // In order of oid the walls are expected as BuildHut placed them: facing right gives
        // RIGHT_DOWN, left RIGHT_UP and back RIGHT_LEFT.
        Assert.Equal(
            [GraphRotate.RIGHT_DOWN, GraphRotate.RIGHT_UP, GraphRotate.RIGHT_LEFT],
            Blocks(BuildingConfig.BlockType.WALL).OrderBy(wall => wall.oid).Select(wall => wall.dir));
        // The position is joined into text because a tuple would compare the collection by
        // reference, and the reloaded one is another object. Sorting keeps the order of the
        // manager's list out of the comparison.
        var before = BuildingMnger.Instance.GetAllBuildingData().Select(block => (block.tid, block.dir, block.isOpen, string.Join(',', block.pos))).Order().ToList();

        game.Save();
        game.Continue();
        // The blocks may come back after the scene does, so wait for all five: one floor, three
        // walls and one door.
        game.Host.RunUntil(() => BuildingMnger.Instance.GetAllBuildingData().Count == 5);

        Assert.Equal(before, BuildingMnger.Instance.GetAllBuildingData().Select(block => (block.tid, block.dir, block.isOpen, string.Join(',', block.pos))).Order().ToList());
    }

    [Fact]
    public void A_shut_door_keeps_a_walker_out_and_an_open_one_lets_it_in()
    {
        Building floor = BuildHut();
        Building door = Assert.Single(Blocks(BuildingConfig.BlockType.DOOR));
        Vector3 inside = floor.GetPos() + new Vector3(0.3f, 0.25f, 0.3f);
        Survivor.AdjustStandPos(door.GetPos() + new Vector3(1, 0, 1));
        Monster walker = Beast(door.GetPos() + new Vector3(-2, 0, 4));
        game.Host.RunUntil(() => walker.pathFinder is not null);
        walker.pathFinder!.speed = 2;

        // Null means that the walk is still going on; the callback sets true or false at its end.
        bool? reached = null;
        walker.pathFinder.SearchPath(inside, arrived => reached = arrived, null);
        game.Host.RunUntil(() => reached is not null);
        Assert.False(reached);
        // A false result doesn't tell where the walker stopped, so its distance from the point
        // inside is checked as well.
        Assert.True(Vector3.Distance(walker.GetPos(), inside) > 1.5f, "The walker came through the shut door.");

        // The door's button on the float bar may take some frames to appear, and one more step
        // passes before its place on the screen is read.
        game.Host.RunUntil(() => FloatBar.Instance.GetItem(door) is not null, limitSeconds: 5);
        game.Host.Step();
        game.Host.Tap(PlaceOf(FloatBar.Instance.GetItem(door)!.img));
        Assert.True(((DoorConfig)door.config!).IsOpen);
        // Reset to null, or the wait below would end at once on the result of the first walk.
        reached = null;
        walker.pathFinder.SearchPath(inside, arrived => reached = arrived, null);
        game.Host.RunUntil(() => reached is not null);

        Assert.True(Vector3.Distance(walker.GetPos(), inside) < 0.1f, "The walker did not come in through the open door.");
    }

    /// <summary>
    /// The preview takes the unit the survivor stands in whatever lies there; placing it tests what it would cover. Over
    /// a bench the survivor set down it is refused with a tip and the floor stays in hand, and one unit on it is built.
    /// </summary>
    [Fact]
    public void A_floor_over_a_set_down_bench_is_refused_with_a_tip_and_kept_and_one_unit_on_it_is_built()
    {
        Stock("WoodFloor");
        Place("Workbench", Survivor.GetPos());
        // After 0.8 forward the floor's unit still covers the bench, which was set down where the
        // survivor stood. The later move by a whole UnitLen takes the floor clear of it.
        Survivor.AdjustStandPos(Survivor.GetPos() + Vector3.Forward * 0.8f);
        Build("WoodFloor", Vector3.Forward);

        // True although the floor was refused: this flag says that the preview has a place, not
        // that pressing F will build there.
        Assert.True(BuildingUtils.isValidated);
        Assert.Empty(Blocks(BuildingConfig.BlockType.FLOOR));
        Assert.Contains(CfgData.Instance.GetText("can not build here"), game.Texts);
        Assert.Equal(1, HostPlayer.Data.bag.GetItemCount("WoodFloor"));

        Survivor.AdjustStandPos(Survivor.GetPos() + Vector3.Forward * BuildingBase.UnitLen);
        Build("WoodFloor", Vector3.Forward);
        Assert.Single(Blocks(BuildingConfig.BlockType.FLOOR));
        Assert.Equal(0, HostPlayer.Data.bag.GetItemCount("WoodFloor"));
    }

    /// <summary>
    /// On a ring round the survivor, where the ground by the camp rises and falls, the floor's outline is lit in the
    /// colour of building exactly where the action button builds it, and in the colour of refusal where it refuses it.
    /// </summary>
    [Fact]
    public void The_floors_outline_shows_refused_exactly_where_the_ground_refuses_the_floor()
    {
        const int Spots = 12;
        const float RingMetres = 24;
        // One floor for each spot, so the bar can't run out even if the ground accepts all twelve.
        Stock("WoodFloor", Spots);
        Vector3 middle = Survivor.GetPos();
        game.Host.Tap(Key.Digit1);
        var built = new List<bool>();
        for (int i = 0; i < Spots; i++)
        {
            // The spots lie 30 degrees apart. For i = 3 the turn is a quarter, so the spot is 24
            // metres from the middle along +z.
            float turn = MathF.Tau * i / Spots;
            Vector3 spot = middle + new Vector3(MathF.Cos(turn), 0, MathF.Sin(turn)) * RingMetres;
            Survivor.AdjustStandPos(spot);
            // A floor built at the spot before may have used up the old preview, so wait until
            // there is one with a config again.
            game.Host.RunUntil(() => BuildingUtils.building?.config is not null);
            game.Host.Step();
            Assert.True(BuildingUtils.isValidated, $"No outline at {spot}.");
            // Read before F is pressed, because a successful build can replace the preview that
            // carries the flag.
            bool lit = BuildingUtils.building!.config!.isForBuild;
            int before = Blocks(BuildingConfig.BlockType.FLOOR).Count();

            game.Host.Tap(Key.F);
            game.Host.Step();
            built.Add(Blocks(BuildingConfig.BlockType.FLOOR).Count() > before);
            Assert.True(built[^1] == lit, $"At {spot} the outline showed {(lit ? "a floor" : "a refusal")}, and the floor was {(built[^1] ? "built" : "refused")}.");
        }
        // Both outcomes have to occur on the ring. If the ground accepted or refused every spot,
        // the agreement checked above would cover only one of the two colours.
        Assert.Contains(true, built);
        Assert.Contains(false, built);
    }

    [Fact]
    public void A_wall_needs_a_floor_the_hammer_turns_it_to_stone_and_the_crowbar_takes_it_down_but_not_the_floor_under_it()
    {
        Stock("WoodFloor");
        Stock("WoodWall");
        // There is no floor yet, so this press only brings the tip. The wall stays on the bar and
        // is used by the later Build.
        Build("WoodWall", Vector3.Forward);
        Assert.Contains(CfgData.Instance.GetText("can not build here"), game.Texts);
        Build("WoodFloor", Vector3.Forward);
        Building floor = Assert.Single(Blocks(BuildingConfig.BlockType.FLOOR));
        Survivor.AdjustStandPos(floor.GetPos() + Vector3.Up);
        Build("WoodWall", Vector3.Right);
        Building wall = Assert.Single(Blocks(BuildingConfig.BlockType.WALL));
        Give("Hammer");
        Give("Crowbar");

        SelectShortcutOf("Hammer");
        Face(Vector3.Right);
        // With a tool in hand, building holds the standing block that the survivor faces instead
        // of a preview.
        Assert.Same(wall, BuildingUtils.building);
        game.Host.Tap(Key.F);
        // The hammer's work takes game time, so the result is read 1.5 seconds after the press.
        game.Host.Run(1.5f);
        // The Building object stays the same and takes on the new tid. The config on its new model
        // must lead back to a building with that tid too, or code that starts from the model would
        // find the wrong block.
        Assert.Equal(("StoneWall", "StoneWall"), (wall.tid, wall.rootModel!.gameObj!.Get<BuildingConfig>()!.building!.tid));

        SelectShortcutOf("Crowbar");
        Face(-Vector3.Right);
        // The wall stands on the right edge. From two metres to the left, facing right, the
        // crowbar therefore points at the floor and not at the wall.
        Survivor.AdjustStandPos(floor.GetPos() + new Vector3(-2, 0, 0));
        Face(Vector3.Right);
        Assert.Same(floor, BuildingUtils.building);
        game.Host.Tap(Key.F);
        game.Host.Run(1.5f);
        Assert.Contains(CfgData.Instance.GetText("can not delete"), game.Texts);
        // The floor can't be taken down while the wall stands on it.
        Assert.Contains(floor, Blocks(BuildingConfig.BlockType.FLOOR));

        Survivor.AdjustStandPos(floor.GetPos() + Vector3.Up);
        Face(Vector3.Right);
        Assert.Same(wall, BuildingUtils.building);
        game.Host.Tap(Key.F);
        game.Host.Run(1.5f);

        Assert.Empty(Blocks(BuildingConfig.BlockType.WALL));
        // What drops is the upgraded block, StoneWall, not the WoodWall that was placed.
        Assert.Equal(["StoneWall"], ItemMnger.Instance.List.Select(item => item.modelData.tid));
        Assert.Null(BuildingUtils.building);
    }

    [Fact]
    public void Leaving_the_world_ends_the_building_mode_and_takes_its_preview_away()
    {
        Stock("WoodFloor");
        // Saved before the mode starts, so that the login scene has a game to continue later.
        game.Save();
        game.Host.Tap(Key.Digit1);
        game.Host.RunUntil(() => BuildingUtils.building?.config is not null);
        // Kept in a local, because BuildingUtils lets go of it on leaving and its model must still
        // be checked as unloaded.
        Building preview = BuildingUtils.building!;

        SceneMnger.Instance.SwitchScene(Const.LOGIN_LEVEL, showLoading: true);
        game.AwaitScene<SceneLogin>();
        // These members are static and outlive a scene, so leaving the world has to reset all
        // three.
        Assert.Equal((BuildingUtils.BuildState.NONE, null, null), (BuildingUtils.state, BuildingUtils.building, BuildingUtils.buildingTid));
        Assert.False(preview.IsLoaded());
        game.Tap("continue");
        game.AwaitScene<SceneMain>();

        Assert.Equal(BuildingUtils.BuildState.NONE, BuildingUtils.state);
    }

    /// <summary>
    /// The x and z of forward, right, back and left, so that the stair is tried in each of its four
    /// directions.
    /// </summary>
    public static TheoryData<float, float> Ways => new() { { 0, 1 }, { 1, 0 }, { 0, -1 }, { -1, 0 } };

    [Theory]
    [MemberData(nameof(Ways))]
    public void A_stair_over_two_floors_takes_a_walker_up_to_its_landing_and_a_floor_is_built_on_from_there(float x, float z)
    {
        var way = new Vector3(x, 0, z);
        // Two floors lie under the stair and the third is built upstairs.
        Stock("WoodFloor", 3);
        Stock("WoodStair");
        Build("WoodFloor", way);
        Building first = Assert.Single(Blocks(BuildingConfig.BlockType.FLOOR));
        Survivor.AdjustStandPos(first.GetPos() + Vector3.Up);
        Build("WoodFloor", way);
        // Built facing back over both floors, the stair has its foot on the side of way and climbs
        // against it. That is why the walker and the survivor start at way * 6.5 and move towards
        // -way.
        Build("WoodStair", -way);

        Building stair = Assert.Single(Blocks(BuildingConfig.BlockType.STAIR));
        FloorConfig landing = ((StairConfig)stair.config!).floor!;
        Bounds top = landing.Owner.Get<BoxCollider>()!.Bounds;
        // The path graph needs a node at the height of the landing's top, or the search for the
        // goal below would end on another level.
        Assert.Equal(top.Max.Y, AstarPath.GetNearestNode(top.Center + Vector3.Up)!.position.Y, 0.02f);

        // From the ground beyond the stair's foot, up the flight, to the landing.
        Vector3 goal = top.Center.WithY(top.Max.Y);
        Monster walker = Beast(first.GetPos() + way * 6.5f);
        game.Host.RunUntil(() => walker.pathFinder is not null);
        walker.pathFinder!.speed = 2;
        bool? reached = null;
        walker.pathFinder.SearchPath(goal, arrived => reached = arrived, null);
        game.Host.RunUntil(() => reached is not null);
        Assert.Equal(goal.Y, walker.GetPos().Y, 0.05f);
        Assert.True(Vector3.Distance(walker.GetPos(), goal) < 0.6f, $"The walker stopped at {walker.GetPos()}, short of the landing at {goal}.");

        // The survivor walks the same way up, as the stick moves them.
        Survivor.AdjustStandPos(first.GetPos() + way * 6.5f);
        // The condition itself does the walking: each check calls CheckManualMove with one frame's
        // time. The wait ends when a move fails or when the survivor is less than 0.05 below the
        // landing, and the height is then asserted.
        game.Host.RunUntil(() => !Survivor.CheckManualMove(-way, game.Host.FrameSeconds) || Survivor.GetPos().Y > goal.Y - 0.05f, limitSeconds: 10);
        Survivor.BeStand();
        Assert.Equal(goal.Y, Survivor.GetPos().Y, 0.05f);

        // Upstairs, the survivor stands on the landing and builds the next floor at its height.
        Survivor.AdjustStandPos(goal + Vector3.Up);
        // The landing is a FloorConfig that belongs to the stair, not a FLOOR block of its own. It
        // still has to count as the floor stood on, since the next floor takes its height from it.
        Assert.Same(landing, BuildingUtils.FindHostStandOn());
        Build("WoodFloor", -way);
        // Three floors stand now; the condition leaves out the first and the one beside it on the
        // ground.
        Building upstairs = Assert.Single(Blocks(BuildingConfig.BlockType.FLOOR), floor => floor != first && floor.GetPos().Y > first.GetPos().Y + 2);
        Assert.Equal(landing.Transform.Position.Y, upstairs.GetPos().Y, 0.02f);
        Survivor.AdjustStandPos(upstairs.GetPos() + Vector3.Up * 2);
        Assert.Same(upstairs.config, BuildingUtils.FindHostStandOn());
    }

    /// <summary>A block's middle, and how far its footprint reaches from it along x and z, a little short of its edges.</summary>
    private static (Vector3 Middle, Vector2 Reach) Footprint(Building block)
    {
        // Half a node for each cell gives half the block's size. A width of 4 cells with nodes of
        // 0.5 would reach 4 * 0.25 - 0.05 = 0.95.
        float half = AstarPath.Instance.setting.nodeSize * 0.5f;
        return (block.GetPos(), new Vector2(block.LocGridWidth * half - 0.05f, block.LocGridDepth * half - 0.05f));
    }

    /// <summary>The grass drawn now whose plants stand inside a footprint, by their triangles' middles.</summary>
    private static int PlantsUnder((Vector3 Middle, Vector2 Reach) footprint)
    {
        // Counts triangles, not plants, so the result is only good for comparing with zero.
        int count = 0;
        // A view that is switched off keeps its mesh but isn't drawn, so it is left out.
        foreach (MeshView view in Stage.FindAll<GroundCover>().SelectMany(cover => cover.Owner.GetAllBelow<MeshView>()).Where(view => view.Enabled))
        {
            for (int i = 0; i < view.Mesh!.Indices.Length; i += 3)
            {
                // Each three indices name one triangle. The mean of its corners is moved into
                // world space, where the footprint is measured.
                Vector3 middle = Vector3.Transform((view.Mesh.Positions[view.Mesh.Indices[i]] + view.Mesh.Positions[view.Mesh.Indices[i + 1]] + view.Mesh.Positions[view.Mesh.Indices[i + 2]]) / 3, view.Transform.LocalToWorld);
                // Reach is a Vector2, so its Y holds the extent along world z. Height plays no
                // part.
                if (MathF.Abs(middle.X - footprint.Middle.X) < footprint.Reach.X && MathF.Abs(middle.Z - footprint.Middle.Z) < footprint.Reach.Y)
                    count++;
            }
        }
        return count;
    }

    [Fact]
    public void No_grass_grows_through_a_floor_on_the_meadow_after_loading_either_and_it_grows_again_once_the_floor_is_taken_down()
    {
        GroundCover cover = Stage.FindAll<GroundCover>().Single();
        Vector3 stand = Survivor.GetPos();
        // Picks the cell with grass whose middle is nearest to the survivor. Cells run row by row:
        // with 10 columns, cell 23 is column 3 of row 2, and its middle is (3.5, 2.5) times
        // CellMetres.
        int meadow = Enumerable.Range(0, cover.Cells.Length).Where(cell => cover.Cells[cell] > 0)
            .MinBy(cell => Vector2.Distance(new Vector2(cell % cover.Columns + 0.5f, cell / cover.Columns + 0.5f) * cover.CellMetres, new Vector2(stand.X, stand.Z)));
        Survivor.AdjustStandPos(new Vector3(meadow % cover.Columns + 0.5f, stand.Y, meadow / cover.Columns + 0.5f) * new Vector3(cover.CellMetres, 1, cover.CellMetres));
        game.Host.Step(2);
        Stock("WoodFloor");
        Give("Crowbar");

        Build("WoodFloor", Vector3.Forward);
        Building floor = Assert.Single(Blocks(BuildingConfig.BlockType.FLOOR));
        var footprint = Footprint(floor);
        // A footprint without size would hold no plants, and the zero counts below would prove
        // nothing.
        Assert.True(footprint.Reach.X > 0.5f);
        Assert.Equal(0, PlantsUnder(footprint));
        game.Save();
        game.Continue();
        game.Host.RunUntil(() => Blocks(BuildingConfig.BlockType.FLOOR).Any());
        // Continue makes new objects, so the floor is fetched again. The footprint holds plain
        // numbers and stays usable.
        floor = Assert.Single(Blocks(BuildingConfig.BlockType.FLOOR));
        game.Host.Step(2);
        Assert.Equal(0, PlantsUnder(footprint));

        Survivor.AdjustStandPos(floor.GetPos() + new Vector3(0, 0, -2));
        SelectShortcutOf("Crowbar");
        Face(Vector3.Forward);
        Assert.Same(floor, BuildingUtils.building);
        game.Host.Tap(Key.F);
        game.Host.Run(1.5f);
        Assert.Empty(Blocks(BuildingConfig.BlockType.FLOOR));
        Assert.True(PlantsUnder(footprint) > 0, "The grass did not come back where the floor stood.");
    }
}
