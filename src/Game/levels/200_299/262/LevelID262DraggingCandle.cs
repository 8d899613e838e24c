using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 262's portable candle, a resting copy and the one carried. It can be picked up only while one of its light
/// sources burns (in the dark nobody finds it); carried, it takes a flame from a lit candle it touches or gives its
/// own to an unlit one, and lit it can be set down on the empty holder.
/// </summary>
public class LevelID262DraggingCandle : DragAndDropItem
{
    public LevelID262Candle? candle;
    public LevelID262Controller? controller;
    public List<LevelID262Candle> maskTargetCandles = new();
    public BoxCollider2D? dropTargetCol;
    public LevelID262Candle? dropTargetCandle;

    public bool IsInLight => maskTargetCandles.Exists(c => c != null && c.IsOn);

    public override bool Detect()
    {
        if (!IsDragOne && !IsInLight) return false;
        return base.Detect();
    }

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        if (candle != null && other is LevelID262DraggingCandle pair && pair.candle != null)
        {
            candle.IsOn = pair.candle.IsOn;
            candle.UpdateView();
        }
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        bool end = base.UpdateDrag(point, offset);
        if (controller == null || candle?.col == null) return end;
        var mine = candle.col.Bounds;
        foreach (var c in controller.candles.ToArray())
        {
            if (c == candle || c.col == null || !c.col.Bounds.Intersects(mine)) continue;
            if (candle.IsOn && !c.IsOn) c.PutFire();
            else if (!candle.IsOn && c.IsOn)
            {
                candle.PutFire();
                if (other is LevelID262DraggingCandle pair && pair.candle != null)
                {
                    pair.candle.IsOn = true;
                    pair.candle.UpdateView();
                }
            }
        }
        return end;
    }

    public override void EndDrag()
    {
        if (IsDragOne && candle is { IsOn: true } && dropTargetCol != null && dropTargetCandle is { IsCandle: false }
            && dropTargetCol.OverlapPoint(new Vector2(Transform.Position.X, Transform.Position.Y)))
        {
            var level = GameController.Instance?.level;
            level?.CancelDrag(this);
            IsDragging = false;
            level?.PlaySound("Switch3", Vibration.Mode.Nope);
            dropTargetCandle.SetCandle(true);
            SceneObject.SetActive(false);
            return;
        }
        base.EndDrag();
    }
}
