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
        var spots = Spots(tray, (MaxNumber - MinNumber + 1) * 2, gemTemplate.col?.Bounds.Size ?? new Vector3(1f, 1f, 0));
        int next = 0;
        for (int n = MinNumber; n <= MaxNumber; n++)
            for (int k = 0; k < 2; k++)
            {
                var copy = EngineObject.Instantiate(gemTemplate.SceneObject, Transform);
                copy.Name = $"Gem{n}_{k}";
                copy.Transform.Position = spots[next++];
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

    /// <summary>
    /// Where the gems lie, each whole inside the tray: a grid of places spread from edge to edge of the room the
    /// gems' centres have, with the column count that keeps them furthest apart, dealt in a shuffled order and
    /// each gem a little off its place where there is room, so the tray looks strewn but no gem hides another
    /// (thrown anywhere, twelve gems piled up in a thin strip).
    /// </summary>
    public static List<Vector3> Spots(Bounds tray, int count, Vector3 gemSize)
    {
        var spots = new List<Vector3>(count);
        if (count <= 0) return spots;
        // A tray narrower than a gem leaves its centre line as the only room.
        float minX = tray.Min.X + gemSize.X / 2f, maxX = tray.Max.X - gemSize.X / 2f;
        if (maxX < minX) minX = maxX = tray.Center.X;
        float minY = tray.Min.Y + gemSize.Y / 2f, maxY = tray.Max.Y - gemSize.Y / 2f;
        if (maxY < minY) minY = maxY = tray.Center.Y;
        float w = maxX - minX, h = maxY - minY;
        static float Step(float span, int n) => n > 1 ? span / (n - 1) : float.PositiveInfinity;
        int cols = 1;
        float best = -1f;
        for (int c = 1; c <= count; c++)
        {
            int r = (count + c - 1) / c;
            float room = Math.Min(Step(w, c), Step(h, r));
            if (room > best + 1e-4f) { best = room; cols = c; }
        }
        int rows = (count + cols - 1) / cols;
        float sx = cols > 1 ? w / (cols - 1) : 0f, sy = rows > 1 ? h / (rows - 1) : 0f;
        float jx = Math.Max(0f, (sx - gemSize.X) / 2f), jy = Math.Max(0f, (sy - gemSize.Y) / 2f);
        var cells = Enumerable.Range(0, cols * rows).ToList();
        Util.Shuffle(cells);
        foreach (var cell in cells.Take(count))
        {
            int cx = cell % cols, cy = cell / cols;
            float x = cols > 1 ? minX + cx * sx : (minX + maxX) / 2f;
            float y = rows > 1 ? minY + cy * sy : (minY + maxY) / 2f;
            x = Math.Clamp(x + Util.RandF(-jx, jx), minX, maxX);
            y = Math.Clamp(y + Util.RandF(-jy, jy), minY, maxY);
            spots.Add(new Vector3(x, y, 0));
        }
        return spots;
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
