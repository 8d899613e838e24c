/*
 * Takes the cup from empty to medicine or charcoal by a few flags. OnItemDropped records each
 * ingredient and, with all three in, brings out the stick; the stick calls SetLiquid once it has
 * been stirred far enough; UpdateDrag gathers heat over the bonfire and leaves the verdict to
 * CheckHeat. Either ending turns input off before the delayed call that closes the level.
 */
using Platform;

namespace Morvane;

/// <summary>
/// Level 247's cup: flower, egg and water go into it, then the stick, stirred until it is all one liquid. Held over
/// the bonfire for <see cref="heatDetectTime"/> in one carry it is judged once: the liquid becomes the medicine and
/// the level is won; flower or egg still whole burn to charcoal and the level is lost; water alone does nothing.
/// </summary>
public class LevelID247Cup : LevelID247Object
{
    public SceneObject? flower;
    public SceneObject? egg;
    public SceneObject? water;
    public SceneObject? liquid;
    public SceneObject? medicine;
    public SceneObject? charcoal;
    public bool isFlower;
    public bool isEgg;
    public bool isWater;
    public bool IsLiquid { get; private set; }
    public LevelID247Stick? stick;
    public LevelID247Bonefire? bonefire;
    public float heatDetectTime = 2f;
    public float heatTime;
    /// <summary>
    /// Stays set until the next StartDrag, so a cup found harmless is not judged again on every
    /// update.
    /// </summary>
    public bool isHeatChecked;
    public Color heatColor = Color.White;
    public List<SpriteRenderer> cupSprites = new();
    public CompleteImageLevel? completeImageLevel;

    private static Level? CurrentLevel => GameController.Instance?.level;

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        heatTime = 0f;
        isHeatChecked = false;
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        base.UpdateDrag(point, offset);
        if (bonefire != null && bonefire.col != null && IsIntersects(bonefire.col))
        {
            // Heat counts in seconds over the fire; off it, a tenth is lost per update, so a brief
            // slip does not start the count again.
            heatTime += Time.DeltaTime;
            if (heatTime >= heatDetectTime && !isHeatChecked)
            {
                isHeatChecked = true;
                if (CheckHeat()) return true;
            }
        }
        else heatTime *= 0.9f;
        float k = Math.Clamp(heatTime / heatDetectTime, 0f, 1f);
        // Each channel runs from 1 to its value in heatColor. After 1 of 2 seconds k is 0.5, and
        // (1, 0.45, 0.3) gives (1, 0.725, 0.65).
        var tint = new Color(1f + (heatColor.R - 1f) * k, 1f + (heatColor.G - 1f) * k, 1f + (heatColor.B - 1f) * k, 1f + (heatColor.A - 1f) * k);
        foreach (var s in cupSprites) if (s != null) s.Color = tint;
        return false;
    }

    public override void EndDrag()
    {
        base.EndDrag();
        foreach (var s in cupSprites) if (s != null) s.Color = Color.White;
    }

    public override void OnItemDropped(Unit item)
    {
        if (item is not LevelID247Object o) return;
        var level = CurrentLevel;
        if (o.id != 4)
        {
            o.IsRevive = false;
            level?.PlaySound("Solved");
            switch (o.id)
            {
                case 3:
                    water?.SetActive(true);
                    isWater = true;
                    if (o.other != null) o.other.IsRevive = false;
                    break;
                // No check for a whole egg is needed, as it gains the cup as a target only when it
                // breaks.
                case 2:
                    egg?.SetActive(true);
                    isEgg = true;
                    break;
                case 1:
                    flower?.SetActive(true);
                    isFlower = true;
                    break;
            }
            return;
        }
        // Too early for the stick: it leaves with IsRevive untouched, so it is not used up.
        if (!(isFlower && isEgg && isWater)) return;
        stick?.SceneObject.SetActive(true);
        o.IsRevive = false;
        if (o.other != null) o.other.IsRevive = false;
        level?.PlaySound("Solved");
    }

    public void SetLiquid()
    {
        liquid?.SetActive(true);
        flower?.SetActive(false);
        egg?.SetActive(false);
        water?.SetActive(false);
        stick?.SceneObject.SetActive(false);
        CurrentLevel?.PlaySound("Solved");
        IsLiquid = true;
    }

    public bool CheckHeat()
    {
        var level = CurrentLevel;
        var gc = GameController.Instance;
        // Must come first: the ingredient flags stay true after stirring, so the test below would
        // burn a finished brew.
        if (IsLiquid)
        {
            liquid?.SetActive(false);
            medicine?.SetActive(true);
            if (bonefire?.mist != null && medicine != null) gc?.ShowParticle(bonefire.mist, medicine.Transform.Position);
            level?.SetInputState(false);
            gc?.PlayCompleteSound();
            // The second's wait leaves the medicine in view before the closing picture; without a
            // controller to delay it, the level completes at once.
            if (gc != null) gc.DelayedAction(() => completeImageLevel?.Complete(), 1f);
            else completeImageLevel?.Complete();
            return true;
        }
        // Empty or with water alone, the cup is unharmed and the drag goes on.
        if (!isFlower && !isEgg) return false;
        flower?.SetActive(false);
        egg?.SetActive(false);
        water?.SetActive(false);
        liquid?.SetActive(false);
        charcoal?.SetActive(true);
        if (bonefire?.smoke != null && charcoal != null) gc?.ShowParticle(bonefire.smoke, charcoal.Transform.Position);
        level?.PlaySEInList("Fire2");
        level?.SetInputState(false);
        // The level is looked up again when the delay ends, so the call goes to the level current
        // at that moment.
        if (gc != null) gc.DelayedAction(() => GameController.Instance?.level?.FailAndReloadLevel(), 1f);
        else level?.FailAndReloadLevel();
        return true;
    }
}
