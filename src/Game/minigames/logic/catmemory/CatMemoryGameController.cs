using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Cat memory: as the level starts five cats turn up one after another, in an order drawn afresh for each play
/// (cat 5 drops in from above, never first or second). The stand opens a close-up where the player lays the cat
/// pieces in that order; the last one laid decides: the right order opens the door and completes the level, a
/// wrong one fails it (the reload draws a new order).
/// </summary>
public class CatMemoryGameController : Component
{
    /// <summary>The places the cats turn up at, in showing order.</summary>
    public List<CatMemoryGameCat?> cats = new();
    public SceneObject? world;
    public CatMemoryGame? game;
    public FadeCanvas? fade;
    public CatMemoryGameMiniStand? miniStand;
    public SimpleAnimationController? doorAnim;

    /// <summary>The controller's own generator for the order; when none is set, it is seeded from the game's random
    /// source at the start. Its draws never touch that source, so a test may set one to know the order.</summary>
    public RandomEx? random;

    public const int CatCount = 5;

    /// <summary>How many orders are drawn at most before a fixed one is taken.</summary>
    public const int MaxDraws = 19;

    public const float Interval = 1f;

    private readonly List<int> ids = new();

    /// <summary>The order drawn at the start: entry i is the cat shown at place i.</summary>
    public IReadOnlyList<int> Order => ids;

    /// <summary>True once a full row has been handed in; later rows are ignored.</summary>
    public bool IsJudged { get; private set; }

    private static Level? CurrentLevel => GameController.Instance?.level;

    protected override void Start()
    {
        CheckSceneData();
        random ??= new RandomEx(Rng.Range(int.MinValue, int.MaxValue));
        ids.Clear();
        ids.AddRange(DrawOrder(random.Range));
        StartSequence(CoShowAnswer());
    }

    private void CheckSceneData()
    {
        var empty = Enumerable.Range(0, cats.Count).Where(i => cats[i] == null).ToList();
        if (empty.Count > 0)
            SceneDataWarning.Report(this, nameof(cats), $"has no place at {string.Join(", ", empty)}: no cat is shown there, so no row is right");
        else if (cats.Count != CatCount)
            SceneDataWarning.Report(this, nameof(cats), $"holds {cats.Count} places, not {CatCount}: the order cannot be shown whole, so no row is right");
        foreach (var c in cats) c?.CheckSceneData();
        if (world == null) SceneDataWarning.Report(this, nameof(world), "is empty: the world stays in view under the close-up");
        if (fade == null) SceneDataWarning.Report(this, nameof(fade), "is empty: the views swap without a fade");
        if (game == null) SceneDataWarning.Report(this, nameof(game), "is empty: the stand opens nothing to lay the cats in");
        else game.CheckSceneData(CatCount);
        if (miniStand == null) SceneDataWarning.Report(this, nameof(miniStand), "is empty: nothing opens the close-up");
        else miniStand.CheckSceneData(game?.slots.Count ?? 0);
    }

    /// <summary>
    /// Cats 1 to 4 in a shuffled order with cat 5 put in at place 2, 3 or 4 (from 0); an order of plain 1 to 5 is drawn
    /// again (the four shuffled on from where they are), at most <see cref="MaxDraws"/> times. <paramref name="range"/>
    /// gives an integer from min to max − 1.
    /// </summary>
    public static List<int> DrawOrder(Func<int, int, int> range)
    {
        var four = new List<int> { 1, 2, 3, 4 };
        for (int draw = 0; draw < MaxDraws; draw++)
        {
            for (int n = four.Count; n > 1; n--)
            {
                int k = range(0, n);
                (four[k], four[n - 1]) = (four[n - 1], four[k]);
            }
            var order = new List<int>(four);
            order.Insert(range(2, 5), 5);
            if (!IsPlain(order)) return order;
        }
        // Every draw came out plain: any other order with cat 5 late serves.
        return new List<int> { 2, 1, 3, 4, 5 };
    }

    private static bool IsPlain(List<int> order)
    {
        for (int i = 0; i < order.Count; i++)
            if (order[i] != i + 1) return false;
        return true;
    }

    /// <summary>The cats turn up one by one, half an interval apart from each step; taps wait until the last has come.</summary>
    public IEnumerator CoShowAnswer()
    {
        var level = CurrentLevel;
        level?.SetInputState(false);
        for (int i = 0; i < cats.Count && i < ids.Count; i++)
        {
            yield return new WaitForSeconds(Interval * 0.5f);
            cats[i]?.ShowId(ids[i]);
            level?.PlaySEInList("Show");
            yield return new WaitForSeconds(Interval * 0.5f);
        }
        level?.SetInputState(true);
    }

    /// <summary>True when every place showed the id laid at its index; a place that is missing never matches.</summary>
    public bool CheckAnswer(IReadOnlyList<int> answer)
    {
        if (answer.Count != cats.Count) return false;
        for (int i = 0; i < answer.Count; i++)
            if (cats[i] == null || cats[i]!.MyID != answer[i]) return false;
        return true;
    }

    /// <summary>The row is full: judged once, whatever arrives later.</summary>
    public void EndPutPieces(IReadOnlyList<int> answer)
    {
        if (IsJudged) return;
        IsJudged = true;
        StartSequence(CoComplete(CheckAnswer(answer)));
    }

    public void StartGame() => StartSequence(CoStartGame());

    /// <summary>From the world to the close-up under the fade.</summary>
    public IEnumerator CoStartGame()
    {
        var level = CurrentLevel;
        level?.SetInputState(false);
        level?.PlaySound("OpenDoor");
        if (fade != null) yield return fade.CoFadeOut(0.5f);
        // Without a close-up the world stays, so the screen is never left empty.
        if (game != null)
        {
            world?.SetActive(false);
            game.SceneObject.SetActive(true);
        }
        if (fade != null) yield return fade.CoFadeIn(0.5f);
        level?.SetInputState(true);
    }

    /// <summary>Back to the world, the stand showing the row; then the door opens and the level completes, or it fails.</summary>
    public IEnumerator CoComplete(bool isCorrect)
    {
        var level = CurrentLevel;
        level?.SetInputState(false);
        if (fade != null) yield return fade.CoFadeOut(1f);
        game?.SceneObject.SetActive(false);
        world?.SetActive(true);
        if (miniStand != null && game != null) miniStand.SetPieces(game);
        if (fade != null) yield return fade.CoFadeIn(1f);
        if (!isCorrect)
        {
            level?.FailAndReloadLevel();
            yield break;
        }
        GameController.Instance?.PlayCompleteSound();
        doorAnim?.PlayAnimSimple("Open");
        level?.PlaySound("Door");
        yield return new WaitForSeconds(1f);
        level?.Complete();
    }
}
