using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Platform;

namespace Game.Tests.Minigames.BlockErase;

/// <summary>A block of a table: its mask (top row first), where it waits (board-local) or, fixed, the cell it starts on.</summary>
internal sealed record BlockEntry(string[] Mask, float X = 0, float Y = -5, Vector2Int? Fixed = null);

/// <summary>A block-erase board built in code: one-unit cells (blocks at half scale, squares two of their units apart),
/// the board at the world origin, a cell and two icons per row unless told fewer, a reset button, the level sounds
/// "Put", "Remove" and "Reset", the effect "Solved2". Blocks are named "B" and their index, squares "S" and their cell.</summary>
internal sealed class BlockEraseTable : IDisposable
{
    public LevelFixture F { get; }
    public Morvane.BlockErase Board { get; private set; } = null!;
    public SpriteButton Reset { get; private set; } = null!;

    public static readonly Color Lit = new(0, 1, 0, 1);

    public BlockEraseTable(int w, int h, BlockEntry[] blocks, int icons = -1, Action<Morvane.BlockErase>? set = null)
    {
        F = ObjectsFixture.New();
        F.Host.With(() =>
        {
            SoundManager.Instance!.SEList["Solved2"] = AudioClip.Tone("Solved2", 600, 0.5f);
            foreach (var k in new[] { "Put", "Remove", "Reset" }) F.Level.soundList.Add(new SoundNode { key = k, audioClip = AudioClip.Tone(k, 400, 0.5f) });
        });
        F.Stage(root =>
        {
            var go = new SceneObject("Board");
            go.Transform.SetParent(root.Transform, false);
            Board = go.AddComponent<Morvane.BlockErase>();
            Board.gridSize = new Vector2Int(w, h);
            Board.tileSize = new Vector2(1, 1);
            Board.cellHighlightColor = Lit;
            for (int y = 0; y < h; y++)
                for (int x = 0; x < w; x++)
                {
                    var c = new SceneObject($"C{x}_{y}");
                    c.Transform.SetParent(go.Transform, false);
                    c.Transform.LocalPosition = Board.GridToPoint(new Vector2Int(x, y));
                    c.AddComponent<SpriteRenderer>();
                    c.AddComponent<BlockEraseCell>();
                }
            for (int y = 0; y < (icons < 0 ? h : icons); y++)
                foreach (var list in new[] { Board.iconsL, Board.iconsR })
                {
                    var i = new SceneObject("Icon" + y);
                    i.Transform.SetParent(go.Transform, false);
                    list.Add(i.AddComponent<SpriteRenderer>());
                }
            for (int n = 0; n < blocks.Length; n++) AddBlock(go, "B" + n, blocks[n]);
            var rb = new SceneObject("Reset");
            rb.Transform.SetParent(root.Transform, false);
            rb.Transform.LocalPosition = new Vector3(4, -6, 0);
            rb.AddComponent<SpriteRenderer>().QuadSize = new Vector2(1, 1);
            rb.AddComponent<BoxCollider2D>().Size = new Vector2(1, 1);
            Reset = rb.AddComponent<SpriteButton>();
            Reset.interaction = Unit.Interaction.Touch;
            Board.resetButton = Reset;
            set?.Invoke(Board);
            return Board;
        });
        F.Host.RunFrames(1);
    }

    private void AddBlock(SceneObject board, string name, BlockEntry entry)
    {
        var go = new SceneObject(name);
        go.Transform.SetParent(board.Transform, false);
        go.Transform.LocalPosition = entry.Fixed is { } f ? Board.GridToPoint(f) : new Vector3(entry.X, entry.Y, 0);
        go.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        var b = go.AddComponent<BlockEraseBlock>();
        b.IsFixed = entry.Fixed != null;
        int mh = entry.Mask.Length;
        for (int r = 0; r < mh; r++)
            for (int x = 0; x < entry.Mask[r].Length; x++)
            {
                if (entry.Mask[r][x] != '#') continue;
                int y = mh - 1 - r;
                var sq = new SceneObject($"S{x}_{y}");
                sq.Transform.SetParent(go.Transform, false);
                // A little off its place: the square snaps to whole cells of two units.
                sq.Transform.LocalPosition = new Vector3(x * 2 + 0.3f, y * 2 - 0.4f, 0);
                sq.AddComponent<SpriteRenderer>().QuadSize = new Vector2(2, 2);
                sq.AddComponent<BoxCollider2D>().Size = new Vector2(2, 2);
                var p = sq.AddComponent<BlockEraseBlockPiece>();
                p.dead = sq.AddComponent<NoiseDead>();
            }
    }

    public BlockEraseBlock Block(int i) => F.Host.With(() => Board.blocks[i]);

    public Vector3 CellPoint(Vector2Int c) => F.Host.With(() => Board.Transform.Position + Board.GridToPoint(c));

    /// <summary>Drags block <paramref name="i"/> by its first square until that square is over <paramref name="cell"/>.</summary>
    public void Lay(int i, Vector2Int cell) => Drop(i, CellPoint(cell + F.Host.With(() => Board.blocks[i].pieces[0].Pos)) );

    public void Drop(int i, Vector3 to)
    {
        var from = F.Host.With(() => Board.blocks[i].pieces[0].Transform.Position);
        F.DragAndHold(from, to);
        F.Lift();
    }

    /// <summary>The live squares of laid blocks, top row first, by block index; '.' for a free cell.</summary>
    public string Cells => F.Host.With(() => string.Join("|", Enumerable.Range(0, Board.gridSize.Y).Reverse().Select(y => new string(
        Enumerable.Range(0, Board.gridSize.X).Select(x => Board.GetPiece(new Vector2Int(x, y)) is { } p ? (char)('0' + Board.blocks.IndexOf(p.block!)) : '.').ToArray()))));

    public string LitCells => F.Host.With(() => string.Join(" ", Board.cells.Where(c => c.sr!.Color == Lit).Select(c => $"{c.Pos.X}{c.Pos.Y}")));

    public bool Played(string key) => F.Host.With(() => SoundManager.Instance!.IsSEPlaying(key) || SoundManager.Instance.IsSEPlaying(F.Level.GetSEInList(key)));

    public bool InputOff => F.Host.With(() => F.Level.disableInput);

    public void Dispose() => F.Dispose();
}
