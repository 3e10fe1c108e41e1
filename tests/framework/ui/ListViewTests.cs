/*
 * Checks that a list view shows many entries through few reused rows. The constructor hangs a
 * container of rows in a scroll view and joins both to a list whose template is a labelled row.
 * Tests change the data or the scroll distance, and AssertShowsWhatIsInView then compares the
 * active rows with the entries that the distance brings into view. Distances are in canvas units,
 * so positions read from the screen are divided by the canvas scale first.
 */
using FrameWork;

namespace Kavo.Framework.Tests;

public sealed class ListViewTests : IDisposable
{
    /// <summary>
    /// Two and a half rows fit, so a view may cut rows at both ends: at distance 40 it spans 40 to
    /// 190 and touches rows 0 to 3, which is the most it can touch.
    /// </summary>
    private const float RowHeight = 60, ViewHeight = 150;

    /// <summary>The rows that fit in the view, and one more.</summary>
    private const int Rows = 4;

    private readonly HeadlessHost host = new();
    private readonly Frame view, rows;
    private readonly ScrollView scroll;
    private readonly Names list;

    public ListViewTests()
    {
        Transform canvas = SceneObject.Create("canvas").Add<Canvas>().Transform;
        view = SceneObject.Create("view", canvas).Add(new Image { CatchesPointer = true }).Frame;
        view.Size = new Vector2(200, ViewHeight);
        // Anchors and pivot at the top left make the container grow downward, so its start stays
        // put when entries are added.
        rows = SceneObject.Create("rows", view.Transform).Add(new Frame { AnchorMin = Vector2.UnitY, AnchorMax = Vector2.UnitY, Pivot = Vector2.UnitY });
        rows.Owner.Add<ListViewSizeKeeper>();
        scroll = view.Owner.Add(new ScrollView { Content = rows });

        // The initializer fills the fields before Add attaches the list, which is needed because a
        // missing template is reported as soon as the list is attached.
        list = view.Owner.Add(new Names { templateViewItem = Template("row", rows, new Vector2(200, RowHeight)), scrollRect = scroll, container = rows });
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Ten_thousand_entries_scroll_end_to_end_through_the_few_rows_in_view()
    {
        list.Add(Enumerable.Range(0, 10_000).Select(i => $"entry {i}").ToList());
        host.Step();
        Assert.Equal(10_000 * RowHeight, rows.Size.Y);

        // Uneven turns, so that the list is checked after short and long moves and at varying cuts
        // through the rows. Negative notches scroll toward the end.
        float[] notches = [-1, -2, -1, -5];
        // Ends only if the wheel reaches the far end exactly, at 600,000 - 150 = 599,850.
        for (int turn = 0; scroll.Distance < 10_000 * RowHeight - ViewHeight; turn++)
        {
            host.TurnWheel(view.ScreenRect.Center, notches[turn % notches.Length]);
            AssertShowsWhatIsInView();
        }

        for (int turn = 0; scroll.Distance > 0; turn++)
        {
            host.TurnWheel(view.ScreenRect.Center, -notches[turn % notches.Length]);
            AssertShowsWhatIsInView();
        }

        // The four rows in use and the template, which lies in the same container.
        Assert.Equal(Rows + 1, rows.Owner.GetAllBelow<Row>(includeInactive: true).Count);
    }

    /// <summary>
    /// A shift by one row binds one entry and leaves three rows alone; a shift by 50 leaves nothing
    /// in common and binds all four.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(-1, 1)]
    [InlineData(3, 3)]
    [InlineData(-2, 2)]
    [InlineData(50, Rows)]
    public void A_scroll_binds_only_the_entries_that_came_into_view(int byRows, int bound)
    {
        list.Add(Enumerable.Range(0, 100).Select(i => $"entry {i}").ToList());
        scroll.Distance = 10 * RowHeight;
        host.Step();
        (Row Row, int Index)[] before = [.. list.Components.Select(row => (row, row.Index))];
        // Drops the binds of the first filling, so that only those caused by the scroll are
        // counted.
        list.Binds = 0;

        scroll.Distance += byRows * RowHeight;
        host.Step();

        Assert.Equal(bound, list.Binds);
        // A row that still shows the same index was kept. After a shift by 3 that is 4 - 3 = 1
        // row, and after 50 it is none.
        Assert.Equal(Rows - Math.Min(Math.Abs(byRows), Rows), before.Count(kept => kept.Row.Index == kept.Index));
        AssertShowsWhatIsInView();
    }

    [Fact]
    public void Removing_entries_hides_the_rows_left_over_and_an_empty_list_goes_back_to_its_start()
    {
        list.Add(Enumerable.Range(0, 6).Select(i => $"entry {i}").ToList());
        scroll.Distance = 2 * RowHeight;
        host.Step();
        Row[] used = [.. list.Components];

        Assert.Equal(-1, list.Remove("absent"));
        Assert.Equal(5, list.Remove("entry 5"));
        Assert.Equal(3, list.Remove("entry 3"));
        // An index beyond the end is ignored. An int removes by position, while a string removes
        // by value and returns the position it had, or -1.
        list.Remove(10);
        Assert.Equal(["entry 0", "entry 1", "entry 2", "entry 4"], list.Data);
        AssertShowsWhatIsInView();

        list.Remove(0);
        list.Remove(0);
        Assert.Equal(2, list.Components.Count);
        // Two entries need two rows, so the others that were in use must be switched off and hold
        // index -1.
        Assert.All(used.Except(list.Components), row => Assert.Equal((-1, false), (row.Index, row.Owner.Active)));
        AssertShowsWhatIsInView();

        list.Remove(0);
        list.Remove(0);
        Assert.Equal((0, 0f, 0f), (list.Components.Count, scroll.Distance, rows.Size.Y));
    }

    [Fact]
    public void Scrolling_to_an_entry_moves_only_when_it_is_not_wholly_in_view()
    {
        list.Add(Enumerable.Range(0, 100).Select(i => $"entry {i}").ToList());

        list.ScrollTo(1);
        // Entry 1 spans 60 to 120, which lies wholly within the first 150, so nothing moves.
        Assert.Equal(0, scroll.Distance);

        list.ScrollTo(40);
        // An entry below the view is brought just to its lower edge: entry 40 ends at 41 * 60 =
        // 2460, less 150 gives 2310.
        Assert.Equal(41 * RowHeight - ViewHeight, scroll.Distance);
        AssertShowsWhatIsInView();

        list.ScrollTo(20);
        // An entry above the view is brought to the upper edge instead, at 20 * 60 = 1200.
        Assert.Equal((20 * RowHeight, 20), (scroll.Distance, list.GetNearestItemIndex()));
        AssertShowsWhatIsInView();
    }

    [Fact]
    public void A_sideways_list_scrolls_toward_the_entry_asked_for_and_lays_its_rows_left_to_right()
    {
        Frame side = SceneObject.Create("side", view.Transform).Add(new Frame { AnchorMin = Vector2.UnitY, AnchorMax = Vector2.UnitY, Pivot = Vector2.UnitY });
        side.Owner.Add(new ListViewSizeKeeper { isHorizontal = true, spacing = new Vector2(10, 0) });
        // Hands the shared scroll view over to the new container; the list from the constructor
        // holds no entries and stays out of the way.
        scroll.Content = side;
        scroll.IsSideways = true;
        var cells = side.Owner.Add(new Names { templateViewItem = Template("cell", side, new Vector2(RowHeight, 40)), scrollRect = scroll, container = side });
        cells.Add(Enumerable.Range(0, 100).Select(i => $"entry {i}").ToList());

        cells.ScrollTo(40);
        host.Step();

        const float Pitch = RowHeight + 10;
        // Spacing lies only between cells, so the last 10 is taken off: the width is 6990. Cell 40
        // ends at 2860, and less the view's width of 200 the distance is 2660.
        Assert.Equal((100 * Pitch - 10, 41 * Pitch - 10 - 200), (side.Size.X, scroll.Distance));
        Assert.All(cells.Components, cell => Assert.Equal(cell.Index * Pitch - scroll.Distance, (cell.RectTransform.ScreenRect.Min.X - view.ScreenRect.Min.X) / Canvas.Scale, 0.01f));
        Assert.Contains(cells.Components, cell => cell.Index == 40);
    }

    [Fact]
    public void A_list_without_a_scroll_view_gives_every_entry_a_row_and_never_scrolls()
    {
        rows.Owner.Get<ListViewSizeKeeper>()!.spacing = new Vector2(0, 5);
        var plain = view.Owner.Add(new Names { templateViewItem = Template("plain row", rows, new Vector2(200, RowHeight)), container = rows });

        plain.Add(Enumerable.Range(0, 7).Select(i => $"entry {i}").ToList());
        plain.ScrollTo(6);
        host.Step();

        // The seven rows and six gaps take 450, far more than the view's 150, yet ScrollTo leaves
        // the container at offset 0.
        Assert.Equal((false, 0f, 7 * RowHeight + 6 * 5), (plain.CanOptimize(), rows.Offset.Y, rows.Size.Y));
        Assert.Equal(Enumerable.Range(0, 7), plain.Components.Select(row => row.Index));
        Assert.All(plain.Components, row => Assert.Equal(
            (row.Index * (RowHeight + 5), $"entry {row.Index}"),
            (rows.Rect.Max.Y - row.RectTransform.Place.Y, row.Owner.Get<Label>()!.Text)));
    }

    [Fact]
    public void A_list_without_a_template_or_given_nothing_says_so()
    {
        view.Owner.Add(new Names { container = rows });
        string error = Assert.Single(host.TakeErrors());
        Assert.Contains($"NullReferenceException: templateViewItem is null. Set component of type {typeof(Row).FullName} to templateViewItem.", error);

        // The cast picks the overload for a single entry over the one for a list.
        var nothing = Assert.Throws<ArgumentNullException>(() => list.Add((string)null!));
        Assert.Equal(("item", 0), (nothing.ParamName, list.Data.Count));
        Assert.StartsWith("Item is null.", nothing.Message);
    }

    /// <summary>A row with a label, which hangs from the top left corner of its container.</summary>
    private static Row Template(string name, Frame container, Vector2 size)
    {
        Frame template = SceneObject.Create(name, container.Transform).Add(new Frame { AnchorMin = Vector2.UnitY, AnchorMax = Vector2.UnitY, Pivot = Vector2.UnitY });
        template.Size = size;
        // SetData writes the entry's text into this label, so a template must have one.
        template.Owner.Add<Label>();
        return template.Owner.Add<Row>();
    }

    /// <summary>
    /// Every entry that the view shows any of has a row, there is no other row, and each row shows its entry in its place.
    /// </summary>
    private void AssertShowsWhatIsInView()
    {
        List<Row> shown = [.. rows.Transform.Children.Where(child => child.Owner.Active).Select(child => child.Owner.Get<Row>()!)];
        // Compares the order as well: the active children must follow one another as the
        // components do. The template is a child too and has to be inactive to stay out.
        Assert.Equal(list.Components, shown);

        // At distance 100 the view spans 100 to 250, so first is 1 and last is 5 - 1 = 4. With few
        // entries, their count limits last.
        int first = (int)(scroll.Distance / RowHeight), last = Math.Min((int)MathF.Ceiling((scroll.Distance + ViewHeight) / RowHeight), list.Data.Count) - 1;
        Assert.InRange(shown.Count, last - first + 1, Rows);
        // The lower bound makes the run of rows reach the last visible entry, the upper bound
        // makes it begin no later than the first.
        Assert.InRange(shown[0].Index, last + 1 - shown.Count, first);
        for (int k = 0; k < shown.Count; k++)
        {
            Row row = shown[k];
            Assert.Equal((shown[0].Index + k, list.Data[row.Index]), (row.Index, row.Owner.Get<Label>()!.Text));
            float fromViewTop = (view.ScreenRect.Max.Y - row.RectTransform.ScreenRect.Max.Y) / Canvas.Scale;
            Assert.Equal(row.Index * RowHeight - scroll.Distance, fromViewTop, 0.01f);
        }
    }

    private sealed class Row : ListViewItem
    {
        public override Vector2 Size => RectTransform.Size;
    }

    private sealed class Names : ListView<Row, string>
    {
        /// <summary>
        /// Counts the calls of SetData, by which a test tells a rebound row from one left alone.
        /// </summary>
        public int Binds { get; set; }

        protected override void SetData(Row component, string item)
        {
            Binds++;
            component.Owner.Get<Label>()!.Text = item;
        }
    }
}
