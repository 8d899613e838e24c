using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>The hat stand: three places (top, right, left), each showing the hat hanging there; when the hats
/// match the pattern, a gem comes out.</summary>
public class ZaveRoomHatPole : Component
{
    public List<ZaveRoomHat> topHats = new();
    public List<ZaveRoomHat> rightHats = new();
    public List<ZaveRoomHat> leftHats = new();
    public List<int> currentHats = new();
    public List<int> answers = new();
    public ObjectFindGameTarget? gem;

    protected override void Start()
    {
        // Three places, each with a hat id and an answer; short lists would index past their end.
        if (currentHats.Count != 3 || answers.Count != 3)
        {
            SceneDataWarning.Report(this, currentHats.Count != 3 ? nameof(currentHats) : nameof(answers), "needs one entry for each of the 3 places: the missing ones are taken as -1");
            while (currentHats.Count < 3) currentHats.Add(-1);
            while (answers.Count < 3) answers.Add(-1);
        }
        for (int i = 0; i < 3; i++) Refresh(i);
        gem?.SceneObject.SetActive(false);
    }

    private List<ZaveRoomHat> Place(int i) => i == 0 ? topHats : (i == 1 ? rightHats : leftHats);

    private void Refresh(int i)
    {
        foreach (var h in Place(i)) h?.SceneObject.SetActive(h.id == currentHats[i]);
    }

    public bool IsCorrect
    {
        get
        {
            for (int i = 0; i < currentHats.Count; i++)
                if (i >= answers.Count || currentHats[i] != answers[i]) return false;
            return true;
        }
    }

    public void SwitchHats(int outId, int inId)
    {
        int at = currentHats.IndexOf(outId);
        if (at < 0) at = 0;
        currentHats[at] = inId;
        Refresh(at);
        CheckAnswer();
    }

    public void CheckAnswer()
    {
        if (gem == null || (gem.icon != null && gem.icon.IsFound)) return;
        bool show = IsCorrect;
        if (show && !gem.SceneObject.ActiveSelf) SoundManager.Instance?.PlaySE("SwitchOn", false);
        gem.SceneObject.SetActive(show);
    }
}
