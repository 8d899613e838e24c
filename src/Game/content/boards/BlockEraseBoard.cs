using Morvane.Content.Drawing;
using Platform;
using Platform.UI;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// The block erase family's board: a frame of cells with a star at each end of every row, the loose blocks to lay
/// in it, the area they may be dragged in, and the reset button that brings the loose blocks back. The host levels
/// build their boards here, from a <see cref="Stage"/>.
/// </summary>
internal static class BlockEraseBoard
{
    /// <summary>The level sound-list keys the board plays, and the effect each sounds like.</summary>
    public static readonly (string Key, string Effect)[] Sounds = { ("Put", "Landing"), ("Remove", "LevelUp"), ("Reset", "Reset") };

    /// <summary>A block: its mask (top row first, '#' a square) and the world place of its lower-left square.</summary>
    public sealed record Block(string[] Mask, float X, float Y);

    /// <summary>A frame <paramref name="Width"/> by <paramref name="Height"/> of cells <paramref name="Tile"/> wide at
    /// world height <paramref name="BoardY"/>, its blocks, the reset button's place, and the colours of the frame, of a
    /// cell a block is held over, and of the short cover while the blocks go back.</summary>
    public sealed record Stage(int Width, int Height, float Tile, float BoardY, Block[] Blocks, Vector2 ResetAt)
    {
        public Color Frame { get; init; } = P.DarkWood;
        public Color Highlight { get; init; } = P.Hex(0xA8E890);
        public Color Cover { get; init; } = P.Hex(0xF6E7C8);
    }

    /// <summary>The board "Board" under <paramref name="parent"/> with its cells "Cell{x}_{y}" and blocks "Block{i}"
    /// (squares "Sq{column}_{row from the bottom}"), the drag area "Area" and the "ResetButton"; the reset's cover is
    /// laid over <paramref name="parent"/>.</summary>
    public static ObjectBuilder Build(ObjectBuilder parent, Stage stage)
    {
        int width = stage.Width, height = stage.Height;
        float tile = stage.Tile;
        var board = parent.AddChild("Board").At(0, stage.BoardY).With<BlockErase>(b =>
        {
            b.gridSize = new Vector2Int(width, height);
            b.tileSize = new Vector2(tile, tile);
            b.cellDefaultColor = Color.White;
            b.cellHighlightColor = stage.Highlight;
        });
        board.AddChild("Frame").Quad(width * tile + 0.3f, height * tile + 0.3f).Color(stage.Frame).Layer("Back", 0);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                var at = BoardGrid.CellPoint(width, height, tile, x, y);
                board.AddChild($"Cell{x}_{y}").Sprite(ArtLibrary.Sprite(BlockGameArt.Cell)).At(at.X, at.Y).CellSized(tile, 0.96f).Layer("Back", 1).With<BlockEraseCell>();
            }
            float iy = BoardGrid.CellPoint(width, height, tile, 0, y).Y, ix = width * tile / 2f + 0.45f;
            board.AddChild("IconL" + y).Sprite(ArtLibrary.Sprite(UiSkin.IconName("Star"))).At(-ix, iy).Scale(0.45f).Layer("Back", 2);
            board.AddChild("IconR" + y).Sprite(ArtLibrary.Sprite(UiSkin.IconName("Star"))).At(ix, iy).Scale(0.45f).Layer("Back", 2);
        }
        var area = parent.AddChild("Area").At(0, -0.5f).Collider(ColliderShape.Box(7.2f, 9.0f, true));
        for (int i = 0; i < stage.Blocks.Length; i++)
            Piece(board, "Block" + i, stage.Blocks[i].Mask, stage.Blocks[i].X, stage.Blocks[i].Y - stage.BoardY, i, area, tile);

        var reset = parent.AddChild("ResetButton").At(stage.ResetAt.X, stage.ResetAt.Y).Collider(ColliderShape.Box(0.9f, 0.9f))
            .With<SpriteButton>(b =>
            {
                b.interaction = Unit.Interaction.Touch;
                b.FixedOrder = true;
            });
        var face = reset.AddChild("Face").Sprite(ArtLibrary.Sprite("Ui/ButtonRound")).Scale(0.85f).Layer("Front", 10);
        face.AddChild("Icon").Sprite(ArtLibrary.Sprite(BlockGameArt.ClearBoard)).Scale(0.62f).Layer("Front", 11);

        parent.Then((go, _) =>
        {
            var b = board.SceneObject.GetComponent<BlockErase>()!;
            for (int y = 0; y < height; y++)
            {
                b.iconsL.Add(board.SceneObject.Transform.Find("IconL" + y)!.SceneObject.GetComponent<SpriteRenderer>());
                b.iconsR.Add(board.SceneObject.Transform.Find("IconR" + y)!.SceneObject.GetComponent<SpriteRenderer>());
            }
            b.resetButton = reset.SceneObject.GetComponent<SpriteButton>();
            // The short cover while the blocks go back.
            b.fade = StoryLevelKit.Fade(go, "ResetFade", stage.Cover);
        });
        return board;
    }

    /// <summary>A block under the board at board-local (x, y), its squares "Sq" and their mask cell, two block units apart.</summary>
    private static void Piece(ObjectBuilder board, string name, string[] mask, float x, float y, int tint, ObjectBuilder area, float tile)
    {
        int h = mask.Length, w = mask[0].Length;
        var block = board.AddChild(name).At(x, y).Scale(tile / BlockEraseBlockPiece.size)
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
