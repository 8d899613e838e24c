using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 86, the hidden raiders: raiders hide in a four-by-four meadow. Each watchtower knows how many lie in its
/// row and its column together. Tap a patch of grass to mark a raider there; hold a tower to light its lines.
/// When every tower's count is met, Zizo has found them all.
/// </summary>
internal static class Level086Content
{
    public const int Id = 86;

    public const float Tile = 1.2f, BoardY = 0.3f;

    public const int W = 4, H = 4;

    /// <summary>The patches' tint: a light meadow green against the board's dark edge.</summary>
    public static readonly Color Grass = P.Hex(0x9FD77E);

    /// <summary>The towers, and the raiders the towers count (hidden until marked).</summary>
    public static readonly Vector2Int[] Castles = { new(3, 2), new(0, 0), new(3, 3), new(0, 1) };

    public static readonly Vector2Int[] Answer = { new(0, 3), new(1, 3), new(2, 3), new(3, 0) };

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.SkyTop, P.SkyBottom);
        root.AddChild("Meadow").Quad(9f, 9f).Color(P.Grass).At(0, -2.2f).Layer("Bg", 1);
        root.AddChild("Hill").Sprite(ArtLibrary.Sprite("Hill")).At(-2.2f, 3.9f).Scale(1.1f).Layer("Bg", 2);
        root.AddChild("Tree").Sprite(ArtLibrary.Sprite("Tree")).At(2.5f, 4.0f).Scale(0.8f).Layer("Bg", 3);

        FindEnemyBoard.Build(root, new(new Vector2Int(W, H), Tile, Castles, Answer, Grass, P.Lemon)).At(0, BoardY);

        var zizo = root.AddChild("Zizo").At(0, -4.0f).Scale(0.7f);
        LevelsContent.CastMember(zizo, "Zizo", 20).With<CharacterBase>();
    }
}
