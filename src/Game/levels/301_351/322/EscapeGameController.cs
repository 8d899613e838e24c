using System.Collections;
using Platform;

namespace Morvane;

/// <summary>
/// The escape in three screens. Each screen is a step; once it is solved the screen fades to the next, and after
/// the last the level is won. A step reports its solution once; a second report while the screens change, or after
/// the end, is ignored, so the level's end is reached once.
/// </summary>
public class EscapeGameController : Component
{
    public List<EscapeGameStep> steps = new();
    public FadeCanvas? fade;
    public int currentStep;

    private bool moving;

    /// <summary>True from a solved step until the next one has started (and for good after the last).</summary>
    public bool IsMoving => moving;

    protected override void Start()
    {
        foreach (var s in steps) s.Init(this);
        if (currentStep < 0 || currentStep >= steps.Count) return;
        steps[currentStep].Show();
        steps[currentStep].StartGame();
    }

    public void Next(float delay)
    {
        if (moving) return;
        moving = true;
        if (currentStep < steps.Count - 1) StartSequence(CoNext(delay));
        else StartSequence(CoComplete(delay));
    }

    private IEnumerator CoNext(float delay)
    {
        yield return new WaitForSeconds(delay);
        if (fade != null) yield return fade.CoFadeOut(0.5f);
        steps[currentStep].Hide();
        steps[currentStep + 1].Show();
        if (fade != null) yield return fade.CoFadeIn(0.5f);
        steps[currentStep + 1].StartGame();
        currentStep++;
        moving = false;
    }

    private IEnumerator CoComplete(float delay)
    {
        yield return new WaitForSeconds(delay);
        GameController.Instance?.level?.Complete();
    }
}
