/*
 * Loads the model of each item that the configuration marks as a building and checks the block
 * component on it, with further checks for stairs and doors. The constructor starts a game first,
 * since the test steps that game's host.
 */
using FrameWork.PathFinding;

namespace Kavo.Play.Tests;

/// <summary>The block items' models, as the world loads them: each with its block, a stair with its graph, a door with its leaf.</summary>
public sealed class BlockModelTests : IDisposable
{
    private readonly PlayedGame game = new();

    public BlockModelTests()
    {
        game.StartNewGameOnClearGround();
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_block_item_loads_its_block_and_a_stair_reads_a_graph_as_big_as_its_footprint()
    {
        string[] blocks = [.. CfgData.Instance.ReadAll("CommonItem", (tid, _) => tid).Where(tid => CfgData.Instance.GetItemCfg(tid)!.isBuilding)];
        // Pins the number of block items, so that an empty or shortened list can't slip through
        // the loop below.
        Assert.Equal(8, blocks.Length);
        foreach (string tid in blocks)
        {
            var model = new Model(Model.AssetType.MODEL_ORNAMENT, CfgData.Instance.GetItemCfg(tid)!.model!);
            model.LoadSync();
            BuildingConfig block = Assert.IsAssignableFrom<BuildingConfig>(model.gameObj!.Get<BuildingConfig>());
            // The block type's name must end the upper-cased item id, as FLOOR ends WOODFLOOR.
            Assert.EndsWith(block.btype.ToString(), tid.ToUpperInvariant());

            if (block is StairConfig { data: { } data } stair)
            {
                data.DeserializeGraph();
                Assert.Equal((stair.width, stair.depth), (data.Graph.width, data.Graph.depth));
                Assert.NotNull(stair.floor);
            }
            if (block is DoorConfig door)
            {
                door.anim!.Set("open", true);
                // The leaf turns over game time, so the flag alone doesn't move it at once.
                game.Host.Run(1);
                Assert.True(door.anim.GetBool("open"));
                Assert.NotEqual(Quaternion.Identity, model.gameObj.Transform.FindNamed("leaf")!.LocalRotation);
            }
            model.Release();
        }
    }
}
