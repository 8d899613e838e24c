/*
 * Builds a playable drag-sum board from plain numbers and gives tests short ways to act on it and
 * read it. The constructor registers the sounds, stages the board and the optional stand through
 * Make, lets the caller alter them, then runs one frame. After that, DragTo moves panels by
 * simulated touch, while Pos, Lit, Played and Complete report the outcome. Access to scene objects
 * goes through the fixture's host, and disposing the table disposes the fixture.
 */
using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Platform;

namespace Game.Tests.Minigames.DragSum;

/// <summary>
/// A drag-sum board built in code: a w × h grid of one-unit cells at the world origin, a row sum for each row
/// (x -1) and a column sum for each column (y -1), panels of the given numbers waiting in a row at y = -3, and
/// number pictures 1 to 20; the level sound "Put" and the shared "Solved2". An optional stand copies it.
/// </summary>
internal sealed class DragSumTable : IDisposable
{
    public LevelFixture F { get; }
    public DragSumPuzzle Board { get; private set; } = null!;
    public DragSumPuzzleForStand? Stand { get; private set; }

    public DragSumTable(int w, int h, int[] rowSums, int[] columnSums, int[] panels, bool withStand = false, Action<DragSumPuzzle>? set = null)
    {
        F = ObjectsFixture.New();
        F.Host.With(() =>
        {
            SoundManager.Instance!.SEList["Solved2"] = AudioClip.Tone("Solved2", 700, 0.5f);
            F.Level.soundList.Add(new SoundNode { key = "Put", audioClip = AudioClip.Tone("Put", 500, 0.5f) });
        });
        F.Stage(root =>
        {
            Board = Make<DragSumPuzzle>(root, "Board", Vector3.Zero, w, h, rowSums, columnSums, panels);
            if (withStand)
            {
                Stand = Make<DragSumPuzzleForStand>(root, "Stand", new Vector3(20, 0, 0), w, h, rowSums, columnSums, panels);
                // The stand is a second full board with the same sums and panels, 20 units to the
                // right, and the main board must be given the reference to it.
                Board.puzzleForStand = Stand;
            }
            // The caller's changes come after the board is fully built and before the first frame,
            // so doors can be attached or scene data broken before play begins.
            set?.Invoke(Board);
            return Board;
        });
        F.Host.RunFrames(1);
    }

    private static T Make<T>(SceneObject root, string name, Vector3 at, int w, int h, int[] rowSums, int[] columnSums, int[] panels) where T : DragSumPuzzle, new()
    {
        var go = new SceneObject(name);
        go.Transform.SetParent(root.Transform, false);
        go.Transform.LocalPosition = at;
        var b = go.AddComponent<T>();
        b.gridSize = new Vector2Int(w, h);
        b.tileSize = new Vector2(1, 1);
        b.sumDefaultColor = Color.White;
        b.sumLightColor = Color.Yellow;
        // Twenty pictures cover the numbers 1 to 20; a panel with a higher number has none.
        for (int i = 0; i < 20; i++) b.numSprites.Add(Sprite.Create(new Texture2D(4, 4), 4f));
        // Centres the grid on the board: with w = 2, columns 0 and 1 lie at x -0.5 and 0.5.
        Vector3 Point(float x, float y) => new(x - w / 2f + 0.5f, y - h / 2f + 0.5f, 0);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                var c = Child(go, $"Cell{x}_{y}", Point(x, y));
                c.AddComponent<DragSumPuzzleCell>().highlight = Child(c, "Mark", Vector3.Zero);
            }
        // The -1 in a sum's Pos only says which kind it is. Row sums are drawn to the right of the
        // grid, at column w, and column sums below it, at row -1.
        for (int y = 0; y < rowSums.Length; y++) Sum(go, "Row" + y, Point(w, y), rowSums[y], new Vector2Int(-1, y));
        for (int x = 0; x < columnSums.Length; x++) Sum(go, "Column" + x, Point(x, -1), columnSums[x], new Vector2Int(x, -1));
        for (int i = 0; i < panels.Length; i++)
        {
            // Panels are 0.9 wide and 1.2 apart, starting at x -2.4, so neighbours in the tray do
            // not overlap when a drag picks one up.
            var p = LevelFixture.AddUnit<DragSumPuzzlePanel>(go, "Panel" + i, new Vector3(i * 1.2f - 2.4f, -3, 0), new Vector2(0.9f, 0.9f));
            p.Num = panels[i];
            // The number's renderer is on a child, separate from any sprite the unit itself has.
            p.sr = Child(p.SceneObject, "Number", Vector3.Zero).AddComponent<SpriteRenderer>();
        }
        return b;
    }

    private static SceneObject Child(SceneObject parent, string name, Vector3 at)
    {
        var c = new SceneObject(name);
        c.Transform.SetParent(parent.Transform, false);
        // Set after parenting, so the position is read in the parent's space.
        c.Transform.LocalPosition = at;
        return c;
    }

    private static void Sum(SceneObject board, string name, Vector3 at, int num, Vector2Int pos)
    {
        var s = Child(board, name, at).AddComponent<DragSumPuzzleSum>();
        s.Num = num;
        s.Pos = pos;
        s.sr = s.SceneObject.AddComponent<SpriteRenderer>();
    }

    /// <summary>
    /// Adds the board's position to the grid offset without rotation or scale, which is enough
    /// because Make sets neither.
    /// </summary>
    public Vector3 CellPoint(int x, int y) => F.Host.With(() => Board.Transform.Position + Board.GridToPoint(new Vector2Int(x, y)));

    public DragSumPuzzlePanel Panel(int i) => F.Host.With(() => Board.panels[i]);

    public void DragTo(int panel, Vector3 to)
    {
        // Picks the panel up at its present position, so the same call works from the tray, from a
        // cell or from wherever it was last dropped.
        F.DragAndHold(F.Host.With(() => Board.panels[panel].Transform.Position), to);
        F.Lift();
    }

    public void DragTo(int panel, int x, int y) => DragTo(panel, CellPoint(x, y));

    public Vector2Int Pos(int panel) => F.Host.With(() => Board.panels[panel].Pos);

    /// <summary>Each sum lit "+" or not "-", in the board's order (rows, then columns).</summary>
    public string Lit => F.Host.With(() => string.Concat(Board.sums.Select(s => s.IsCorrect ? "+" : "-")));

    /// <summary>
    /// Asks whether the sound is playing now, so call it soon after the event: the clips last half
    /// a second. A key missing from the shared list is looked up among the level's own sounds.
    /// </summary>
    public bool Played(string key) => F.Host.With(() =>
    {
        var sm = SoundManager.Instance!;
        if (sm.SEList.ContainsKey(key)) return sm.IsSEPlaying(key);
        return sm.IsSEPlaying(F.Level.GetSEInList(key));
    });

    public bool Complete => F.Host.With(() => F.Level.IsComplete);

    public IReadOnlyList<string> Warnings => F.Host.Engine.Warnings;

    public void Dispose() => F.Dispose();
}
