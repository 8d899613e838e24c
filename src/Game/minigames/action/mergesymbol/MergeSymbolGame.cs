using System.Collections;
using Kestrune.Engine;
using Kestrune.UI;
using Platform;

namespace Morvane;

/// <summary>
/// The memory game of composite symbols: a symbol of three parts, one from each group of part images, is shown and
/// dissolves at the player's touch. In three turns the player picks, from one group at a time, the part that
/// belonged to it, building a symbol of their own; then both are shown side by side. The same symbol opens the
/// chest and ends the level on its closing picture; another fails the level at the next touch.
/// </summary>
public class MergeSymbolGame : Component
{
    public List<Sprite?> symbolImages = new();
    public MergeSymbolGameSymbol? answerSymbol;
    public MergeSymbolGameSymbol? myAnswerSymbol;
    public List<MergeSymbolGameSelect> selectSymbols = new();
    public float finalMyAnswerScale = 1f;
    public SceneObject? chest;
    public SceneObject? chestOpen;
    public int turn;
    public CompleteImageLevel? completeImageLevel;

    /// <summary>The game is made for three groups of three parts, offered three at a time.</summary>
    public const int Groups = 3, Choices = 3;

    private static Level? CurrentLevel => GameController.Instance?.level;

    protected override void Start()
    {
        if (symbolImages.Count != Groups * Choices)
            SceneDataWarning.Report(this, nameof(symbolImages), $"holds {symbolImages.Count} images, not {Groups * Choices}: the parts past the list show nothing");
        if (selectSymbols.Count != Choices)
            SceneDataWarning.Report(this, nameof(selectSymbols), $"holds {selectSymbols.Count} choices, not {Choices}: the parts past the list show nothing");
        if (answerSymbol == null || myAnswerSymbol == null)
            SceneDataWarning.Report(this, answerSymbol == null ? nameof(answerSymbol) : nameof(myAnswerSymbol), "is empty: the symbols cannot be compared");
        foreach (var s in selectSymbols) s.game = this;
        StartSequence(CoStart());
    }

    /// <summary>The part image of that index, or none for an index outside the list.</summary>
    public Sprite? Image(int id) => id >= 0 && id < symbolImages.Count ? symbolImages[id] : null;

    public void InitSymbol()
    {
        int a = symbolImages.Count / Groups;
        // Util.Rand keeps the draw below a, so each part stays in its own group.
        var answer = new List<int> { Util.Rand(a), a + Util.Rand(a), 2 * a + Util.Rand(a) };
        answerSymbol?.Init(answer, this);
    }

    public IEnumerator CoStart()
    {
        var level = CurrentLevel;
        level?.SetInputState(false);
        InitSymbol();
        answerSymbol?.Show(1f);
        level?.PlaySEInList("ShowSymbol");
        yield return new WaitForSeconds(2f);
        yield return CoWaitTouch();
        level?.PlaySEInList("StartGame");
        answerSymbol?.Hide(1f);
        yield return new WaitForSeconds(1f);
        yield return CoShowSelect();
    }

    /// <summary>Waits for a finger to go down, read straight from the input manager while the level's input is off;
    /// a touch on an open popup does not count.</summary>
    private static IEnumerator CoWaitTouch()
    {
        while (true)
        {
            yield return null;
            if (Popup.NumActive == 0 && InputManager.Instance?.State == InputManager.TouchState.Down) yield break;
        }
    }

    public IEnumerator CoShowSelect()
    {
        var level = CurrentLevel;
        level?.SetInputState(false);
        int n = selectSymbols.Count;
        for (int i = 0; i < n; i++) selectSymbols[i].Show(turn * n + i);
        level?.PlaySEInList("ShowSymbol");
        yield return new WaitForSeconds(1f);
        level?.SetInputState(true);
    }

    public void OnSelectSymbol(MergeSymbolGameSelect select)
    {
        myAnswerSymbol?.SetSymbol(select.Id, this);
        StartSequence(CoNextTurn());
    }

    public IEnumerator CoNextTurn()
    {
        var level = CurrentLevel;
        level?.SetInputState(false);
        level?.PlaySEInList("Select");
        foreach (var s in selectSymbols) s.Hide();
        yield return new WaitForSeconds(1.5f);
        turn++;
        if (turn < selectSymbols.Count) yield return CoShowSelect();
        else yield return CoFinish();
    }

    public bool IsCorrect()
    {
        if (answerSymbol == null || myAnswerSymbol == null) return false;
        var answer = answerSymbol.ids;
        var mine = myAnswerSymbol.ids;
        for (int i = 0; i < answer.Count; i++)
            if (i >= mine.Count || mine[i] != answer[i]) return false;
        return true;
    }

    public IEnumerator CoFinish()
    {
        var level = CurrentLevel;
        SoundManager.Instance?.StopBGM();
        yield return new WaitForSeconds(0.2f);
        if (myAnswerSymbol != null)
        {
            myAnswerSymbol.effect?.SetActive(false);
            level?.PlaySEInList("FinalAnswer");
            var t = myAnswerSymbol.Transform;
            var from = t.LocalScale;
            var to = new Vector3(finalMyAnswerScale, finalMyAnswerScale, finalMyAnswerScale);
            yield return LevelTime.CoTimeAction(0.5f, k => t.LocalScale = Vector3.Lerp(from, to, Maths.Clamp01(k)));
        }
        answerSymbol?.Show(1f);
        yield return new WaitForSeconds(1f);
        if (IsCorrect())
        {
            level?.PlaySound("Solved2");
            answerSymbol?.Hide(1f);
            myAnswerSymbol?.Hide(1f);
            yield return new WaitForSeconds(1f);
            chest?.SetActive(false);
            chestOpen?.SetActive(true);
            level?.PlaySEInList("OpenChest");
            yield return new WaitForSeconds(1f);
            // Without a closing picture the level still completes.
            if (completeImageLevel != null) completeImageLevel.Complete();
            else level?.Complete();
            yield break;
        }
        yield return CoWaitTouch();
        level?.PlaySEInList("StartGame");
        yield return new WaitForSeconds(0.2f);
        level?.FailAndReloadLevel();
    }
}
