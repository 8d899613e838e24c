using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 255, frog Zizo: under Echidna's curse Zizo is a frog in the castle garden, beside Zave and a fire. Pulled
/// back and let go, he hops in straight lines; off a side of the screen or into the fire the level fails, and no
/// hop wins it. The crown from the inventory lifts the curse: the closing picture shows Zizo himself again,
/// crowned, beside Zave.
/// </summary>
internal static class Level255Content
{
    public const int Id = 255;
    public const float BandLow = -4.6f, BandHigh = -0.9f;
    public static readonly Vector2 FrogAt = new(0.2f, -3.0f), ZaveAt = new(1.9f, -1.9f), FireAt = new(-1.9f, -3.7f);
    public const float ZaveRadius = 0.7f;
    public static readonly Vector2 FireSize = new(1.1f, 0.8f);
    public const float Power = 3f, FullLength = 2f;

    private const string Root = "Level_id255/";
    private const string At = Root + "World/";

    public static void Build(SceneKit k)
    {
        var root = k.Object("Level_id" + Id).With<LevelID255>(l =>
        {
            l.data = Engine.Current.Content.Load<Data.LevelData>(LevelsContent.DataPath(Id)) ?? new Data.LevelData { level = Id };
            StoryLevelKit.Sounds(l, ("Leap", "Jump"), ("Fire", "Shock"));
        });
        LevelsContent.Sky(root, P.Hex(0x86BCE4), P.Hex(0xDCEFD8));
        var world = root.AddChild("World");
        Garden(world);

        var zave = world.AddChild("Zave").At(ZaveAt.X, ZaveAt.Y).Scale(0.6f).Mirror();
        StoryLevelKit.Member<ZaveCore>(zave, "Zave", 30);
        world.AddChild("ZaveSpot").At(ZaveAt.X, ZaveAt.Y + 0.5f).Collider(ColliderShape.Circle(ZaveRadius, trigger: true));

        var fire = world.AddChild("Fire").At(FireAt.X, FireAt.Y);
        fire.AddChild("Logs").Quad(1.1f, 0.18f).Color(P.Wood).At(0, 0.05f).Rotate(8f).Layer("Back", 10);
        fire.AddChild("Logs2").Quad(1.1f, 0.18f).Color(P.Hex(0x7A5232)).At(0, 0.05f).Rotate(-8f).Layer("Back", 10);
        fire.AddChild("Flame").Sprite(ArtLibrary.Sprite("Fire")).Scale(0.7f).Layer("Back", 11);
        world.AddChild("FireArea").At(FireAt.X, FireAt.Y + FireSize.Y / 2f - 0.1f).Collider(ColliderShape.Box(FireSize.X, FireSize.Y, trigger: true));
        world.AddChild("MoveArea").At(0, (BandLow + BandHigh) / 2f).Collider(ColliderShape.Box(9f, BandHigh - BandLow, trigger: true));

        var built = FrogBowKit.Build<LevelID255ZizoFrog>(world, new(FrogAt, Array.Empty<string>(), Power: Power, FullLength: FullLength, MinPower: 0.4f));
        built.Frog.With<SpriteOrderByYPosition>()
            .Link<LevelID255ZizoFrog, BoxCollider2D>(At + "MoveArea", (f, c) => f.moveArea = c)
            .Link<LevelID255ZizoFrog, CircleCollider2D>(At + "ZaveSpot", (f, c) => f.zaveCol = c)
            .Link<LevelID255ZizoFrog, BoxCollider2D>(At + "FireArea", (f, c) => f.fireCol = c)
            .Then((go, _) =>
            {
                var f = go.GetComponent<LevelID255ZizoFrog>()!;
                f.character = go.GetComponent<CharacterBase>();
                f.body = go.Transform.Find("Body")!.SceneObject.GetComponent<SpriteRenderer>();
                f.spriteOrderByYPosition = go.GetComponent<SpriteOrderByYPosition>();
                // Three drawings serve the eight pictures: facing the player, from the side, and the crowned frog for joy.
                var front = ArtLibrary.Sprite(LogicBoardArt.Frog);
                var side = ArtLibrary.Sprite(LogicBoardArt.FrogSide);
                f.sprites.AddRange(new[] { front, front, side, side, front, front, ArtLibrary.Sprite(LogicBoardArt.KingFrog), front });
            });
        // A hop is a straight line, not the family's ballistic leap: the dotted preview of a leap would mislead.
        built.Bow.Then((go, _) => go.GetComponent<FrogBowController>()!.drawPredictionLine = null);

        var fade = StoryLevelKit.Fade(root.SceneObject);
        var complete = root.AddChild("CompleteScene").Inactive();
        Finished(complete);
        root.Link<LevelID255>(At.TrimEnd('/'), (l, w) => l.world = w)
            .Link<LevelID255>(Root + "CompleteScene", (l, s) => l.completeScene = s)
            .Then((go, _) => go.GetComponent<LevelID255>()!.fade = fade);
    }

    /// <summary>The castle garden: the wall with its gate far behind, a lawn, hedges and flowers.</summary>
    private static void Garden(ObjectBuilder world)
    {
        world.AddChild("CastleWall").Quad(9f, 2.4f).Color(P.Hex(0xB8AE9C)).At(0, 0.6f).Layer("Bg", 1);
        for (int i = 0; i < 6; i++)
            world.AddChild("Merlon" + i).Quad(0.6f, 0.5f).Color(P.Hex(0xB8AE9C)).At(-3.5f + i * 1.4f, 2.05f).Layer("Bg", 1);
        world.AddChild("Gate").Quad(1.3f, 1.7f).Color(P.Hex(0x6E5440)).At(-0.6f, 0.25f).Layer("Bg", 2);
        world.AddChild("Lawn").Quad(9f, 7f).Color(P.Grass).At(0, -3.9f).Layer("Bg", 3);
        world.AddChild("Path").Quad(1.4f, 0.6f).Color(P.Hex(0xE3C48E)).At(-0.6f, -0.55f).Layer("Bg", 4);
        for (int i = 0; i < 3; i++)
            world.AddChild("Hedge" + i).Sprite(ArtLibrary.Sprite("Bush")).At(-3.2f + i * 3.2f, -0.7f).Scale(0.7f).Layer("Back", 1);
        world.AddChild("Flowers").Sprite(ArtLibrary.Sprite("Mushroom")).At(2.9f, -4.3f).Scale(0.4f).Layer("Back", 2);
    }

    /// <summary>The closing picture: Zizo himself again with the crown on his head, and Zave glad beside him.</summary>
    private static void Finished(ObjectBuilder scene)
    {
        scene.AddChild("Sky").Quad(12f, 16f).Color(P.Hex(0xF4DCA8)).Layer("Bg", 4);
        // Between the victory message above and the victory panel below.
        const float y = -2.3f;
        scene.AddChild("Lawn").Quad(12f, 8f).Color(P.Grass).At(0, y - 4f).Layer("Bg", 5);
        var zizo = scene.AddChild("ZizoWin").At(-0.8f, y).Scale(0.8f);
        StoryLevelKit.Member<Zizo>(zizo, "Zizo", 20);
        scene.AddChild("Crown").Sprite(ArtLibrary.Sprite(ItemArt.Name(Data.ItemData.Type.Crown))).At(-0.75f, y + 1.95f).Scale(0.45f).Layer("Front", 40);
        var zave = scene.AddChild("ZaveWin").At(1.2f, y).Scale(0.8f).Mirror();
        StoryLevelKit.Member<ZaveCore>(zave, "Zave", 30);
    }
}
