/*
 * Checks that clearing an area of ground cover removes the plants inside it and that restoring the
 * area brings them back. The constructor lays a field of two by two cells under a camera and steps
 * once, so the patches exist before a test begins. Each test step then changes the cleared areas,
 * steps a frame and reads Triangles, where a full cell counts 2.
 */
namespace Kavo.Engine.Tests;

public sealed class GroundCoverTests : IDisposable
{
    /// <summary>Two plants of one triangle each: one in the middle of the cell, whatever its turn, and one near a corner.</summary>
    private static readonly Mesh Patch = new()
    {
        Positions = [new(-0.2f, 0, -0.1f), new(0, 0.5f, 0.2f), new(0.2f, 0, -0.1f), new(1.6f, 0, 1.7f), new(1.8f, 0.5f, 2), new(2, 0, 1.7f)],
        Indices = [0, 1, 2, 3, 4, 5],
    };

    private readonly HeadlessHost host = new();
    private readonly GroundCover cover;

    public GroundCoverTests()
    {
        var camera = SceneObject.Create("camera").Add(new Camera { FarClip = 100 });
        camera.Owner.Tag = Camera.MainTag;
        // The camera hangs above the corner that the four cells share, at the middle of the 8 by 8
        // field.
        camera.Transform.Position = new Vector3(4, 6, 4);
        cover = SceneObject.Create("grass").Add(new GroundCover
        {
            Patches = [Patch],
            CellMetres = 4,
            Columns = 2,
            Cells = [1, 1, 1, 1],
            Lie = new Vector3[4],
        });
        host.Step();
    }

    public void Dispose() => host.Dispose();

    /// <summary>The number of triangles shown in each cell, row after row.</summary>
    private int[] Triangles => [.. cover.Owner.GetAllBelow<MeshView>().Where(view => view.Enabled)
        .OrderBy(view => view.Transform.Position.Z).ThenBy(view => view.Transform.Position.X).Select(view => view.Mesh!.Indices.Length / 3)];

    /// <summary>
    /// Cell middles lie at 2 and 6 along each axis, so the first area takes the middle plant of one
    /// cell and the wider one those of two cells. A step must follow each change before the meshes
    /// are read.
    /// </summary>
    [Fact]
    public void A_cleared_area_takes_out_the_plants_that_stand_in_it_in_every_cell_that_it_crosses_until_it_is_given_back()
    {
        Assert.Equal([2, 2, 2, 2], Triangles);

        cover.Clear(new Vector2(1.5f, 1.5f), new Vector2(2.5f, 2.5f));
        host.Step();
        Assert.Equal([1, 2, 2, 2], Triangles);

        cover.Clear(new Vector2(1.5f, 1.5f), new Vector2(6.5f, 2.5f));
        host.Step();
        Assert.Equal([1, 1, 2, 2], Triangles);

        // The wider area still covers this ground, so giving back the smaller one changes nothing.
        // The second call names an area outside the field that was never cleared, and has no
        // effect.
        cover.Restore(new Vector2(1.5f, 1.5f), new Vector2(2.5f, 2.5f));
        cover.Restore(new Vector2(9, 9), new Vector2(10, 10));
        host.Step();
        Assert.Equal([1, 1, 2, 2], Triangles);

        cover.Restore(new Vector2(1.5f, 1.5f), new Vector2(6.5f, 2.5f));
        host.Step();
        Assert.Equal([2, 2, 2, 2], Triangles);
    }
}
