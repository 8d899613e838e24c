using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Morvane.Content.Drawing;
using Platform;

namespace Game.Tests.Minigames.Jigsaw;

/// <summary>A jigsaw built by the family's own builder at the origin: the castle picture cut into 2 × 2 or 3 × 3
/// cells, the tray below the board.</summary>
internal sealed class JigsawTable2 : IDisposable
{
    public LevelFixture F { get; }
    public ZigsawPuzzle Z { get; private set; } = null!;
    public float Tile { get; }

    public JigsawTable2(int cells = 2, int seed = 5, Action<ZigsawPuzzle>? set = null)
    {
        F = ObjectsFixture.New();
        F.Host.With(() =>
        {
            var se = SoundManager.Instance!.SEList;
            se["Switch3"] = AudioClip.Tone("Switch3", 520, 0.5f);
            se["Solved2"] = AudioClip.Tone("Solved2", 700, 0.5f);
        });
        int px = WaterArt.JigsawCastleSize / cells;
        Tile = px / 100f;
        F.Kit(root =>
        {
            Z = ZigsawBoardKit.Build(root, new(WaterArt.JigsawCastle, cells, cells, px, seed, new Vector2(0, -3.6f), new Vector2(6.4f, 2.6f), new Vector2(0, 1f)))
                .SceneObject.GetComponent<ZigsawPuzzle>()!;
            return Z;
        }, set);
        F.Host.RunFrames(1);
    }

    public ZigsawPiece Piece(int id) => F.Host.With(() => Z.pieces.First(p => p.id == id));

    public Vector3 Slot(int boardId) => F.Host.With(() => Z.boards.First(b => b.boardId == boardId).Transform.Position);

    public Vector3 At(int id) => F.Host.With(() => Piece(id).Transform.Position);

    /// <summary>Drags piece <paramref name="id"/> by its middle and releases it at <paramref name="to"/>.</summary>
    public void Drop(int id, Vector3 to)
    {
        // The heap overlaps: lift the piece to the top first, as the last one dropped would be.
        F.Host.With(() => GameController.Instance!.SortSprites(Piece(id).SceneObject, 200));
        F.Drag(At(id), to);
        F.Host.RunFrames(1);
    }

    public int Holder(int boardId) => F.Host.With(() => Z.boards.First(b => b.boardId == boardId).pieceId);

    public IReadOnlyList<string> Warnings => F.Host.Engine.Warnings;

    public void Dispose() => F.Dispose();
}
