using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Sums and differences drawn with gems, each gem standing for a number from 3 to 8: sample formulas show their
/// answer gem, puzzle formulas an empty slot. Twelve loose gems, two of each number, are dragged into the slots;
/// once every slot is filled the game reports to its door, right or wrong, and <see cref="IsSuccess"/> tells which.
/// </summary>
public class MathGemGame : Component
{
    public List<MathGemGameData> sampleDatas = new();
    public List<MathGemGameData> datas = new();
    public List<Sprite?> gemSprites = new();
    public List<MathGemGameFormula> samples = new();
    public List<MathGemGameFormula> formulas = new();
    public MathGemGameGem? gemTemplate;
    public BoxCollider2D? gemBoard;
    public int currentOrder;
    public const int orderUp = 2;
    public MathGemGameFormula? selectFormula;
    public DoorPuzzle? doorPuzzle;

    public bool IsSuccess { get; private set; }

    public const int MinNumber = 3, MaxNumber = 8;

    /// <summary>The loose gems, in the order they were made (two of each number, rising).</summary>
    public List<MathGemGameGem> gems = new();

    protected static Level? CurrentLevel => GameController.Instance?.level;

    protected override void Start()
    {
        CheckSceneData();
        for (int i = 0; i < samples.Count && i < sampleDatas.Count; i++) samples[i].SetData(sampleDatas[i], true, this);
        Util.Shuffle(datas);
        for (int i = 0; i < formulas.Count; i++) formulas[i].SetData(datas[i], false, this);
        MakeGems();
        gemTemplate?.SceneObject.SetActive(false);
    }

    /// <summary>Scene data the game cannot use, told once each: formulas without data are left out, numbers
    /// without a picture show none, and a game without a door reports to the level.</summary>
    private void CheckSceneData()
    {
        if (datas.Count < formulas.Count)
        {
            SceneDataWarning.Report(this, nameof(datas), $"holds {datas.Count} formulas for {formulas.Count} slots; the extra slots are left out");
            for (int i = datas.Count; i < formulas.Count; i++) formulas[i].SceneObject.SetActive(false);
            formulas = formulas.Take(datas.Count).ToList();
        }
        if (samples.Count != sampleDatas.Count)
            SceneDataWarning.Report(this, nameof(sampleDatas), $"holds {sampleDatas.Count} samples for {samples.Count} displays; the first of each are matched");
        var shown = new SortedSet<int>();
        for (int n = MinNumber; n <= MaxNumber; n++) shown.Add(n);
        foreach (var d in sampleDatas) { shown.Add(d.a); shown.Add(d.b); shown.Add(d.Answer); }
        foreach (var d in datas) { shown.Add(d.a); shown.Add(d.b); }
        foreach (var n in shown)
            if (n < MinNumber || n - MinNumber >= gemSprites.Count)
                SceneDataWarning.Report(this, nameof(gemSprites), $"has no picture for {n}; that gem shows none");
        if (doorPuzzle == null) SceneDataWarning.Report(this, nameof(doorPuzzle), "is missing; the result goes to the level instead");
        if (gemTemplate == null) SceneDataWarning.Report(this, nameof(gemTemplate), "is missing; no gems are made");
    }

    public Sprite? GetGemSprite(int n)
    {
        int i = n - MinNumber;
        return i >= 0 && i < gemSprites.Count ? gemSprites[i] : null;
    }

    private void MakeGems()
    {
        gems = new List<MathGemGameGem>();
        if (gemTemplate == null) return;
        var tray = gemBoard != null ? gemBoard.Bounds : new Bounds(Transform.Position, new Vector3(4, 2, 0));
        var level = CurrentLevel;
        for (int n = MinNumber; n <= MaxNumber; n++)
            for (int k = 0; k < 2; k++)
            {
                var copy = EngineObject.Instantiate(gemTemplate.SceneObject, Transform);
                copy.Name = $"Gem{n}_{k}";
                float x = Util.RandF(tray.Min.X + 1f, tray.Max.X - 1f);
                float y = Util.RandF(tray.Min.Y + 1f, tray.Max.Y - 1f);
                copy.Transform.Position = new Vector3(x, y, 0);
                var gem = copy.GetComponent<MathGemGameGem>()!;
                gem.InitGame(this, n);
                copy.SetActive(true);
                level?.AddUnit(gem);
                gems.Add(gem);
            }
        var order = new List<MathGemGameGem>(gems);
        Util.Shuffle(order);
        foreach (var g in order) Raise(g);
    }

    /// <summary>Draws the gem above every gem raised before it.</summary>
    private void Raise(MathGemGameGem gem)
    {
        GameController.Instance?.SortSprites(gem.SceneObject, currentOrder * orderUp);
        currentOrder++;
    }

    public void OnStartDrag(MathGemGameGem gem)
    {
        Raise(gem);
        foreach (var f in formulas)
            if (f.gem == gem) f.gem = null;
        selectFormula = null;
    }

    public void OnUpdateDrag(MathGemGameGem gem)
    {
        MathGemGameFormula? best = null;
        float bestDistance = float.MaxValue;
        var at = gem.Transform.Position;
        foreach (var f in formulas)
        {
            if (f.gem != null || f.slot == null) continue;
            float d = (f.slot.Transform.Position - at).SqrMagnitude;
            if (d < bestDistance)
            {
                best = f;
                bestDistance = d;
            }
        }
        if (best != null && !gem.IsIntersects(best.slot)) best = null;
        if (best == selectFormula) return;
        selectFormula?.ShowHighlight(false);
        best?.ShowHighlight(true);
        selectFormula = best;
    }

    public void OnEndDrag(MathGemGameGem gem)
    {
        var f = selectFormula;
        if (f == null) return;
        f.gem = gem;
        f.ShowHighlight(false);
        if (f.slot != null) gem.Transform.Position = f.slot.Transform.Position;
        CurrentLevel?.PlaySEInList("Gem");
        selectFormula = null;
        CheckFinish();
    }

    public void CheckFinish()
    {
        foreach (var f in formulas)
            if (f.gem == null) return;
        IsSuccess = formulas.All(f => f.data != null && f.gem!.num == f.data.Answer);
        if (doorPuzzle != null)
        {
            doorPuzzle.Complete(1f);
            return;
        }
        if (IsSuccess) CurrentLevel?.Complete();
        else CurrentLevel?.FailAndReloadLevel();
    }
}
