using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 29, the turning courtyard: a square of flagstones that turns with a two-finger twist, between the
/// archway Zizo comes in by and the locked tower door above. Take the sword, then the key, beat the lizard guard,
/// and turn the courtyard so a flagstone meets the door.
/// </summary>
internal static class Level029Content
{
    public const int Id = 29;

    public const float Tile = 1.4f, BoardY = 0.2f;

    public static readonly RotationFloorBoard.Stage Stage = new(
        Stones: new[]
        {
            "...",
            "###",
            "##.",
        },
        Tile,
        Entry: new(-1, 1),
        Door: new(1, 3),
        Things: new RotationFloorBoard.Thing[]
        {
            new(RotationFloorObject.Type.Sword, new(0, 0)),
            new(RotationFloorObject.Type.Key, new(1, 0)),
            new(RotationFloorObject.Type.Enemy, new(2, 1)),
        });

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.SkyTop, P.SkyBottom, RotationFloorBoard.LevelSounds);
        root.AddChild("Yard").Quad(8f, 10f).Color(P.Hex(0xB9A98E)).At(0, -1.6f).Layer("Bg", 1);
        root.AddChild("Tower").Quad(2.2f, 3.0f).Color(P.Stone).At(0, 4.3f).Layer("Bg", 2);
        RotationFloorBoard.Build(root, Stage).At(0, BoardY);
    }
}
