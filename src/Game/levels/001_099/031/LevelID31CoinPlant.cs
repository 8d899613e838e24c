/*
 * Stretches the sprout while the finger pulls upward, and once it is long enough hides it, shows
 * the coin and ends the drag.
 */
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Level 31's sprout that grows the hidden coin: pulled out of the ground like a mushroom, it gives the coin.</summary>
public class LevelID31CoinPlant : DragAndDropUnit
{
    public SceneObject? plant;
    public Vector3 startPoint;
    public ZenthicCoin? coin;

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        startPoint = point;
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        // The scale is 1 plus the finger's rise: a rise of 2 gives 3 and keeps the drag going, a
        // rise of 3 gives 4 and pulls it out. Pulling downward leaves it at 1.
        float s = Math.Clamp(point.Y - startPoint.Y + 1f, 1f, 4.8f);
        if (plant != null) plant.Transform.LocalScale = new Vector3(1, s, 1);
        if (s < 4f) return false;
        PullOut();
        return true;
    }

    public override void EndDrag()
    {
        // Letting go early springs the sprout back, so the next pull starts afresh.
        IsDragging = false;
        if (plant != null) plant.Transform.LocalScale = Vector3.One;
    }

    public void PullOut()
    {
        IsInactive = true;
        GameController.Instance?.SoundAndVibration("Capped", Vibration.Mode.Peek);
        coin?.ShowAndAquire();
        plant?.SetActive(false);
    }
}
