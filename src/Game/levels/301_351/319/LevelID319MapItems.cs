using System.Collections;
using Kestrune.Engine;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>
/// Level 319's spot on the stage map, beside its chip: a cloud hides it, until Vadar has spotted the hole in the
/// running level; then cracks show, each tap widens them, and the last one breaks the ground open, the map fades away
/// and the level is won. Once level 319 is cleared the map shows the path and the hole for good. It is made afresh
/// with every map.
/// </summary>
public class LevelID319MapItems : Component
{
    public const int Level = 319;
    public const int FadeFrames = 60;
    public const float FadeDelay = 1f;

    public SceneObject? cracks;
    public List<SceneObject> crackImages = new();
    public SceneObject? pathToHole;
    public SceneObject? hole;
    public SceneObject? cloud;
    public LevelID319? levelID319;
    public int currentCrackIndex;

    private bool completing;

    protected override void Awake()
    {
        var user = User.Instance;
        bool cleared = user != null && user.IsLevelClearedByLevelId(Level);
        var lv = GameController.Instance?.level;
        if (user is { currentLevel: Level } && lv != null)
        {
            levelID319 = lv as LevelID319;
            if (lv.IsFinished)
            {
                SetClearedState();
                return;
            }
            if (levelID319 is { IsFoundHole: true })
            {
                cloud?.SetActive(false);
                pathToHole?.SetActive(false);
                hole?.SetActive(false);
                cracks?.SetActive(true);
                UpdateCrackImage();
                return;
            }
        }
        if (cleared) SetClearedState();
        else
        {
            cloud?.SetActive(true);
            cracks?.SetActive(false);
            pathToHole?.SetActive(false);
            hole?.SetActive(false);
        }
    }

    public void SetClearedState()
    {
        cloud?.SetActive(false);
        cracks?.SetActive(false);
        pathToHole?.SetActive(true);
        hole?.SetActive(true);
    }

    public void UpdateCrackImage()
    {
        for (int i = 0; i < crackImages.Count; i++) crackImages[i]?.SetActive(i == currentCrackIndex);
    }

    /// <summary>The crack button: one stage of breaking a tap; the last completes, and taps after it do nothing.</summary>
    public void OnPressCrack()
    {
        if (completing || levelID319 == null || currentCrackIndex >= crackImages.Count - 1) return;
        currentCrackIndex++;
        UpdateCrackImage();
        if (currentCrackIndex < crackImages.Count - 1)
        {
            levelID319.PlaySEInList("Crack", Vibration.Mode.Peek);
            return;
        }
        levelID319.PlaySEInList("Break", Vibration.Mode.Nope);
        // Closed now, the map would take the fade and the win with it: nothing on it answers until the fade is done.
        GetComponentInParent<StageMap>()?.LockUI();
        Complete();
    }

    public void Complete()
    {
        if (completing) return;
        completing = true;
        StartSequence(CoComplete());
    }

    public IEnumerator CoComplete()
    {
        GameController.Instance?.PlayCompleteSound();
        var fader = CompletionFader.Create();
        // The map pauses the level; its time runs again so that the wait below passes with the map still open.
        Time.TimeScale = 1f;
        yield return new WaitForSeconds(FadeDelay);
        if (fader == null) Finish();
        else fader.StartFade(FadeFrames, Finish);
    }

    private void Finish()
    {
        levelID319?.SetComplete();
        GetComponentInParent<StageMap>()?.HideNoSound();
    }
}
