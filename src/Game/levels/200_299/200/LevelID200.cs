using System.Collections;
using Kestrune.Engine;
using Kestrune.UI;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>
/// Level 200: Zizo is a frog, and the word that turns him back is spelt one letter a turn from the floating
/// bubbles. Each turn offers the one right letter among wrong ones; only once the last letter is in is the whole
/// line judged. The language popup offers the kingdom's own script here, which the level takes over itself.
/// </summary>
public partial class LevelID200 : Level
{
    public FadeCanvas? fade;
    public bool IsKingdomLanguageSelect { get; private set; }
    public const string LEVEL_TITLE = "tel<truth>inQz";
    public List<string> answer = new();
    public string texts = "abcdefghijklmnopqrstuvwxyz";
    public RandomEx? rand;
    public int seed;
    public List<LevelID200FloatingText> floatingTexts = new();
    public int turn;
    public Text? answerText;
    public SceneObject? flashEffect;
    public List<CharacterBase> charas = new();
    public SceneObject? zizoFrog, zizo;
    public SceneObject? world, completeScene;

    /// <summary>Set once the right word has started the ending: from then on nothing from outside restarts the letters.</summary>
    public bool IsCompleting { get; private set; }

    protected override void Start()
    {
        base.Start();
        rand = new RandomEx(seed);
        SetAnswerLine("");
        SetFloatingTexts();
    }

    /// <summary>The language popup's kingdom-script button: the letters start over and the HUD's label and title
    /// are written in the kingdom script. Ignored once the level is ending (the right word, or a failure).</summary>
    public void SetSelectKingdomLanguage()
    {
        if (IsCompleting || IsFinished) return;
        // Chosen first, so the letters laid out again are written in the kingdom script.
        IsKingdomLanguageSelect = true;
        Reset();
        UIManager.Instance?.UpdateLevelTitleWithKingdomLanguage(LEVEL_TITLE);
        Time.TimeScale = 1f;
        StartSequence(CoSetKingdomLanguage());
    }

    public void Reset()
    {
        StopAllSequences();
        rand = new RandomEx(seed);
        turn = 0;
        SetAnswerLine("");
        SetFloatingTexts();
    }

    /// <summary>Lays out the current turn: the expected letter and distinct wrong ones, in a shuffled order.</summary>
    public void SetFloatingTexts()
    {
        if (answer.Count == 0 || turn >= answer.Count) return;
        rand ??= new RandomEx(seed);
        var list = new List<int>(texts.Length);
        for (int i = 0; i < texts.Length; i++) list.Add(i);
        string expected = answer[turn];
        int at = expected.Length == 0 ? -1 : texts.IndexOf(expected, StringComparison.Ordinal);
        if (at >= 0) list.Remove(at);
        rand.Shuffle(list);
        var offer = new List<string> { expected };
        for (int i = 0; i < floatingTexts.Count - 1 && i < list.Count; i++) offer.Add(texts[list[i]].ToString());
        rand.Shuffle(offer);
        for (int i = 0; i < floatingTexts.Count && i < offer.Count; i++) floatingTexts[i]?.SetText(offer[i]);
    }

    public void OnPressText(LevelID200FloatingText floatingText) => StartSequence(CoTextSelect(floatingText));

    public IEnumerator CoTextSelect(LevelID200FloatingText floatingText)
    {
        SetInputState(false);
        PlaySEInList("Select", Vibration.Mode.Peek);
        floatingText.Fire();
        foreach (var f in floatingTexts)
            if (f != null && f != floatingText) f.Disappear(false);
        yield return new WaitForSeconds(0.5f);
        floatingText.Disappear(false);
        PlaySEInList("Appear");
        SetAnswerLine((answerText?.Value ?? "") + (floatingText.text?.Value ?? ""));
        yield return new WaitForSeconds(1f);
        turn++;
        if (turn < answer.Count)
        {
            SetFloatingTexts();
            SetInputState(true);
            yield break;
        }
        if (string.Concat(answer) == (answerText?.Value ?? "")) StartSequence(CoComplete());
        else FailAndReloadLevel();
    }

    private IEnumerator CoSetKingdomLanguage()
    {
        SetInputState(false);
        fade?.SetColor(new Color(1, 1, 1, 1));
        Popup.CloseAll();
        PlaySEInList("Open");
        // Input comes back once the white cover starts to clear, a quarter second on.
        if (fade != null) yield return fade.CoFadeIn(0.5f, 0.25f);
        else yield return new WaitForSeconds(0.25f);
        SetInputState(true);
    }

    public IEnumerator CoComplete()
    {
        IsCompleting = true;
        SetInputState(false);
        GameController.Instance?.PlayCompleteSound();
        PlaySEInList("Flash");
        flashEffect?.SetActive(true);
        yield return new WaitForSeconds(1f);
        fade?.SetColor(new Color(1, 1, 1, 1));
        if (fade != null) yield return fade.CoFadeOut(2f);
        flashEffect?.SetActive(false);
        foreach (var c in charas) c?.anim?.PlayAnimSimple("Surprise");
        zizoFrog?.SetActive(false);
        zizo?.SetActive(true);
        if (fade != null) yield return fade.CoFadeIn(1f);
        PlaySound("Surprise");
        yield return new WaitForSeconds(1f);
        if (fade != null) yield return fade.CoFadeOut(0.5f);
        world?.SetActive(false);
        completeScene?.SetActive(true);
        if (fade != null) yield return fade.CoFadeIn(1f);
        CompleteSpecial(3018, true);
    }

    /// <summary>The answer line, in the kingdom script once that has been chosen.</summary>
    private void SetAnswerLine(string s)
    {
        if (answerText == null) return;
        answerText.Value = s;
        LevelID200FloatingText.ApplyFont(this, answerText);
    }
}
