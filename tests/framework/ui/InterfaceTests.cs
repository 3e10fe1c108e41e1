/*
 * Exercises the interface widgets on a headless host, from anchored frames and buttons to
 * dragging, lists, tips, labels and drawn icons. A test builds its widgets under the shared
 * canvas, feeds pointer, keys or frames through the host, and then reads what the widgets reported
 * or where they stand. Plate and Pixel measure from the same origin, the middle of the screen, so
 * a plate at offset (200, 0) is hit by Pixel(200, 0). That holds for the host's starting screen
 * size; only the anchoring test changes it.
 */
using FrameWork;

namespace Kavo.Framework.Tests;

public sealed class InterfaceTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Transform canvas = SceneObject.Create("canvas").Add<Canvas>().Transform;

    public void Dispose() => host.Dispose();

    [Fact]
    public void An_anchored_frame_keeps_to_its_corner_as_the_window_changes()
    {
        Frame corner = Plate(new(-10, -10)).Get<Frame>()!;
        (corner.AnchorMin, corner.AnchorMax, corner.Pivot) = (Vector2.One, Vector2.One, Vector2.One);

        host.ScreenSize = new Vector2(3360, 1440);
        host.Step();

        // The expected frame is twice its own size, so the scale here is 2. The margin of 10
        // doubles as well: the right edge is 3140 + 200 = 3360 - 20 and the top edge is 1220 + 200
        // = 1440 - 20.
        Assert.Equal(new Rect(3140, 1220, 200, 200), corner.ScreenRect);
    }

    [Fact]
    public void A_panel_that_keeps_its_size_takes_the_canvas_size_as_it_starts()
    {
        Frame panel = Plate(Vector2.Zero).Get<Frame>()!;
        // The size is taken when the component starts, which is why a frame must run before the
        // check.
        panel.Owner.Add<PanelKeepSize>();

        host.Step();

        Assert.Equal(canvas.Owner.Get<Frame>()!.Size, panel.Size);
    }

    [Fact]
    public void A_click_within_one_frame_counts_but_not_one_that_ends_elsewhere()
    {
        int clicks = 0;
        Plate(Vector2.Zero).Add<Button>().Clicked.Add(() => clicks++);

        // Press and lift both arrive before the next frame, so the button must work from queued
        // events and not from the finger's state once a frame.
        InputQueue.PressFinger(1, Pixel(0, 0));
        InputQueue.LiftFinger(1);
        host.Step();
        // Starts on the button but lifts 200 pixels to the side, beyond the plate's half width of
        // 50, and so adds no click.
        host.Drag(Pixel(0, 0), Pixel(200, 0));

        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// A move of 200 ends on the drop plate, one of -200 over nothing, and one of 30 still within
    /// the slot itself, which must raise no event.
    /// </summary>
    [Theory]
    [InlineData(200, "dropped")]
    [InlineData(-200, "off")]
    [InlineData(30, "")]
    public void A_dragged_element_is_dropped_on_a_target_or_off_or_back_home(float toX, string expected)
    {
        string happened = "";
        DragSupport slot = Plate(Vector2.Zero).Add(new DragSupport { CanDrag = true });
        slot.onDropOff.Add(() => happened += "off");
        // Recorded in the same string, so a drag that also counted as a click would spoil the
        // expected text, even when it ends on its own slot.
        slot.Owner.Add<Button>().Clicked.Add(() => happened += "clicked");
        Plate(new(200, 0)).Add<DropSupport>().dropOn.Add(dragged => happened += dragged == slot.Owner ? "dropped" : "a copy");
        DragIn layer = SceneObject.Create("drag", canvas).Add<Frame>().Owner.Add<DragIn>();

        host.Drag(Pixel(0, 0), Pixel(toX, 0));

        Assert.Equal(expected, happened);
        // Whatever the drag showed on the layer must be gone by the end, in all three cases.
        Assert.Empty(layer.Transform.Children);
    }

    [Fact]
    public void Without_a_drag_layer_nothing_is_dragged_or_dropped()
    {
        bool dropped = false;
        Plate(Vector2.Zero).Add(new DragSupport { CanDrag = true });
        Plate(new(200, 0)).Add<DropSupport>().dropOn.Add(_ => dropped = true);

        host.Drag(Pixel(0, 0), Pixel(200, 0));

        Assert.False(dropped);
        Assert.Empty(host.TakeErrors());
    }

    [Fact]
    public void The_stick_and_the_keys_report_a_unit_direction_and_their_end()
    {
        SceneObject area = Plate(Vector2.Zero);
        Frame Part() => SceneObject.Create("part", area.Transform).Add<Frame>();
        JoyStick stick = area.Add(new JoyStick { stickAreaRectT = Part(), stickTouchRectT = Part() });
        (Vector3 direction, int ends) = (default, 0);
        stick.move.Add(moved => direction = moved);
        stick.onStickEnd = () => ends++;

        host.Drag(Pixel(0, 0), Pixel(-300, 0));
        // The drag covers 300 pixels but is reported with length 1. The value is read after the
        // release, so the end is told by onStickEnd and not by a zero direction.
        Assert.Equal((-Vector3.Right, 1), (direction, ends));

        host.Hold(Key.W, 0.1f);
        // The keys go through the same two callbacks, so letting go of W raises the count of ends
        // from 1 to 2.
        Assert.Equal((Vector3.Forward, 2), (direction, ends));
    }

    [Fact]
    public void A_list_closes_its_gaps_and_uses_its_rows_again()
    {
        var list = new SimpleListView<Row, int> { template = Plate(Vector2.Zero).Add<Row>(), count = 3 };
        list.Init();
        (Row middle, Row last) = (list.Items[1], list.Items[2]);

        list.DynamicRemoveItem(middle);
        // A removed row gets index -1 and is switched off, while the one after it moves from 2 to
        // 1 to close the gap.
        Assert.Equal((-1, 1, false), (middle.Index, last.Index, middle.Owner.Active));

        Assert.Same(middle, list.DynamicAddItem());
        Assert.Equal(2, middle.Index);
        // The reused row must also become the last child, because it comes back at the end of the
        // list and not in its former place.
        Assert.Same(middle.Transform, canvas.Children[^1]);
    }

    [Fact]
    public void Copies_are_numbered_after_their_template_and_given_back_ones_go_out_again_last_first()
    {
        SceneObject template = SceneObject.Create("row", canvas);
        // The third is cloned from a copy, yet counts on in the template's series: a copy leads
        // back to the template it came from.
        SceneObject first = CachedClone.Clone(template), second = CachedClone.Clone(template), third = CachedClone.Clone(first);
        Assert.Equal(["row_001", "row_002", "row_003"], [first.Name, second.Name, third.Name]);

        CachedClone.RemoveClone(first, bDel: false);
        CachedClone.RemoveClone(second, bDel: false);

        // Given back as first, second, they go out as second, first, whether the template or one
        // of its copies is asked. With none left over, the next clone is a new one, numbered 4.
        Assert.Equal([second, first], [CachedClone.Clone(third), CachedClone.Clone(template)]);
        Assert.Equal("row_004", CachedClone.Clone(template).Name);
    }

    [Fact]
    public void A_bar_follows_its_owner_over_the_world_and_is_handed_out_again_once_given_back()
    {
        Global global = SceneObject.Create("global").Add<Global>();
        // The bar stands on the canvas while its owner stands in the world, so a main camera is
        // needed to bring one to the other.
        global.SetMainCamera(SceneObject.Create("camera").Add<Camera>().Owner);
        SceneObject template = SceneObject.Create("bar", canvas).Add<Frame>().Owner;
        BarManager bars = SceneObject.Create("bars", canvas).Add<Frame>().Owner.Add(new BarManager { template = template });
        Transform owner = SceneObject.Create("owner").Transform;
        owner.Position = new Vector3(0, 0, 10);

        Frame seven = bars.AddBar(7, owner).Owner.Get<Frame>()!, nine = bars.AddBar(9, owner).Owner.Get<Frame>()!;
        Vector2 before = seven.Place;
        owner.Position = new Vector3(1, 1, 10);
        host.Step();
        // The owner moved right and up in the camera's view, and the bar must do the same after
        // one frame.
        Assert.True(seven.Place.X > before.X && seven.Place.Y > before.Y);

        bars.RemoveBar(7);
        // Names count the bars in order of creation and do not use the ids 7 and 9. A removed bar
        // is only switched off, which lets id 11 receive the same object.
        Assert.Equal(("SpriteBar_1", "SpriteBar_2", false), (seven.Owner.Name, nine.Owner.Name, seven.Owner.Active));
        Assert.Same(seven.Transform, bars.AddBar(11, owner));
    }

    [Fact]
    public void Tips_appear_a_period_apart_without_overlapping_and_then_go()
    {
        SceneObject stack = SceneObject.Create("stack", canvas), bubble = Plate(Vector2.Zero);
        bubble.Transform.SetParent(stack.Transform);
        bubble.Add(new BubbleItemCfg { baseTrans = bubble.Get<Frame>() });
        canvas.Owner.Add(new BubbleText { kindItems = [stack.Add(new BubbleItem { template = bubble })] });

        BubbleText.Tip("first");
        BubbleText.Tip("second");
        host.Run(0.4f);
        // Both tips were asked for at once, but only one is out after 0.4 seconds. The template
        // carries this component too and must not be counted.
        Assert.Single(Stage.FindAll<BubbleItemCfg>());

        host.Run(0.6f);
        // With two tips, Aggregate gives the difference of their heights. The bubble is 100 high,
        // so 110 leaves a gap of 10.
        Assert.Equal(110, Math.Abs(Stage.FindAll<BubbleItemCfg>().Select(shown => shown.baseTrans!.Place.Y).Aggregate((a, b) => a - b)), 0.01f);

        host.Run(3);
        Assert.Empty(Stage.FindAll<BubbleItemCfg>());
    }

    [Theory]
    [InlineData("one two three", 2, false)]
    [InlineData("你好世界你好世界", 2, false)]
    [InlineData("Donaudampfschifffahrtsgesellschaft", 4, true)]
    public void A_label_wraps_at_spaces_or_between_Chinese_letters_and_knows_when_it_cannot_fit(string text, int lines, bool overflows)
    {
        Label label = SceneObject.Create("label", canvas).Add(new Label { Text = text, Wraps = true, Size = 20 });
        label.Frame.Size = new Vector2(100, 60);

        // A line at size 20 is 26 high, so height over 26 gives the number of lines. Two lines
        // need 52 and fit in 60; four need 104 and overflow.
        Assert.Equal((lines, overflows), ((int)MathF.Round(label.PreferredSize.Y / 26), label.Overflows));
    }

    [Fact]
    public void A_scroll_view_follows_drag_and_wheel_to_its_ends()
    {
        SceneObject window = Plate(Vector2.Zero);
        Frame content = SceneObject.Create("content", window.Transform).Add(new Frame { ExtraSize = new(100, 300) });
        ScrollView view = window.Add(new ScrollView { Content = content });

        host.Drag(Pixel(0, 0), Pixel(0, 300));
        // The content is 300 high in a window of 100, so 200 is the far end, and the drag of 300
        // must be held there.
        Assert.Equal(200, view.Distance);

        host.TurnWheel(Pixel(0, 0), notches: 9);
        Assert.Equal(0, view.Distance);
    }

    [Fact]
    public void A_field_takes_the_keyboard_while_it_is_typed_in()
    {
        InputField field = Plate(Vector2.Zero).Add(new InputField { Label = SceneObject.Create("text", canvas).Add<Label>() });
        string submitted = "";
        field.Submitted.Add(text => submitted = text);

        host.Tap(Pixel(0, 0));
        host.Type("save!");
        host.Tap(Key.Backspace);
        host.Tap(Key.Enter);
        // Backspace takes off the exclamation mark before Enter submits. Enter does not end the
        // typing; only the tap outside the field does.
        Assert.Equal(("save", true), (submitted, Keyboard.IsTyping));

        host.Tap(Pixel(300, 0));
        Assert.False(Keyboard.IsTyping);
    }

    /// <summary>The ring round a clear middle covers all the rest of the icon, and nothing of the middle.</summary>
    [Fact]
    public void An_icon_with_a_clear_middle_is_drawn_all_round_it_and_not_within()
    {
        const float Clear = 0.5f;
        Image image = SceneObject.Create("veil", canvas).Add(new Image { Icon = new Icon { Texture = new Texture(8, 8), ClearMiddle = Clear } });
        image.Frame.Size = new Vector2(400, 200);

        host.Step();

        ReadOnlySpan<FlatVertex> corners = host.Picture.Overlay.Vertices;
        Vector2 middle = host.ScreenSize / 2, half = image.Frame.Size / 2;
        double area = 0;
        for (int i = 0; i < corners.Length; i += 3)
        {
            Vector2 a = corners[i].Position.AsVector2(), b = corners[i + 1].Position.AsVector2(), c = corners[i + 2].Position.AsVector2();
            // Half the cross product of two sides is the area of a triangle. Overlapping triangles
            // would count twice, so the sum also shows that the ring covers nothing two times
            // over.
            area += Math.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2;
        }
        foreach (FlatVertex corner in corners)
            Assert.True(((corner.Position.AsVector2() - middle) / half).Length() >= Clear - 1e-4f, $"A corner at {corner.Position} lies in the clear middle.");

        // Less the sixteen-sided polygon within the oval, in the icon's frame of -1 to 1 each way.
        double polygon = 8 * Clear * Clear * Math.Sin(Math.Tau / 16);
        // The icon's frame is 2 by 2 and so has area 4. The polygon takes about 0.765 of that, a
        // share of 0.191, which leaves about 64,693 of the 80,000 square pixels.
        Assert.Equal(400 * 200 * (1 - polygon / 4), area, 0.5);
    }

    private Vector2 Pixel(float x, float y) => host.ScreenSize / 2 + new Vector2(x, y);

    /// <summary>
    /// A square of 100 by 100 round the given offset from the middle of the canvas. It catches the
    /// pointer, without which the widgets added to it would get no clicks or drags.
    /// </summary>
    private SceneObject Plate(Vector2 offset)
    {
        Image image = SceneObject.Create("plate", canvas).Add(new Image { CatchesPointer = true });
        (image.Frame.Size, image.Frame.Offset) = (new Vector2(100), offset);
        return image.Owner;
    }

    private sealed class Row : SimpleListViewItem<int>;
}
