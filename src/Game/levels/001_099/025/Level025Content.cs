using Morvane.Content.Drawing;
using Platform;
using Platform.UI;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 25, the weaver's loom: a frame of sixteen slots and four wooden blocks beside it. Laid blocks stay put;
/// every row they fill is woven away and empty again. Lay all four so that nothing is left in the frame.
/// </summary>
internal static class Level025Content
{
    public const int Id = 25;

    public const float Tile = 1.0f, BoardY = 1.8f;
    public const int Width = 4, Height = 4;

    /// <summary>The blocks, each a mask (top row first) and the world place of its lower-left square.</summary>
    public static readonly (string[] Mask, float X, float Y)[] Blocks =
    {
        (new[] { "#.", "##" }, -2.9f, -1.9f),
        (new[] { "##" }, -0.5f, -1.4f),
        (new[] { "##", ".#" }, -2.5f, -4.3f),
        (new[] { ".#.", "###" }, 0.7f, -3.1f),
    };

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0xF6E7C8), P.Hex(0xE9CFA0), ("Put", "Landing"), ("Remove", "LevelUp"), ("Reset", "Reset"));
        root.AddChild("Rug").Quad(8f, 7f).Color(P.Hex(0xB5546A)).At(0, -3.0f).Layer("Bg", 1);
        var board = root.AddChild("Board").At(0, BoardY).With<BlockErase>(b =>
        {
            b.gridSize = new Vector2Int(Width, Height);
            b.tileSize = new Vector2(Tile, Tile);
            b.cellDefaultColor = Color.White;
            b.cellHighlightColor = P.Hex(0xA8E890);
        });
        board.AddChild("Frame").Quad(Width * Tile + 0.3f, Height * Tile + 0.3f).Color(P.DarkWood).Layer("Back", 0);
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                var at = BoardGrid.CellPoint(Width, Height, Tile, x, y);
                board.AddChild($"Cell{x}_{y}").Sprite(ArtLibrary.Sprite(BlockGameArt.Cell)).At(at.X, at.Y).CellSized(Tile, 0.96f).Layer("Back", 1).With<BlockEraseCell>();
            }
            float iy = BoardGrid.CellPoint(Width, Height, Tile, 0, y).Y, ix = Width * Tile / 2f + 0.45f;
            board.AddChild("IconL" + y).Sprite(ArtLibrary.Sprite(UiSkin.IconName("Star"))).At(-ix, iy).Scale(0.45f).Layer("Back", 2);
            board.AddChild("IconR" + y).Sprite(ArtLibrary.Sprite(UiSkin.IconName("Star"))).At(ix, iy).Scale(0.45f).Layer("Back", 2);
        }
        var area = root.AddChild("Area").At(0, -0.5f).Collider(ColliderShape.Box(7.2f, 9.0f, true));
        for (int i = 0; i < Blocks.Length; i++) Block(board, "Block" + i, Blocks[i].Mask, Blocks[i].X, Blocks[i].Y - BoardY, i, area);

        var reset = root.AddChild("ResetButton").At(2.9f, -4.4f).Collider(ColliderShape.Box(0.9f, 0.9f))
            .With<SpriteButton>(b =>
            {
                b.interaction = Unit.Interaction.Touch;
                b.FixedOrder = true;
            });
        var face = reset.AddChild("Face").Sprite(ArtLibrary.Sprite("Ui/ButtonRound")).Scale(0.85f).Layer("Front", 10);
        face.AddChild("Icon").Sprite(ArtLibrary.Sprite(BlockGameArt.ClearBoard)).Scale(0.62f).Layer("Front", 11);

        var zizo = root.AddChild("Zizo").At(2.9f, -1.0f).Scale(0.42f).Mirror();
        LevelsContent.CastMember(zizo, "Zizo", 40).With<CharacterBase>();

        root.Then((go, kit) =>
        {
            var b = kit.Find("Board").GetComponent<BlockErase>()!;
            for (int y = 0; y < Height; y++)
            {
                b.iconsL.Add(kit.Find("IconL" + y).GetComponent<SpriteRenderer>());
                b.iconsR.Add(kit.Find("IconR" + y).GetComponent<SpriteRenderer>());
            }
            b.resetButton = kit.Find("ResetButton").GetComponent<SpriteButton>();
            // The short cover while the blocks go back.
            b.fade = StoryLevelKit.Fade(go, "ResetFade", P.Hex(0xF6E7C8));
        });
    }

    /// <summary>A block under the board at board-local (x, y), its squares "Sq" and their mask cell, two block units apart.</summary>
    private static void Block(ObjectBuilder board, string name, string[] mask, float x, float y, int tint, ObjectBuilder area)
    {
        int h = mask.Length, w = mask[0].Length;
        var block = board.AddChild(name).At(x, y).Scale(Tile / BlockEraseBlockPiece.size)
            .Collider(ColliderShape.Box(w * 2f, h * 2f, true).At(w - 1f, h - 1f))
            .With<BlockEraseBlock>();
        for (int r = 0; r < h; r++)
            for (int c = 0; c < w; c++)
            {
                if (mask[r][c] != '#') continue;
                int my = h - 1 - r;
                var sq = block.AddChild($"Sq{c}_{my}").At(c * 2f, my * 2f).Collider(ColliderShape.Box(2f, 2f));
                // Painted in its colour, not tinted: the laid look multiplies the colour by a grey.
                sq.AddChild("Face").Sprite(ArtLibrary.Sprite(BlockGameArt.ColouredSquare(tint))).Scale(1.96f).Order(0);
                sq.With<BlockEraseBlockPiece>();
                sq.Then((go, _) =>
                {
                    var p = go.GetComponent<BlockEraseBlockPiece>()!;
                    p.sr = go.Transform.Find("Face")!.SceneObject.GetComponent<SpriteRenderer>();
                    p.fixedSprite = ArtLibrary.Sprite(BlockGameArt.WovenSquare(tint));
                    p.dead = LevelsContent.Dissolvable(go);
                });
            }
        block.Then((go, _) => go.GetComponent<BlockEraseBlock>()!.restrictionArea = area.SceneObject.GetComponent<BoxCollider2D>());
    }
}
