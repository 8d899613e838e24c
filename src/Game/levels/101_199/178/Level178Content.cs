using Morvane.Content.Drawing;
using Platform;
using Platform.UI;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 178, the secret wall: inside the pyramid the party stands before a sealed door that nothing in the tomb
/// opens. A map painted on the wall beside it shows the road of chips with a cracked spot by one of them: the way
/// on is broken on the stage map itself, where a cracked stone beside this level's chip gives way under taps.
/// </summary>
internal static class Level178Content
{
    public const int Id = Common.PYRAMID_FIND_SECRET_LEVEL;
    public const float FloorY = -4.3f;

    /// <summary>On the map: the cracked spot beside this level's chip, on the side away from the road's bend.</summary>
    public static readonly Vector2 MapItemOffset = new(200, 0), MapItemSize = new(130, 130);

    public static void Build(SceneKit k)
    {
        var root = k.Object("Level_id" + Id).With<LevelID178>(l =>
        {
            l.data = Engine.Current.Content.Load<Data.LevelData>(LevelsContent.DataPath(Id)) ?? new Data.LevelData { level = Id };
            StoryLevelKit.Sounds(l, ("Crack", "Crack"), ("Break", "SmallBomb"));
        });
        LevelsContent.Sky(root, P.Hex(0x3A2A1E), P.Hex(0x6A4A2C));
        Tomb(root);

        var zizo = root.AddChild("Zizo").At(-0.6f, FloorY).Scale(0.62f);
        StoryLevelKit.Member<Zizo>(zizo, "Zizo", 40);
        var zave = root.AddChild("Zave").At(-2.2f, FloorY).Scale(0.62f);
        StoryLevelKit.Member<ZaveCore>(zave, "Zave", 30);
        var crow = root.AddChild("Crow").At(1.6f, FloorY).Scale(0.62f).Mirror();
        StoryLevelKit.Member<Crow>(crow, "Crow", 30)
            .Then((go, _) => FaceOverlayKit.Add(go.GetComponent<Crow>()!, FaceStyle.Bird, Expression.Happy));
        root.Link<LevelID178, Zizo>("Zizo", (l, c) => l.zizo = c)
            .Link<LevelID178, ZaveCore>("Zave", (l, c) => l.zave = c)
            .Link<LevelID178, Crow>("Crow", (l, c) => l.crow = c);
    }

    /// <summary>The tomb: sandstone courses, carved pillars, the sealed door and the map painted beside it.</summary>
    private static void Tomb(ObjectBuilder root)
    {
        root.AddChild("Wall").Quad(9f, 10f).Color(P.Hex(0xB48A52)).At(0, 1.0f).Layer("Bg", 1);
        for (int row = 0; row < 9; row++)
        {
            root.AddChild("Course" + row).Quad(9f, 0.06f).Color(P.Hex(0x8A6638)).At(0, -3.6f + 0.95f * row).Layer("Bg", 2);
            for (int j = 0; j < 5; j++)
                root.AddChild($"Joint{row}_{j}").Quad(0.06f, 0.95f).Color(P.Hex(0x8A6638))
                    .At(-4f + 2f * j + (row % 2) * 1f, -3.6f + 0.95f * row + 0.475f).Layer("Bg", 2);
        }
        for (int i = 0; i < 2; i++)
        {
            float x = i == 0 ? -3.6f : 3.6f;
            root.AddChild("Pillar" + i).Quad(0.9f, 10f).Color(P.Hex(0x9A7444)).At(x, 1.0f).Layer("Bg", 3);
            root.AddChild("Glyphs" + i).Sprite(ArtLibrary.Sprite(DuneArt.Glyphs)).At(i == 0 ? -3.05f : 3.05f, -0.5f).Scale(0.5f).Layer("Bg", 4);
        }
        root.AddChild("Floor").Quad(9f, 3.4f).Color(P.Hex(0x7A5A34)).At(0, FloorY - 1.5f).Layer("Bg", 2);
        root.AddChild("FloorEdge").Quad(9f, 0.14f).Color(P.Hex(0x4E3A22)).At(0, FloorY + 0.2f).Layer("Bg", 3);
        root.AddChild("SealedDoor").Sprite(ArtLibrary.Sprite(DuneArt.SealedDoor)).At(0.9f, FloorY + 0.15f).Scale(1.5f).Layer("Back", 2);
        root.AddChild("MapTablet").Sprite(ArtLibrary.Sprite(DuneArt.MapTablet)).At(-1.5f, 0.9f).Scale(1.1f).Layer("Back", 3);
        for (int i = 0; i < 3; i++)
            root.AddChild("Torch" + i).Sprite(ArtLibrary.Sprite("Torch")).At(-2.9f + i * 2.9f, 2.6f).Scale(0.6f).Layer("Back", 4);
    }

    /// <summary>The cracked spot beside this level's chip on the map, at <paramref name="chipAt"/> in the chip's section;
    /// the level-179 chip is wired once the whole map exists.</summary>
    public static Level178MapItem MapItem(RectTransform section, Vector2 chipAt)
    {
        var centre = new Vector2(0.5f, 0.5f);
        var at = chipAt + (chipAt.X > 0 ? new Vector2(-MapItemOffset.X, MapItemOffset.Y) : MapItemOffset);
        var root = UIBuild.Child(section, "Level178MapItem", centre, at, MapItemSize);
        var item = root.SceneObject.AddComponent<Level178MapItem>();
        var bg = UIBuild.Image(root, "Bg", centre, Vector2.Zero, MapItemSize, Color.White, ArtLibrary.Sprite(DuneArt.SecretWall));
        bg.RaycastTarget = false;
        item.bg = bg.SceneObject;
        foreach (var name in DuneArt.WallCracks)
        {
            var crack = UIBuild.Image(root, name.Replace("Dune/", ""), centre, Vector2.Zero, MapItemSize, Color.White, ArtLibrary.Sprite(name));
            crack.RaycastTarget = false;
            crack.SceneObject.SetActive(false);
            item.cracks.Add(crack.SceneObject);
        }
        // An invisible button over the spot takes the taps.
        var button = UIBuild.Button(root, "SecretWallButton", centre, Vector2.Zero, MapItemSize, new Color(1, 1, 1, 0), item.OnButtonPressed);
        item.button = button;
        return item;
    }
}
