/*
 * Plays two timed scenes by swapping the standing, drinking and sleeping objects. LevelID59Barrel
 * calls StartDrink, which runs CoDrink; its end sets IsSleeping, the flag LevelID59Zave polls
 * before she may win. Her CoComplete then waits for CoGetUpAndEscape and completes the level after
 * it.
 */
using System.Collections;
using Platform;

namespace Morvane;

/// <summary>Duzor, who bars Zave's road in level 59: given the barrel he drinks it and falls asleep; when Zave has
/// slipped past him he wakes and runs off.</summary>
public class LevelID59Duzor : Component
{
    public BoxCollider2D? col;
    public SceneObject? standing;
    public SceneObject? drinking;
    public SimpleAnimationController? standingAnim;
    public SimpleAnimationController? drinkingAnim;
    public SceneObject? sleeping;
    public SceneObject? sleepingEffect;
    public bool IsSleeping { get; private set; }
    public SceneObject? stick;
    public SceneObject? book;

    /// <summary>How far he runs, and in how long.</summary>
    public static readonly Vector3 EscapeMove = new(10f, 0f, 0f);

    private bool isDrinking;

    private static Level? CurrentLevel => GameController.Instance?.level;

    public void StartDrink()
    {
        // One barrel is enough: asleep, or already drinking, he takes no other.
        if (IsSleeping || isDrinking) return;
        // Raised before the sequence starts and not lowered afterwards, so a second barrel is
        // refused even while IsSleeping is still false.
        isDrinking = true;
        StartSequence(CoDrink());
    }

    public IEnumerator CoDrink()
    {
        var level = CurrentLevel;
        level?.SetInputState(false);
        level?.PlaySound("Solved");
        stick?.SetActive(true);
        book?.SetActive(true);
        standing?.SetActive(false);
        drinking?.SetActive(true);
        drinkingAnim?.PlayAnimSimple("Drink");
        level?.PlaySEInList("Drink");
        yield return new WaitForSeconds(1f);
        level?.PlaySEInList("Sigh");
        yield return new WaitForSeconds(1.1f);
        level?.PlaySEInList("Drunk");
        drinking?.SetActive(false);
        sleeping?.SetActive(true);
        sleepingEffect?.SetActive(true);
        // Comes after 1 + 1.1 = 2.1 seconds, just before input returns, so Zave's CheckComplete
        // cannot pass while he drinks.
        IsSleeping = true;
        level?.SetInputState(true);
    }

    /// <summary>
    /// Expects input to be off already: CoComplete turns it off first, and nothing here turns it
    /// back on.
    /// </summary>
    public IEnumerator CoGetUpAndEscape(CharacterBase? player)
    {
        var level = CurrentLevel;
        stick?.SetActive(false);
        sleeping?.SetActive(false);
        sleepingEffect?.SetActive(false);
        if (standing != null)
        {
            standing.SetActive(true);
            GameController.Instance?.SetSpriteSortingLayer(standing, "Front");
            standing.Transform.LocalRotation = Quaternion.Identity;
        }
        standingAnim?.PlayAnimSimple("GetUp");
        level?.PlaySEInList("GetUp");
        yield return new WaitForSeconds(1f);

        player?.PlayAnimSimple("Surprise");
        if (standing != null) standing.Transform.LocalRotation = Quaternion.Euler(0, 180, 0);
        standingAnim?.PlayAnimSimple("Escape");
        level?.PlaySEInList("Escape");
        // Both ends are fixed before the run, so each tick places him anew instead of adding up:
        // from x = 1 he is at 6 when t is 0.5 and at 11 when t is 1.
        var from = Transform.Position;
        var to = from + EscapeMove;
        if (GameController.Instance is { } gc)
            yield return gc.CoTimeAction(1f, t => Transform.Position = Vector3.Lerp(from, to, Math.Clamp(t, 0f, 1f)));
        else Transform.Position = to;
        standing?.SetActive(false);
    }
}
