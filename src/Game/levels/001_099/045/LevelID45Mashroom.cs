using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// The mushroom of level 45: on its plate, in the mortar (where the pestle grinds it to powder) or, as powder, in the
/// pot. Burned on its plate over the fire it gives up the level's hidden coin and is no use any more.
/// </summary>
public class LevelID45Mashroom : Component
{
    public LevelID45Controller? controller;
    public ZenthicCoin? coin;
    public SceneObject? fire;

    /// <summary>How much of it is still whole: 1 whole, 0 all powder.</summary>
    public float mashroomVal = 1f;

    public bool IsPowder { get; private set; }

    /// <summary>0 on the plate, 1 in the mortar, 2 in the pot.</summary>
    public int currentPos;

    public bool IsBurned { get; private set; }
    public NoiseDead? mashrooms;
    public NoiseDead? powder;

    public bool IsOnPlate => currentPos == 0;
    public bool IsInCrusher => currentPos == 1;
    public bool IsInPot => currentPos == 2;
    public bool IsStartPowder => mashroomVal < 1f;

    private static Level? CurrentLevel => GameController.Instance?.level;

    protected override void Awake() => UpdatePowderView();

    public void PutOnCrusher()
    {
        if (controller?.crusher is { } crusher) MoveInto(crusher.Transform, 1);
    }

    public void PutOnPlate()
    {
        if (controller?.mashroomPlate is { } plate) MoveInto(plate.Transform, 0);
    }

    private void MoveInto(Transform holder, int pos)
    {
        Transform.SetParent(holder, true);
        Transform.Position = holder.Position;
        GameController.Instance?.SortSprites(SceneObject, 1);
        currentPos = pos;
        CurrentLevel?.PlaySound("Switch2");
    }

    public void PutInPot()
    {
        currentPos = 2;
        SceneObject.SetActive(false);
    }

    /// <summary>Grinds a step: the frame's time over <paramref name="time"/> of the mushroom turns to powder.</summary>
    public void UpdateToPowder(float time)
    {
        if (IsPowder || time <= 0f) return;
        mashroomVal = Math.Clamp(mashroomVal - Time.DeltaTime / time, 0f, 1f);
        UpdatePowderView();
        if (mashroomVal > 0f) return;
        IsPowder = true;
        if (controller?.crusher is { } crusher) Transform.SetParent(crusher.Transform, true);
        CurrentLevel?.PlaySound("Solved", Vibration.Mode.Peek);
    }

    public void UpdatePowderView()
    {
        mashrooms?.SetOpacity(mashroomVal);
        powder?.SetOpacity(1f - mashroomVal);
    }

    public void Burn()
    {
        if (IsBurned) return;
        IsBurned = true;
        StartSequence(CoBurn());
    }

    public IEnumerator CoBurn()
    {
        mashrooms?.Dead(1f, 0f, false);
        if (fire != null && GameController.Instance is { } gc) gc.ShowParticle(fire, Transform.Position, Transform);
        CurrentLevel?.PlaySEInList("Fire");
        yield return new WaitForSeconds(1f);
        coin?.ShowAndAquire();
    }
}
