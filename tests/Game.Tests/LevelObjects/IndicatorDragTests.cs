using Game.Tests.Level;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.LevelObjects;

public class IndicatorDragTests
{
    private static readonly Vector3 Plate = new(0, 4, 0);
    private static readonly Vector3 AtTarget = new(2, -3, 0);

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
            hit.Transform.LocalPosition = Plate;
            canvas.hitRect = hit.AddComponent<BoxCollider2D>();
            canvas.hitRect.Size = new Vector2(3, 1);
            canvas.Pin = new SceneObject("Pin");
            canvas.Pin.Transform.SetParent(go.Transform, false);
            var item = LevelFixture.AddUnit<IndicatorDragItem>(root, "Indicator", Plate, new Vector2(2, 0.6f));
            item.IsDragOne = true;
            item.canvas = canvas;
            item.dropTargetUnit = target;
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
        Assert.True(canvas.isDragging);
        Assert.False(canvas.Pin!.ActiveSelf);
        f.Tap(Plate);
        Assert.Equal(2, log.Count);
    }
}
