/*
 * Checks how OverlayBatch gathers rectangles into runs that share a texture and a clip. A piece
 * may join an earlier run if it overlaps nothing drawn since; otherwise it starts a new one. The
 * tests add pieces through Add, then read Runs and the slice of Vertices that each run names.
 */
namespace Kavo.Engine.Tests;

public sealed class OverlayBatchTests
{
    private static readonly Texture Panel = new(4, 4) { Name = "panel" }, Font = new(4, 4) { Name = "font" };

    private readonly OverlayBatch batch = new();

    [Fact]
    public void Panels_with_their_labels_are_drawn_as_one_run_of_panels_and_one_of_text()
    {
        // Panels 80 wide stand 100 apart, so a later panel overlaps no earlier label and can join
        // the first run.
        for (int i = 0; i < 3; i++)
        {
            Add(Panel, 100 * i, 0, 80, 40);
            Add(Font, 100 * i + 10, 10, 60, 20);
        }

        Assert.Equal(["panel", "font"], batch.Runs.ToArray().Select(run => run.Texture!.Name));

        // Each run holds its pieces in the order given, and its vertices lie together.
        Assert.Equal([0, 100, 200], XsOf(batch.Runs[0]));
        Assert.Equal([10, 110, 210], XsOf(batch.Runs[1]));
    }

    [Theory]
    [InlineData(10, 3)]
    [InlineData(70, 3)]
    [InlineData(79.5f, 3)]
    [InlineData(80, 2)]
    [InlineData(200, 2)]
    public void A_piece_stays_after_anything_drawn_since_its_run_that_it_overlaps(float secondPanelX, int runs)
    {
        Add(Panel, 0, 0, 60, 40);
        // The label covers x from 20 to 80. A second panel at 79.5 overlaps it and needs a third
        // run; at 80 the edges merely touch, and it joins the first.
        Add(Font, 20, 10, 60, 20);
        Add(Panel, secondPanelX, 10, 60, 20);

        Assert.Equal(runs, batch.Runs.Length);
        // Six vertices for each of three rectangles, however they are grouped.
        Assert.Equal(18, batch.Vertices.Length);
    }

    [Fact]
    public void A_different_clip_or_no_texture_makes_a_run_of_its_own()
    {
        Add(Panel, 0, 0, 10, 10);
        Add(Panel, 20, 0, 10, 10, clip: new Rect(0, 0, 100, 100));
        Add(null, 40, 0, 10, 10);
        Add(Panel, 60, 0, 10, 10, clip: new Rect(0, 0, 100, 100));

        // The pieces at 20 and 60 share texture and clip and join across the untextured one
        // between them.
        Assert.Equal(3, batch.Runs.Length);
        Assert.Equal([0, 20, 40, 60], batch.Runs.ToArray().SelectMany(XsOf).Order());
    }

    [Fact]
    public void Adding_after_reading_goes_on_from_what_was_read()
    {
        Add(Panel, 0, 0, 10, 10);
        Add(Font, 20, 0, 10, 10);
        Assert.Equal(2, batch.Runs.Length);

        Add(Panel, 40, 0, 10, 10);
        // Reading the runs doesn't close them: the new panel joins the first run, and its vertices
        // lie with that run's.
        Assert.Equal([0, 40], XsOf(batch.Runs[0]));

        batch.Clear();
        Assert.True(batch.Runs.IsEmpty && batch.Vertices.IsEmpty);
    }

    private void Add(Texture? texture, float x, float y, float width, float height, Rect? clip = null) =>
        batch.AddRectangle(new Rect(x, y, width, height), Color.White, texture, clip: clip);

    /// <summary>The left edge of each rectangle in a run.</summary>
    private float[] XsOf(OverlayBatch.Run run) =>
        [.. batch.Vertices.Slice(run.FirstVertex, run.VertexCount).ToArray().Chunk(6).Select(quad => quad.Min(corner => corner.Position.X))];
}
