/*
 * Checks a plate at the top of the level that can be dragged like an item, and the text written on
 * it. Pressing the canvas's hit area brings out a hidden drag item. Dropping that item on its
 * target unit writes to a shared log, and dropping it elsewhere restores the plate and its pin.
 * IndicatorDragTests builds this set-up in Build and drives it with drags and taps. The second
 * class instead loads a small message table and reads back the label and the title box.
 */
using Game.Tests.Level;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.LevelObjects;

public class IndicatorDragTests
{
    private static readonly Vector3 Plate = new(0, 4, 0);
    private static readonly Vector3 AtTarget = new(2, -3, 0);

    /// <summary>
    /// Links the canvas and the item to each other and gives the item its drop target. The returned
    /// list is the one the door writes to, so a test can read deliveries from it directly.
    /// </summary>
    private static (IndicatorDragCanvas, IndicatorDragItem, List<string>) Build(LevelFixture f)
    {
        var log = new List<string>();
        return f.Stage(root =>
        {
            var target = LevelFixture.AddUnit<ReceivingUnit>(root, "Door", AtTarget, Vector2.One);
            target.Log = log;
            var go = new SceneObject("Plate");
            go.Transform.SetParent(root.Transform, false);
            var canvas = go.AddComponent<IndicatorDragCanvas>();
            var hit = new SceneObject("Hit");
            hit.Transform.SetParent(go.Transform, false);
            // The hit area and the item share one position, so a press on the plate is also a
            // press where the item appears.
            hit.Transform.LocalPosition = Plate;
            canvas.hitRect = hit.AddComponent<BoxCollider2D>();
            canvas.hitRect.Size = new Vector2(3, 1);
            canvas.Pin = new SceneObject("Pin");
            canvas.Pin.Transform.SetParent(go.Transform, false);
            var item = LevelFixture.AddUnit<IndicatorDragItem>(root, "Indicator", Plate, new Vector2(2, 0.6f));
            item.IsDragOne = true;
            item.canvas = canvas;
            item.dropTargetUnit = target;
            // The item starts hidden, so the first press has to be taken by the canvas's hit area.
            item.SceneObject.SetActive(false);
            canvas.dragItem = item;
            return (canvas, item, log);
        });
    }

    [Fact]
    public void A_missed_drop_puts_the_plate_back_with_its_pin()
    {
        using var f = ObjectsFixture.New();
        var (canvas, item, log) = Build(f);
        // The drag stops well away from the door at (2, -3), so the lift that follows is a miss.
        f.DragAndHold(Plate, new Vector3(-2, 0, 0), 6);
        Assert.True(canvas.isDragging);
        Assert.False(canvas.Pin!.ActiveSelf);
        Assert.True(item.IsDragging);
        f.Lift();
        Assert.Empty(log);
        Assert.False(canvas.isDragging);
        Assert.True(canvas.Pin.ActiveSelf);
        Assert.False(item.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_delivered_plate_stays_spent_and_its_target_may_receive_it_twice()
    {
        using var f = ObjectsFixture.New();
        var (canvas, item, log) = Build(f);
        f.Drag(Plate, AtTarget, 8);
        // Its own test and the general item release both deliver it.
        Assert.Equal(new[] { "Door", "Door" }, log);
        // After a delivery isDragging stays true and the pin stays hidden. That is what marks the
        // plate as spent, and the tap below must therefore add no third entry.
        Assert.True(canvas.isDragging);
        Assert.False(canvas.Pin!.ActiveSelf);
        f.Tap(Plate);
        Assert.Equal(2, log.Count);
    }
}

/// <summary>
/// Checks the level label and the height of the title box, using a message table made up for each
/// title.
/// </summary>
public class IndicatorPlateTextTests
{
    /// <summary>
    /// Runs the whole start-up for one title and returns plain values, so nothing from the fixture
    /// is used after it is disposed.
    /// </summary>
    private static (string label, float height) Plate(string title)
    {
        // Level 1's title is message 4 × 1 + 997.
        var json = "[{\"id\": 50000, \"en\": \"Level\"}, {\"id\": 1001, \"en\": " + System.Text.Json.JsonSerializer.Serialize(title) + "}]";
        var catalog = new ContentCatalog();
        catalog.AddAsset("Master/Messages", () => new TextAsset("Messages", json));
        using var f = new LevelFixture(root =>
        {
            new SceneObject("GameController").AddComponent<GameController>();
            new SceneObject("Messages").AddComponent<Kestrune.Engine.MessageManager>();
        }, catalog);
        // The table holds only English texts, so the language is set before the plate is created
        // and looks up its messages.
        f.Host.With(() => Kestrune.Engine.MessageManager.Instance!.SetLanguage(Kestrune.Engine.Language.en));
        var canvas = f.Stage(root =>
        {
            var c = Platform.UI.UIBuild.Canvas("PlateCanvas");
            c.Transform.SetParent(root.Transform, false);
            var plate = c.SceneObject.AddComponent<IndicatorDragCanvas>();
            plate.textLv = Platform.UI.UIBuild.Child(c, "Lv", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 50)).SceneObject.AddComponent<Platform.UI.Text>();
            plate.textTitle = Platform.UI.UIBuild.Child(c, "Title", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 50)).SceneObject.AddComponent<Platform.UI.Text>();
            return plate;
        });
        // The plate needs a frame to fill in its texts before they are read.
        f.Host.RunFrames(1);
        return f.Host.With(() => (canvas.textLv!.Value, canvas.textTitle!.GetComponent<Platform.UI.RectTransform>()!.SizeDelta.Y));
    }

    /// <summary>
    /// The box starts at 50 and grows to 70 from 50 characters on, or when the title has a size
    /// tag. The tagged title is only 38 characters long with its tags, so there it is the tag that
    /// counts.
    /// </summary>
    [Theory]
    [InlineData("The Clothes in the Bag", 50f)]
    [InlineData("<size=40>The Clothes</size> in the Bag", 70f)]
    [InlineData("A title that goes on and on for fifty letters or m", 70f)]  // 50 characters
    [InlineData("A title that goes on and on for fifty letters or ", 50f)]  // 49
    public void The_plate_shows_the_level_label_and_a_title_box_made_taller_for_long_or_sized_titles(string title, float height)
    {
        var (label, h) = Plate(title);
        Assert.Equal("Level 1", label);
        Assert.Equal(height, h);
    }
}
