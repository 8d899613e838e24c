using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// The crack in the rock over the monster's path in level 328. The first knife that hits it sticks there; the knife
/// pulled down opens the crack and brings the rocks down, once: on a monster right below they crush it, else they
/// miss and the crack is spent.
/// </summary>
public class LevelID328Crack : ArrowTarget
{
    public SceneObject? crack;
    public SceneObject? crackWithKnife;
    public SceneObject? hole;
    public SceneObject? bump;
    public FallingRocks? fallingRocks;
    public LevelID328Enemy? enemy;
    public bool IsRockFalling { get; private set; }

    private bool pulled;

    private static Level? CurrentLevel => GameController.Instance?.level;

    public override void OnArrowHit()
    {
        crack?.SetActive(false);
        crackWithKnife?.SetActive(true);
        CurrentLevel?.PlaySEInList("ArrowHitOnCrack", Vibration.Mode.Nope);
    }

    public void PulledKnife()
    {
        // The crack opens once; a second pull (or one after the level ended) does nothing.
        if (pulled || CurrentLevel is { IsFinished: true }) return;
        StartSequence(CoPulledKnife());
    }

    public IEnumerator CoPulledKnife()
    {
        pulled = true;
        var level = CurrentLevel;
        level?.SetInputState(false);
        IsRockFalling = true;
        crackWithKnife?.SetActive(false);
        hole?.SetActive(true);
        bump?.SetActive(false);
        fallingRocks?.StartFall();
        level?.PlaySEInList("Rock", Vibration.Mode.Nope);
        bool dead = enemy != null && enemy.CheckDead(0.5f);
        yield return new WaitForSeconds(2f);
        if (dead)
        {
            level?.Complete();
            yield break;
        }
        fallingRocks?.RemoveRocks(0.5f);
        level?.SetInputState(true);
        IsRockFalling = false;
    }
}
