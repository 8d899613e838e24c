using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 51, the tile heap: on a table in the inn lie twelve tiles in two rows with two more on top. Two free tiles
/// with the same picture, tapped one after the other, are taken away; a tile is free when nothing lies on it and it
/// is not held in from both sides. The heap must be cleared before no free pair is left.
/// </summary>
internal static class Level051Content
{
    public const int Id = 51;

    /// <summary>The seed of the deal: this heap is solvable, and a careless first pair can still lose it.</summary>
    public const int Seed = 4;

    public const float SpacingX = 1.1f, RowA = 1.0f, RowB = -0.45f, TopY = 0.42f;

    /// <summary>Each tile: x, y, layer, place in its row (−1: the top layer has no side rule).</summary>
    public static readonly (float X, float Y, int Depth, int XPos)[] Layout = Build();

    /// <summary>Three pictures for twelve tiles: two of them come four times, so which pair goes first matters.</summary>
    public static readonly string[] Symbols = { "Apple", "Gem", "Star" };

    private static (float, float, int, int)[] Build()
    {
        var list = new List<(float, float, int, int)>();
        for (int i = 0; i < 5; i++) list.Add(((i - 2) * SpacingX, RowA, 0, i));
        for (int i = 0; i < 5; i++) list.Add(((i - 2) * SpacingX, RowB, 0, 10 + i));
        list.Add((-SpacingX / 2f, TopY, 1, -1));
        list.Add((SpacingX / 2f, TopY, 1, -1));
        return list.ToArray();
    }

    public static void Build(SceneKit k)
    {
        var content = Engine.Current.Content;
        var root = LevelFrame.Story(k, Id, P.Hex(0x7A5436), P.Hex(0xB58A5E), ("Undo", "Cancel"));
        root.AddChild("Wall").Quad(9f, 12f).Color(P.Hex(0x9A7250)).At(0, 2f).Layer("Bg", 1);
        root.AddChild("Table").Quad(6.6f, 4.4f).Color(P.Hex(0x5E8C4A)).At(0, 0.3f).Layer("Back", 0);
        root.AddChild("TableEdge").Quad(6.9f, 0.35f).Color(P.DarkWood).At(0, -1.95f).Layer("Back", 1);
        root.AddChild("Barrel").Sprite(ArtLibrary.Sprite("Barrel")).At(0.6f, -3.4f).Scale(0.6f).Layer("Bg", 3);

        var game = root.AddChild("TileMatch").With<TileMatch>(g =>
        {
            g.seed = Seed;
            g.symbolSprites = Symbols.Select(s => ArtLibrary.Sprite(s)!).ToList();
            g.selectSound = content.Load<AudioClip>(ContentPaths.Sound("Select"));
            g.cancelSound = content.Load<AudioClip>(ContentPaths.Sound("Cancel"));
            g.matchSound = content.Load<AudioClip>(ContentPaths.Sound("Solved"));
        });
        for (int i = 0; i < Layout.Length; i++)
        {
            var (x, y, depth, xPos) = Layout[i];
            var tile = game.AddChild("Tile" + i).At(x, y).Collider(ColliderShape.Box(1.0f, 1.3f)).With<TileMatchTile>(t =>
            {
                t.interaction = Unit.Interaction.Touch;
                t.FixedOrder = true;
                t.depth = depth;
                t.xPos = xPos;
            });
            tile.AddChild("Face").Sprite(ArtLibrary.Sprite(TileGameArt.Plaque)).Order(0);
            tile.AddChild("Symbol").At(0, 0.13f).Scale(0.5f).Order(1).With<SpriteRenderer>();
            tile.AddChild("Shade").Quad(0.92f, 1.1f).At(0, 0.12f).Color(new Color(0.1f, 0.08f, 0.12f, 0.45f)).Order(2).Inactive();
            tile.AddChild("Selector").Sprite(ArtLibrary.Sprite(TileGameArt.PlaqueFrame)).Order(3).Inactive();
            tile.Then((go, _) =>
            {
                var t = go.GetComponent<TileMatchTile>()!;
                t.symbol = go.Transform.Find("Symbol")!.SceneObject.GetComponent<SpriteRenderer>();
                t.disableOverlay = go.Transform.Find("Shade")!.SceneObject;
                t.selector = go.Transform.Find("Selector")!.SceneObject;
                t.dead = LevelsContent.Dissolvable(go);
            });
        }
        SokobanContent.UndoButton(root, 2.5f, -3.0f)
            .Then((go, kit) => kit.Find("TileMatch").GetComponent<TileMatch>()!.undoButton = go.GetComponent<SpriteButton>());
        var zizo = root.AddChild("Zizo").At(-2.2f, -3.6f).Scale(0.8f);
        LevelsContent.CastMember(zizo, "Zizo", 30).With<CharacterBase>();
    }
}
