using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Morvane.Content.Drawing;
using Platform;

namespace Game.Tests.Minigames.SumPuzzle;

/// <summary>A board of one-unit tiles at the world origin built by the family's own builder: numbers and row targets
/// given top row first, column targets left to right, pictures for 1..20 and -1..-5, targets that swap pictures,
/// optional pins; "Pin" in the level's sounds.</summary>
internal class SumPuzzleTable<TBoard> : IDisposable where TBoard : Morvane.SumPuzzle, new()
{
    private static readonly string[] Counted = Enumerable.Range(1, BoardGameArt.NumberCount).Select(BoardGameArt.Number).ToArray();

    private static readonly SumPuzzleBoard.Skin Plain = SumPuzzleBoard.Skin.Stones with
    {
        Numbers = Counted[..20], Minus = Counted[20..25], Lit = null,
    };

    public LevelFixture F { get; }
    public TBoard Board { get; }
    public readonly List<string> Played = new();

    public SumPuzzleTable(int[][] numbers, int[] columnTargets, int[] rowTargets, bool pins = false, Action<TBoard>? set = null)
    {
        F = ObjectsFixture.New();
        F.Host.With(() =>
        {
            foreach (var key in new[] { "Switch2", "SwitchOn", "Solved2" })
                SoundManager.Instance!.SEList[key] = AudioClip.Tone(key, 500, 0.5f);
            F.Level.soundList.Add(new SoundNode { key = "Pin", audioClip = AudioClip.Tone("Pin", 400, 0.5f) });
        });
        var look = pins ? Plain with { Pin = LogicBoardArt.SquarePin } : Plain;
        Board = F.Kit(root => SumPuzzleBoard.Build<TBoard>(root, new(numbers, columnTargets, rowTargets, Look: look)).SceneObject.GetComponent<TBoard>()!, set);
        F.Host.RunFrames(1);
    }

    public Vector3 CellPoint(int x, int y) => F.Host.With(() => Board.Transform.Position + Board.GridToPoint(new Vector2Int(x, y)));

    /// <summary>Taps the cell and notes which of the sounds started on that tap.</summary>
    public void Tap(int x, int y)
    {
        F.Host.With(() => { SoundManager.Instance!.StopAllSE(); });
        F.Tap(CellPoint(x, y));
        F.Host.With(() =>
        {
            var sm = SoundManager.Instance!;
            foreach (var key in new[] { "Switch2", "SwitchOn", "Solved2" })
                if (sm.IsSEPlaying(key)) Played.Add(key);
            if (sm.IsSEPlaying(F.Level.GetSEInList("Pin"))) Played.Add("Pin");
        });
    }

    public SumPuzzleTile Tile(int x, int y) => F.Host.With(() => Board.GetTile(new Vector2Int(x, y))!);

    /// <summary>Column targets then row targets, lit "+" or not "-".</summary>
    public string Lit => F.Host.With(() => string.Concat(Board.sumX.Concat(Board.sumY).Select(v => v.IsOn ? "+" : "-")));

    public bool Complete => F.Host.With(() => F.Level.IsComplete);

    public IReadOnlyList<string> Warnings => F.Host.Engine.Warnings;

    public void Dispose() => F.Dispose();
}

/// <summary>The plain sum board.</summary>
internal sealed class SumPuzzleTable : SumPuzzleTable<Morvane.SumPuzzle>
{
    public SumPuzzleTable(int[][] numbers, int[] columnTargets, int[] rowTargets, bool pins = false, Action<Morvane.SumPuzzle>? set = null)
        : base(numbers, columnTargets, rowTargets, pins, set) { }
}
