using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;
using T = Morvane.RotationFloorObject.Type;

namespace Morvane.Content;

/// <summary>
/// Level 289, the turning floor of the desert temple: the temple door waits above the far corner of a square of
/// flagstones that turns with a two-finger twist. Two lizard guards stand before the door and the sword by the
/// archway beats only one of them; the second sword lies on a stone no path reaches, so the floor must be turned
/// to bring it, and then the nearer guard, beside the archway Zizo stands in.
/// </summary>
internal static class Level289Content
{
    public const int Id = 289;

    public const float Tile = 1.15f, BoardX = 0.575f, BoardY = -0.6f;

    public static readonly RotationFloorBoard.Stage Stage = new(
        Stones: new[]
        {
            ".###",
            "###.",
            "##.#",
            ".##.",
        },
        Tile,
        Entry: new(-1, 2),
        Door: new(3, 4),
        Things: new RotationFloorBoard.Thing[]
        {
            new(T.Sword, new(0, 2)),
            new(T.Sword, new(3, 1)),
            new(T.Key, new(2, 2)),
            new(T.Enemy, new(2, 3)),
            new(T.Enemy, new(3, 3)),
        })
    {
        Face = P.Hex(0xF0DDB0),
        OutsideFace = P.Hex(0xD8B27A),
        Ring = P.Hex(0x8A6A45),
    };

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0xF2B56B), P.Hex(0xFBE3B4), RotationFloorBoard.LevelSounds);
        root.AddChild("Dune").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0xEBCB8F)).At(-2.2f, 2.7f).Scale(4.4f, 1.6f).Layer("Bg", 1);
        root.AddChild("Dune2").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0xDDB877)).At(2.6f, 2.5f).Scale(3.6f, 1.3f).Layer("Bg", 1);
        root.AddChild("Sand").Quad(9f, 8f).Color(P.Hex(0xE7C58A)).At(0, -3.6f).Layer("Bg", 2);
        // The temple wall the door stands in, behind the floor's far corner.
        var door = BoardGrid.CellPoint(4, 4, Tile, Stage.Door.X, Stage.Door.Y);
        root.AddChild("Temple").Quad(3.4f, 2.6f).Color(P.Hex(0xC99A5E)).At(BoardX + door.X - 0.4f, BoardY + door.Y + 0.5f).Layer("Bg", 3);
        root.AddChild("Roof").Quad(3.8f, 0.35f).Color(P.Hex(0x9C7346)).At(BoardX + door.X - 0.4f, BoardY + door.Y + 1.85f).Layer("Bg", 4);
        RotationFloorBoard.Build(root, Stage).At(BoardX, BoardY);
    }
}
