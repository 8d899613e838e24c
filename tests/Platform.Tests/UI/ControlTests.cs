/*
 * Works the canvas controls as a user would and checks what they end up with: scroll views, layout
 * groups, toggles, masks, dropdowns and input fields. Controls are built inside ui.With, then
 * input is fed through ui.Tap, ui.Host.Input or the engine's TextInput, and frames are run so that
 * it takes effect before the state is read. The layout and mask tests need no frames: they force
 * an update or build the quads directly. Positions are in screen units with y pointing up, on a
 * 720 × 1280 screen whose middle is Centre.
 */
using Platform.TextEngine;
using Platform.UI;
using Xunit;

namespace Platform.Tests.UI;

public class ControlTests
{
    private static readonly Vector2 Centre = new(360, 640);

    /// <summary>
    /// Builds the view shared by the scroll tests. The content hangs by its top edge from the
    /// view's top edge, so its AnchoredPosition.Y is 0 at the top and grows as it is pushed up, to
    /// 1000 - 200 = 800 at the bottom.
    /// </summary>
    private static (ScrollRect scroll, RectTransform content) ScrollView(UIFixture ui, MovementType movement)
    {
        // A 200 × 200 view over a 200 × 1000 column, centred on the screen.
        var view = UIBuild.Image(ui.Canvas, "View", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 200), Color.Gray);
        view.SceneObject.AddComponent<RectMask>();
        var content = UIBuild.Child(view, "Content", new Vector2(0.5f, 1), Vector2.Zero, new Vector2(200, 1000));
        content.Pivot = new Vector2(0.5f, 1);
        content.SceneObject.AddComponent<Image>();
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        // Only the vertical axis scrolls, so the tests need to look at Y alone.
        scroll.Horizontal = false;
        scroll.MovementType = movement;
        return (scroll, content);
    }

    /// <summary>
    /// Presses at one point and moves to the other in equal steps, one frame each. The pointer is
    /// left down, so the caller must release it. Fewer steps over the same distance mean a faster
    /// drag, which matters where inertia is on.
    /// </summary>
    private static void Drag(UIFixture ui, Vector2 from, Vector2 to, int steps)
    {
        ui.Host.Input.Press(0, from);
        ui.Host.RunFrames(1);
        for (int i = 1; i <= steps; i++)
        {
            // The cast keeps the division from being done in whole numbers, which would give 0 for
            // every step but the last.
            ui.Host.Input.MoveTo(0, Vector2.Lerp(from, to, i / (float)steps));
            ui.Host.RunFrames(1);
        }
    }

    [Fact]
    public void A_scroll_view_follows_the_drag_inside_its_content()
    {
        using var ui = new UIFixture();
        var (scroll, content) = ui.With(() => ScrollView(ui, MovementType.Elastic));
        // With inertia on, the content would run on after the release, and the second check of 300
        // would fail.
        scroll.Inertia = false;
        Drag(ui, Centre, Centre + new Vector2(0, 300), 10);
        // The content covers the finger's whole travel; the distance used up before the drag began
        // is not lost.
        Assert.Equal(300, content.AnchoredPosition.Y, 1);
        ui.Host.Input.Release(0);
        ui.Host.RunFrames(30);
        Assert.Equal(300, content.AnchoredPosition.Y, 1);
        // The normalized position is 1 at the top and falls to 0 at the bottom: 1 - 300 / 800 =
        // 0.625.
        ui.With(() => Assert.Equal(1f - 300f / 800f, scroll.VerticalNormalizedPosition, 3));
    }

    [Fact]
    public void Past_the_edge_it_stretches_less_than_the_finger_and_springs_back()
    {
        using var ui = new UIFixture();
        var (scroll, content) = ui.With(() => ScrollView(ui, MovementType.Elastic));
        // The content already rests at its top, so pulling down by 200 goes straight past the
        // edge.
        Drag(ui, Centre, Centre + new Vector2(0, -200), 10);
        float stretched = content.AnchoredPosition.Y;
        // Negative means past the top. The range asks for some movement, but less than the
        // finger's 200.
        Assert.InRange(stretched, -199f, -1f);
        ui.Host.Input.Release(0);
        ui.Host.RunFrames(60);
        Assert.Equal(0, content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void A_flick_keeps_moving_until_stopped_and_clamped_views_stay_in_bounds()
    {
        using var ui = new UIFixture();
        var (scroll, content) = ui.With(() => ScrollView(ui, MovementType.Clamped));
        // 120 units in three frames is 40 a frame, which leaves the content with speed at the
        // release.
        Drag(ui, Centre, Centre + new Vector2(0, 120), 3);
        ui.Host.Input.Release(0);
        ui.Host.RunFrames(1);
        float atRelease = content.AnchoredPosition.Y;
        ui.Host.RunFrames(10);
        Assert.True(content.AnchoredPosition.Y > atRelease + 10, "inertia carries the content on");
        // Stopping must clear the remaining speed as well, or the next ten frames would move the
        // content on.
        ui.With(() => scroll.StopMovement());
        float stopped = content.AnchoredPosition.Y;
        ui.Host.RunFrames(10);
        Assert.Equal(stopped, content.AnchoredPosition.Y, 3);

        // A long fast flick never leaves a clamped view's bounds.
        Drag(ui, Centre + new Vector2(0, -90), Centre + new Vector2(0, 500), 2);
        ui.Host.Input.Release(0);
        for (int i = 0; i < 120; i++)
        {
            ui.Host.RunFrames(1);
            // Checked on every frame, so a brief overshoot that is corrected later fails too. The
            // 0.01 only allows for rounding.
            Assert.InRange(content.AnchoredPosition.Y, -0.01f, 800.01f);
        }
    }

    [Fact]
    public void A_vertical_group_stacks_children_with_padding_and_spacing()
    {
        using var ui = new UIFixture();
        ui.With(() =>
        {
            var box = UIBuild.Child(ui.Canvas, "Box", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 400));
            var group = box.SceneObject.AddComponent<VerticalLayoutGroup>();
            // The offsets are left 10, right 20, top 5 and bottom 0, as the expected corners below
            // show.
            group.Padding = new RectOffset(10, 20, 5, 0);
            group.Spacing = 8;
            group.ChildControlWidth = true;
            group.ChildForceExpandHeight = false;
            var a = UIBuild.Child(box, "A", Vector2.Zero, Vector2.Zero, new Vector2(50, 40));
            var hidden = UIBuild.Child(box, "Hidden", Vector2.Zero, Vector2.Zero, new Vector2(50, 40));
            // An inactive child must take neither its height nor a gap, so B follows A directly.
            hidden.SceneObject.SetActive(false);
            var b = UIBuild.Child(box, "B", Vector2.Zero, Vector2.Zero, new Vector2(50, 60));
            // Runs the layout at once, so the corners can be read without a frame.
            Canvas.ForceUpdateCanvases();

            Span<Vector3> c = stackalloc Vector3[4];
            // The corners start at the bottom left and go clockwise: c[0] is bottom left, c[1] top
            // left, c[2] top right.
            a.GetWorldCorners(c);
            // Box top-left is (210, 840) on screen.
            Assert.Equal(new Vector3(220, 840 - 5, 0), c[1]);
            // The controlled width is what the padding leaves of the box: 300 - 10 - 20 = 270, in
            // place of A's own 50.
            Assert.Equal(270f, c[2].X - c[1].X, 2);
            b.GetWorldCorners(c);
            Assert.Equal(840 - 5 - 40 - 8, c[1].Y, 2);
            Assert.Equal(60, c[1].Y - c[0].Y, 2);

            var fit = box.SceneObject.AddComponent<ContentSizeFitter>();
            fit.VerticalFit = FitMode.PreferredSize;
            Canvas.ForceUpdateCanvases();
            // The fitter shrinks the 400-high box to its content: 5 + 40 + 8 + 60 = 113.
            Assert.Equal(5 + 40 + 8 + 60, box.Size.Y, 2);
        });
    }

    /// <summary>
    /// firstCol and firstRow count from the top left and say where the first child lands. Five
    /// cells in three columns make two rows, so starting at the lower right puts it in column 2,
    /// row 1.
    /// </summary>
    [Theory]
    [InlineData(GridCorner.UpperLeft, 0, 0)]
    [InlineData(GridCorner.LowerRight, 2, 1)]
    public void A_grid_places_cells_from_its_start_corner(GridCorner corner, int firstCol, int firstRow)
    {
        using var ui = new UIFixture();
        ui.With(() =>
        {
            var box = UIBuild.Child(ui.Canvas, "Grid", new Vector2(0, 1), Vector2.Zero, new Vector2(400, 400));
            box.Pivot = new Vector2(0, 1);
            var grid = box.SceneObject.AddComponent<GridLayoutGroup>();
            grid.CellSize = new Vector2(50, 40);
            grid.Spacing = new Vector2(5, 6);
            grid.Padding = new RectOffset(3, 0, 7, 0);
            grid.Constraint = GridConstraint.FixedColumnCount;
            grid.ConstraintCount = 3;
            grid.StartCorner = corner;
            // The cells start at 1 × 1, so a final size of 50 × 40 can only come from the grid.
            var cells = Enumerable.Range(0, 5).Select(i => UIBuild.Child(box, "C" + i, Vector2.Zero, Vector2.Zero, new Vector2(1, 1))).ToList();
            Canvas.ForceUpdateCanvases();
            Assert.Equal((3, 2), grid.Shape(5));
            Span<Vector3> c = stackalloc Vector3[4];
            cells[0].GetWorldCorners(c);
            // Screen top-left is (0, 1280); cell corners count from there.
            Assert.Equal(3 + firstCol * 55, c[1].X, 2);
            Assert.Equal(1280 - 7 - firstRow * 46, c[1].Y, 2);
            Assert.Equal(new Vector2(50, 40), cells[0].Size);
        });
    }

    [Fact]
    public void Toggles_flip_on_click_and_a_group_keeps_one_on()
    {
        using var ui = new UIFixture();
        Toggle a = null!, b = null!;
        var changes = new List<bool>();
        ui.With(() =>
        {
            var group = ui.Canvas.SceneObject.AddComponent<ToggleGroup>();
            a = UIBuild.Image(ui.Canvas, "A", new Vector2(0.5f, 0.5f), new Vector2(-100, 0), new Vector2(80, 80), Color.White).SceneObject.AddComponent<Toggle>();
            b = UIBuild.Image(ui.Canvas, "B", new Vector2(0.5f, 0.5f), new Vector2(100, 0), new Vector2(80, 80), Color.White).SceneObject.AddComponent<Toggle>();
            a.Group = group;
            b.Group = group;
            a.IsOn = true;
            // Listens to B alone, so the list holds B's flips and nothing of A being switched off
            // by the group.
            b.OnValueChanged.AddListener(changes.Add);
        });
        ui.Tap(Centre + new Vector2(100, 0));
        Assert.True(b.IsOn);
        Assert.False(a.IsOn);
        // Clicking the one that is on leaves it on: the group needs one.
        ui.Tap(Centre + new Vector2(100, 0));
        Assert.True(b.IsOn);
        // A single entry shows that the refused second click raised no event either.
        Assert.Equal(new[] { true }, changes);
        ui.With(() => b.Group!.AllowSwitchOff = true);
        ui.Tap(Centre + new Vector2(100, 0));
        Assert.False(b.IsOn);
    }

    [Fact]
    public void Masks_clip_what_is_drawn_and_what_is_hit()
    {
        using var ui = new UIFixture();
        ui.With(() =>
        {
            var window = UIBuild.Image(ui.Canvas, "Window", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 100), Color.White);
            // The window's own picture is not drawn but still masks its children, which is why one
            // quad is expected below. It still takes hits.
            window.SceneObject.AddComponent<Mask>().ShowMaskGraphic = false;
            var wide = UIBuild.Image(window, "Wide", new Vector2(0.5f, 0.5f), new Vector2(50, 0), new Vector2(300, 40), Color.Red);
            var quad = Assert.Single(ui.Canvas.BuildQuads());
            // The red image spans 260 to 560 and the window 310 to 410, so only the window's span
            // is left. In texture terms that is 50 / 300 to 150 / 300.
            Assert.Equal(310, quad.V0.Position.X, 2);
            Assert.Equal(410, quad.V2.Position.X, 2);
            // The texture coordinates are cut with the quad: the visible part starts a sixth in.
            Assert.Equal(1f / 6f, quad.V0.UV.X, 3);
            Assert.Equal(0.5f, quad.V2.UV.X, 3);

            var hits = new List<RaycastResult>();
            // x = 510 lies inside the red image but outside the window, so the hidden part must
            // not be hit.
            EventSystem.RaycastAll(Centre + new Vector2(150, 0), hits);
            Assert.Empty(hits);
            EventSystem.RaycastAll(Centre + new Vector2(20, 0), hits);
            Assert.Equal(new[] { "Wide", "Window" }, hits.Select(h => h.GameObject.Name));
        });
    }

    [Fact]
    public void A_dropdown_opens_its_list_and_takes_the_chosen_option()
    {
        using var ui = new UIFixture();
        Dropdown dd = null!;
        Text caption = null!;
        var chosen = new List<int>();
        ui.With(() =>
        {
            var img = UIBuild.Image(ui.Canvas, "Dropdown", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 40), Color.White);
            dd = img.SceneObject.AddComponent<Dropdown>();
            caption = UIBuild.Fill(img, "Caption").SceneObject.AddComponent<Text>();
            dd.CaptionText = caption;
            dd.Options = new List<string> { "One", "Two", "Three" };
            dd.ItemHeight = 40;
            dd.OnValueChanged.AddListener(chosen.Add);
        });
        // The caption takes the text of the first option within this frame, before anything is
        // chosen.
        ui.Host.RunFrames(1);
        Assert.Equal("One", caption.Value);
        ui.Tap(Centre);
        Assert.True(dd.IsExpanded);
        // Items hang below the dropdown, 40 high each: the third is 100 below its centre.
        ui.Tap(Centre + new Vector2(0, -20 - 40 * 2.5f));
        Assert.False(dd.IsExpanded);
        Assert.Equal(new[] { 2 }, chosen);
        Assert.Equal("Three", caption.Value);
        // A click beside the open list closes it without a choice.
        ui.Tap(Centre);
        ui.Tap(new Vector2(20, 20));
        Assert.False(dd.IsExpanded);
        // Still one entry: closing the list from outside reports no value.
        Assert.Equal(new[] { 2 }, chosen);
    }

    [Fact]
    public void An_input_field_takes_typing_while_selected_and_ends_on_enter()
    {
        using var ui = new UIFixture();
        InputField field = null!;
        var ended = new List<string>();
        ui.With(() =>
        {
            var img = UIBuild.Image(ui.Canvas, "Field", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 50), Color.White);
            field = img.SceneObject.AddComponent<InputField>();
            field.TextComponent = UIBuild.Fill(img, "Text").SceneObject.AddComponent<Text>();
            // Room for "Stage " and no more, so the typed digits are cut off.
            field.CharacterLimit = 6;
            field.OnEndEdit.AddListener(ended.Add);
        });
        // Typing before the field is selected goes nowhere.
        ui.Host.Engine.TextInput.Type("zz");
        ui.Host.RunFrames(1);
        // The early characters are dropped and not kept for later, as the exact value after the
        // tap confirms.
        Assert.Equal("", field.Value);
        ui.Tap(Centre);
        Assert.True(field.IsFocused);
        ui.Host.Engine.TextInput.Type("Stage 12");
        ui.Host.RunFrames(1);
        Assert.Equal("Stage ", field.Value);
        // Removes the trailing space, which also shows that editing keys work beside typed
        // characters.
        ui.Host.Input.TapKey(Key.Backspace);
        ui.Host.RunFrames(2);
        Assert.Equal("Stage", field.Value);
        ui.Host.Input.TapKey(Key.Enter);
        ui.Host.RunFrames(2);
        Assert.False(field.IsFocused);
        // Enter reports the final text once.
        Assert.Equal(new[] { "Stage" }, ended);
        Assert.Equal("Stage", field.TextComponent!.Value);
    }

    [Fact]
    public void Without_a_character_source_an_input_field_types_from_the_keys()
    {
        using var ui = new UIFixture();
        InputField field = null!;
        ui.With(() =>
        {
            var img = UIBuild.Image(ui.Canvas, "Field", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 50), Color.White);
            // No text component is set: the field keeps its value without one.
            field = img.SceneObject.AddComponent<InputField>();
        });
        ui.Tap(Centre);
        // Shift is held across the frames that read L and let go before V, which gives a capital
        // followed by a small letter.
        ui.Host.Input.KeyDown(Key.LeftShift);
        ui.Host.Input.TapKey(Key.L);
        ui.Host.RunFrames(2);
        ui.Host.Input.KeyUp(Key.LeftShift);
        // Frames run after each tap, so the two zeros in a row are read as separate presses.
        foreach (var k in new[] { Key.V, Key.Space, Key.Digit2, Key.Digit0, Key.Digit0 })
        {
            ui.Host.Input.TapKey(k);
            ui.Host.RunFrames(2);
        }
        Assert.Equal("Lv 200", field.Value);
        // A tap elsewhere ends the edit.
        ui.Tap(new Vector2(10, 10));
        ui.Host.RunFrames(1);
        Assert.False(field.IsFocused);
    }
}
