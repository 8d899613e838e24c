using System.Collections;
using Kestrune.Engine;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>
/// The cracked spot on the stage map beside level 178's chip. While level 178 is played, each tap on it widens the
/// crack; the tap after the last crack breaks it, the map fades away and the level is won. Until level 178 is
/// cleared, level 179's chip stays shut; once it is, the spot shows only while level 178 is replayed. It is made
/// afresh with every map, so taps on a map closed early are lost.
/// </summary>
public class Level178MapItem : Component
{
    public List<SceneObject> cracks = new();
    public SceneObject? bg;
    public Button? button;
    public StageChip? Level179StageChip;
    public int currentIndex;

    public bool IsFinished { get; private set; }

    public const int FadeFrames = 60;
    public const float FadeDelay = 1f;

    protected override void Awake()
    {
        var user = User.Instance;
        bool cleared = user != null && user.IsLevelClearedByLevelId(Common.PYRAMID_FIND_SECRET_LEVEL);
        var lv = GameController.Instance?.level;
        bool playing = user is { currentLevel: Common.PYRAMID_FIND_SECRET_LEVEL } && lv != null && !lv.IsFinished;
        if (button != null) button.Interactable = playing;
        if (!cleared) Level179StageChip?.SetInactive(true);
        else if (!playing) SceneObject.SetActive(false);
        UpdateCrackView();
    }

    public void OnButtonPressed()
    {
        if (IsFinished || currentIndex > cracks.Count) return;
        currentIndex++;
        UpdateCrackView();
        var lv = GameController.Instance?.level;
        if (currentIndex <= cracks.Count)
        {
            lv?.PlaySEInList("Crack", Vibration.Mode.Peek);
            return;
        }
        lv?.PlaySEInList("Break", Vibration.Mode.Nope);
        bg?.SetActive(false);
        if (button != null) button.Interactable = false;
        // Closed now, the map would take the fade and the win with it: nothing on it answers until the fade is done.
        GetComponentInParent<StageMap>()?.LockUI();
        Complete();
    }

    public void UpdateCrackView()
    {
        for (int i = 0; i < cracks.Count; i++) cracks[i]?.SetActive(currentIndex == i + 1);
    }

    public void Complete()
    {
        if (IsFinished) return;
        IsFinished = true;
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
        (GameController.Instance?.level as LevelID178)?.SetComplete();
        GetComponentInParent<StageMap>()?.HideNoSound();
    }
}
