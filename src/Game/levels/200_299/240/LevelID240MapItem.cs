using System.Collections;
using Kestrune.Engine;
using Kestrune.UI;
using Platform;

namespace Morvane;

/// <summary>A level that advances through numbered steps (level 240 does).</summary>
public interface ILevelStep
{
    int CurrentStep { get; }
}

/// <summary>
/// A thing of level 240 placed in the stage map's information popup, shown only at one step of that level: the
/// bone crow that leads to the second world, or the bag that ends the level. Each copy of the popup judges it once,
/// as it is made.
/// </summary>
public sealed class LevelID240MapItem : Component
{
    public const int LEVEL_ID = 240;

    public bool isActive;
    public bool isFinished;
    public bool IsBag;
    public SimpleAnimationController? boneCrowAnim;
    public int MyStep;

    // The way to the second world is taken once: a second press during its fade would run it twice.
    private bool isStep1Pressed;

    /// <summary>True only while level 240 runs, unfinished, at this item's step.</summary>
    public bool CheckIfActive()
    {
        if (User.Instance is not { currentLevel: LEVEL_ID }) return false;
        var lv = GameController.Instance?.level;
        return lv != null && !lv.IsFinished && lv is ILevelStep s && s.CurrentStep == MyStep;
    }

    protected override void Start()
    {
        isActive = CheckIfActive();
        if (!isActive)
        {
            SceneObject.SetActive(false);
            return;
        }
        if (IsBag) Time.TimeScale = 1f;
    }

    public void OnPressStep1Button()
    {
        if (isStep1Pressed || !CheckIfActive()) return;
        isStep1Pressed = true;
        var level = GameController.Instance?.level;
        level?.PlaySound("Solved");
        var fader = CompletionFader.Create();
        if (fader == null)
        {
            (level as LevelID240)?.SetWorld2();
            Popup.CloseAll();
            return;
        }
        fader.StartFade(30, () =>
        {
            (GameController.Instance?.level as LevelID240)?.SetWorld2();
            Popup.CloseAll();
        });
    }

    public void OnPressBag()
    {
        if (isFinished || !CheckIfActive()) return;
        isFinished = true;
        StartSequence(CoComplete());
    }

    private IEnumerator CoComplete()
    {
        var gc = GameController.Instance;
        gc?.PlayCompleteSound();
        var fader = pendingFader = CompletionFader.Create();
        Time.TimeScale = 1f;
        gc?.level?.PlaySEInList("BirdVoice");
        boneCrowAnim?.PlayAnimSimple("Dead");
        yield return new WaitForSeconds(1f);
        void Close()
        {
            (GameController.Instance?.level as LevelID240)?.SetComplete();
            Popup.CloseAll();
        }
        pendingFader = null;
        if (fader == null) Close();
        else fader.StartFade(60, Close);
    }

    // The cover made before the bone crow's fall: were the popup closed during the fall, the unused cover would stay
    // over the screen, so it goes with the popup.
    private Fader? pendingFader;

    protected override void OnDestroy()
    {
        if (pendingFader != null && !pendingFader.IsDestroyed) Destroy(pendingFader.SceneObject);
        pendingFader = null;
    }
}
