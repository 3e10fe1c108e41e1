/*
 * Checks which mesh the ground cover shows in each cell as the camera moves over a flat field of
 * 30 by 30 cells. After each move the host steps one frame, then the enabled mesh views are
 * compared with the distance in cells that CellsApart works out independently.
 */
namespace Kavo.Engine.Tests;

public sealed class GroundCoverDistanceTests : IDisposable
{
    private const float CellMetres = 4;
    private const int Columns = 30;

    /// <summary>
    /// The two meshes have equal geometry but are separate objects, because the test tells them
    /// apart by reference.
    /// </summary>
    private static readonly Mesh Whole = Patch(), Thinned = Patch();

    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Patches_round_the_camera_are_whole_and_those_beyond_are_thinned_as_it_moves()
    {
        var eye = new SceneObject("camera") { Tag = Camera.MainTag };
        eye.Add(new Camera { FarClip = 100 });
        Stage.Add(eye);
        var cover = new GroundCover
        {
            Patches = [Whole],
            FarPatches = [Thinned],
            NearCells = 3,
            CellMetres = CellMetres,
            Columns = Columns,
            Cells = [.. Enumerable.Repeat((byte)1, Columns * Columns)],
            Lie = new Vector3[Columns * Columns],
        };
        Stage.Add(new SceneObject("grass").Add(cover).Owner);

        // The camera stands in cells (15, 15), (18, 15) and (18, 10). The 17 by 17 window reaches
        // 8 cells each way, so it stays inside the field and the count is the same at all three
        // places.
        foreach (Vector3 at in new[] { new Vector3(60, 0, 60), new Vector3(74, 0, 60), new Vector3(74, 0, 43) })
        {
            eye.Transform.Position = at;
            host.Step();

            MeshView[] shown = [.. cover.Owner.GetAllBelow<MeshView>().Where(view => view.Enabled)];
            Assert.Equal(17 * 17, shown.Length);
            Assert.All(shown, view => Assert.Same(CellsApart(view.Transform.Position, at) > 3 ? Thinned : Whole, view.Mesh));
        }
    }

    /// <summary>
    /// Distance runs in a straight line between whole cells: (3, 0) is 3 away and stays whole,
    /// while (3, 1) is about 3.16 away and is thinned. Where the camera stands within its cell
    /// makes no difference.
    /// </summary>
    private static float CellsApart(Vector3 patch, Vector3 eye) =>
        new Vector2(MathF.Floor(patch.X / CellMetres) - MathF.Floor(eye.X / CellMetres), MathF.Floor(patch.Z / CellMetres) - MathF.Floor(eye.Z / CellMetres)).Length();

    private static Mesh Patch() => new() { Positions = [Vector3.Zero, Vector3.UnitX, Vector3.UnitZ], Indices = [0, 1, 2] };
}
