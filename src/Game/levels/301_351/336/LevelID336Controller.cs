/*
 * Ends level 336 once the last torch is lit. LevelID336Vadar calls CheckComplete after each torch
 * he lights; when none is left unlit, CoComplete blocks input, fades the darkness, sends Vadar
 * back to his perch, starts the mages and then reports the dark ending. isComplete lets that
 * sequence start only once.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Every torch lit, the darkness lifts, and the dark mages who were watching show themselves and spiral
/// away laughing.</summary>
public class LevelID336Controller : Component
{
    public List<LevelID336Torch> torches = new();
    public LevelID336Vadar? vadar;
    public SpriteRenderer? darkness;
    public List<LevelID336DarkMage> darkMages = new();
    public bool isComplete;

    /// <summary>The dark victory's message.</summary>
    public const int CompleteMessageId = 3043;

    public void CheckComplete()
    {
        // With an empty torch list nothing counts as unlit, so the level completes.
        if (isComplete || torches.Exists(t => !t.IsFire)) return;
        isComplete = true;
        StartSequence(CoComplete());
    }

    private IEnumerator CoComplete()
    {
        var gc = GameController.Instance;
        var level = gc?.level;
        level?.SetInputState(false);
        gc?.PlayCompleteSound();
        if (darkness != null && gc != null)
        {
            var d = darkness;
            var from = d.Color;
            // Alpha scales from its starting value: 0.8 at f = 0.25 gives 0.6.
            yield return gc.CoTimeAction(1f, f => d.Color = new Color(from.R, from.G, from.B, from.A * (1f - Maths.Clamp01(f))));
        }
        else yield return new WaitForSeconds(1f);

        level?.ForceEndDrag();
        vadar?.Reset();
        foreach (var mage in darkMages) mage.StartAction();
        level?.PlaySEInList("DarkMage");
        yield return new WaitForSeconds(1f);
        level?.PlaySEInList("Laugh");
        yield return new WaitForSeconds(3f);
        level?.PlaySEInList("Laugh");
        level?.PlaySEInList("DarkMage");
        yield return new WaitForSeconds(3f);
        level?.CompleteDark(CompleteMessageId);
    }
}
