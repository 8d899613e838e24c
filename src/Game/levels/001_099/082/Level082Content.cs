using Morvane.Content.Drawing;
using Platform;
using Platform.UI;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 82, the alchemist's shelf: blue and pink potion tiles on a four-by-five rack, a waiting row on top. A
/// potion slid onto its twin of the same colour and number brews one of double the number; the rack's total
/// grows by one a brew. At 25 the flag button appears and ends the level; at 35 the hidden coin is found. Run
/// out of brews before 25 and the level is lost.
/// </summary>
internal static class Level082Content
{
    public const int Id = 82;

    public const float Tile = 1.0f, BoardY = -1.3f;

    public static readonly Color[] KindColors = { P.Sky, P.Pink };

    public static readonly int[] Numbers = { 1, 2, 4, 8 };

    /// <summary>The rack is one hand-picked deal: the board draws from its own generator with this seed, so every
    /// visit starts from the same rack (later refills follow from it).</summary>
    public const int DealSeed = 82;

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x7A5A46), P.Hex(0xB08A6A));
        root.AddChild("Wall").Quad(9f, 4f).Color(P.Hex(0x5E4636)).At(0, -5.2f).Layer("Bg", 1);
        // The shelf and its jars stand between the HUD's top buttons.
        root.AddChild("Shelf").Quad(3.6f, 0.18f).Color(P.DarkWood).At(0.6f, 4.05f).Layer("Bg", 2);
        for (int i = 0; i < 4; i++)
            root.AddChild("Jar" + i).Sprite(ArtLibrary.Sprite(i % 2 == 0 ? "Potion" : "Barrel")).At(-0.75f + i * 0.95f, 4.45f).Scale(0.5f).Layer("Bg", 3);

        const int w = 4, h = 5;
        var board = root.AddChild("Board").At(0, BoardY).With<MergeGameBoard>(b =>
        {
            b.gridSize = new Vector2Int(w, h);
            b.tileSize = new Vector2(Tile, Tile);
            b.TypeNum = 2;
            b.dealSeed = DealSeed;
        });
        board.AddChild("Rack").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.DarkWood).Scale(Tile * w + 0.4f, Tile * h + 0.4f).Layer("Back", -20);
        // The waiting row sits on a lighter ledge above the rack: shown, not played.
        board.AddChild("Ledge").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0xA07A5A)).At(0, Tile * (h + 1) / 2f).Scale(Tile * w + 0.1f, Tile * 0.9f).Layer("Back", -15);
        // The rack's rim between the rack and the waiting row, and a veil over the waiting row: its potions wait,
        // apart from the ones in play.
        board.AddChild("Rim").Quad(Tile * w + 0.5f, 0.12f).Color(P.DarkWood).At(0, Tile * h / 2f).Layer("Front", 0);
        board.AddChild("WaitVeil").Quad(Tile * w, Tile * 0.9f).Color(P.Hex(0x3A2A20).WithAlpha(0.35f)).At(0, Tile * (h + 1) / 2f).Layer("Front", 0);
        // A new potion comes down into the waiting row from out of sight above it, not out of thin air over it.
        const float maskPicture = 1.28f;
        board.AddChild("Chute").At(0, Tile * (h + 2) / 2f + Tile).Scale((Tile * w + 1f) / maskPicture, 2f * Tile / maskPicture)
            .With<SpriteMask>(m => m.Sprite = ArtLibrary.Sprite(BlockGameArt.Square));
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                var p = BoardGrid.CellPoint(w, h, Tile, x, y);
                board.AddChild($"Cell{x}_{y}").Sprite(ArtLibrary.Sprite(BoardGameArt.SumSlot)).At(p.X, p.Y).CellSized(Tile, 1.147f).Layer("Back", -10);
            }
        var template = board.AddChild("TileTemplate").With<MergeGameTile>();
        for (int type = 0; type < KindColors.Length; type++)
            for (int lv = 0; lv < Numbers.Length; lv++)
            {
                var img = template.AddChild($"Image{lv + 4 * type}").Inactive();
                img.AddChild("Bottle").Sprite(ArtLibrary.Sprite("RoundBox")).Color(KindColors[type]).CellSized(Tile, 1.204f).Order(0);
                img.AddChild("Number").Sprite(ArtLibrary.Sprite(BoardGameArt.Number(Numbers[lv]))).Color(P.Ink).CellSized(Tile, 0.7f).Order(1);
            }
        template.Then((go, _) =>
        {
            var t = go.GetComponent<MergeGameTile>()!;
            foreach (var r in go.GetComponentsInChildren<SpriteRenderer>(true)) r.MaskInteraction = SpriteMaskInteraction.VisibleOutsideMask;
            for (int i = 0; i < 8; i++) t.images.Add(go.Transform.Find("Image" + i)!.SceneObject);
        });

        CoinClips.HiddenCoin(root, Id, 2.3f, 3.4f);

        var canvas = UIBuild.Canvas("MergeCanvas", RenderMode.ScreenSpaceOverlay, 50);
        canvas.Transform.SetParent(root.SceneObject.Transform, false);
        var top = new Vector2(0.5f, 1f);
        var plate = UIBuild.Image(canvas, "CountPlate", top, new Vector2(0, -330), new Vector2(300, 90), P.PanelFill, ArtLibrary.Sprite("Ui/Panel"));
        plate.RaycastTarget = false;
        var count = UIBuild.Label(plate, "Count", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(280, 80), 52, P.Ink);
        var clear = UIBuild.Button(canvas, "ClearButton", top, new Vector2(250, -330), new Vector2(130, 130), Color.White);
        clear.SceneObject.GetComponent<Image>()!.Sprite = ArtLibrary.Sprite(UiSkin.ButtonName("Green"));
        UIBuild.Image(clear, "Flag", new Vector2(0.5f, 0.5f), new Vector2(0, 4), new Vector2(84, 84), Color.White, ArtLibrary.Sprite("Flag")).RaycastTarget = false;

        var zizo = root.AddChild("Zizo").At(2.75f, 1.4f).Scale(0.45f);
        LevelsContent.CastMember(zizo, "Zizo", 20).With<CharacterBase>();

        root.Then((go, kit) =>
        {
            string at = "Level_id" + Id + "/";
            var b = kit.Find(at + "Board").GetComponent<MergeGameBoard>()!;
            b.tileTemplate = kit.Find(at + "Board/TileTemplate").GetComponent<MergeGameTile>();
            b.coin = kit.Find(at + "Coin").GetComponent<ZenthicCoin>();
            b.countText = count;
            b.clearButton = clear;
            clear.OnClick.AddListener(b.OnPressClearButton);
        });
    }
}
