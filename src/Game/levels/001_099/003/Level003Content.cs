using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 3, the pot behind the door: a locked storeroom door with a stone stand before it, Zizo, and a pot of
/// coins. Tap the stand and the door's lock shows: slide its tiles into their places and the door gives way, the
/// pot's coins jump out and Zizo cheers. Tapped three times, the pot gives up the level's hidden coin.
/// </summary>
internal static class Level003Content
{
    public const int Id = 3;

    /// <summary>The lock's tiles, top row first (legend in <see cref="TileSlidingBoard"/>).</summary>
    public static readonly string[] Start = { ".1", "32" };

    public static readonly string[] Target = { "12", "3." };

    public static readonly string[] Wares = { "Key", "Gem", "Star" };

    public const float Tile = 1.7f;

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x6F6A80), P.Hex(0xB9AFA0), ("GameStart", "OpenDoor"));
        var world = root.AddChild("World");
        Room(world);

        var before = world.AddChild("GameDefault");
        before.AddChild("Door").Sprite(ArtLibrary.Sprite("Door")).At(0, -0.4f).Scale(1.9f).Layer("Back", 5);
        var after = world.AddChild("GameComplete").Inactive();
        after.AddChild("DoorOpen").Sprite(ArtLibrary.Sprite("DoorOpen")).At(0, -0.4f).Scale(1.9f).Layer("Back", 5);
        var stand = world.AddChild("Stand").Sprite(ArtLibrary.Sprite(StoryPropArt.Stand)).At(0, -3.4f).Scale(1.1f).Layer("Back", 8)
            .Collider(ColliderShape.Box(1.0f, 1.2f).At(0, 0.55f))
            .With<DoorPuzzleStand>(s => { s.interaction = Unit.Interaction.Touch; s.FixedOrder = true; });

        var zizo = world.AddChild("Zizo").At(-1.9f, -4.0f);
        StoryLevelKit.Member<Zizo>(zizo, "Zizo", 20);

        var pot = Pot(world, "Pot", 1.9f, -4.0f);
        CoinClips.HiddenCoin(root, Id, 1.9f, -1.6f).SceneObject.SetActive(true);
        pot.Link<LevelID3Pot, ZenthicCoin>("Coin", (p, c) => p.zenthicCoin = c);

        var puzzle = SlidingLock(root, "Puzzle", Start, Target, Wares, Tile, 0.6f);

        var fade = StoryLevelKit.Fade(root);
        var controller = root.AddChild("DoorController").With<LevelID3Controller>()
            .Link<LevelID3Controller>("GameDefault", (c, o) => c.gameDefault = o)
            .Link<LevelID3Controller>("GameComplete", (c, o) => c.gameComplete = o)
            .Link<LevelID3Controller, LevelID3Pot>("Pot", (c, p) => c.pot = p)
            .Link<LevelID3Controller, Zizo>("Zizo", (c, z) => c.zizo = z);
        DoorPuzzleKit.Wire(controller, world, puzzle, fade, stand);
    }

    /// <summary>A storeroom: stone walls, a flagged floor, barrels and crates by the walls.</summary>
    private static void Room(ObjectBuilder world)
    {
        world.AddChild("BackWall").Quad(9f, 10f).Color(P.Hex(0x8E8579)).At(0, 2.0f).Layer("Bg", 1);
        for (int r = 0; r < 4; r++)
            for (int i = 0; i < 7; i++)
                world.AddChild($"Stone{r}_{i}").Sprite(ArtLibrary.Sprite("Wall")).At(-3.84f + i * 1.28f + (r % 2) * 0.64f, -1.6f + r * 1.28f).Layer("Bg", 2);
        world.AddChild("Floor").Quad(9f, 3.4f).Color(P.Hex(0x7A6650)).At(0, -5.0f).Layer("Bg", 3);
        world.AddChild("Barrel").Sprite(ArtLibrary.Sprite("Barrel")).At(-3.0f, -3.5f).Scale(0.8f).Layer("Back", 2);
        world.AddChild("Crate").Sprite(ArtLibrary.Sprite("Crate")).At(3.0f, -3.5f).Scale(0.7f).Layer("Back", 2);
        world.AddChild("TorchL").Sprite(ArtLibrary.Sprite("Torch")).At(-1.9f, 0.6f).Scale(0.8f).Layer("Back", 3);
        world.AddChild("TorchR").Sprite(ArtLibrary.Sprite("Torch")).At(1.9f, 0.6f).Scale(0.8f).Layer("Back", 3);
    }

    /// <summary>A pot of coins at (x, y) with three coin pictures at its mouth, each with the clips "Pop"
    /// (up and back in) and "Get" (out for good).</summary>
    public static ObjectBuilder Pot(ObjectBuilder parent, string name, float x, float y)
    {
        var pot = parent.AddChild(name).At(x, y).Collider(ColliderShape.Box(1.3f, 1.4f).At(0, 0.65f))
            .With<LevelID3Pot>(p => p.FixedOrder = true);
        pot.AddChild("PotBody").Sprite(ArtLibrary.Sprite(StoryPropArt.Pot)).Scale(1.1f).Layer("Front", 10);
        for (int i = 0; i < 3; i++)
        {
            var at = new Vector3(-0.32f + i * 0.32f, 1.05f + (i == 1 ? 0.08f : 0f), 0);
            var coin = pot.AddChild("PotCoin" + i).At(at.X, at.Y).Scale(0.36f).Sprite(ArtLibrary.Sprite("Coin")).Layer("Front", 9);
            var player = coin.SceneObject.AddComponent<ClipPlayer>();
            player.PlayAutomatically = false;
            player.AddClip(CoinPop(at, 0.5f + 0.12f * i), "Pop");
            player.AddClip(CoinGet(at, (i - 1) * 0.9f), "Get");
            coin.With<SimpleAnimationController>(a => a.anim = player);
            pot.With<LevelID3Pot>(p => p.coinAnims.Add(coin.SceneObject.GetComponent<SimpleAnimationController>()!));
        }
        return pot;
    }

    private static AnimationClip CoinPop(Vector3 at, float height)
    {
        var clip = new AnimationClip("Pop") { WrapMode = ClipWrapMode.Once };
        clip.Position("", (0f, at), (0.22f, at + new Vector3(0, height, 0)), (0.45f, at));
        clip.Length = 0.45f;
        return clip;
    }

    private static AnimationClip CoinGet(Vector3 at, float dx)
    {
        var clip = new AnimationClip("Get") { WrapMode = ClipWrapMode.Once };
        clip.Position("", (0f, at), (0.35f, at + new Vector3(dx * 0.6f, 1.6f, 0)), (0.8f, at + new Vector3(dx, 0.9f, 0)));
        clip.Tint("", (0f, Color.White), (0.6f, Color.White), (0.8f, new Color(1, 1, 1, 0)));
        clip.Length = 0.8f;
        return clip;
    }

    /// <summary>A door's lock of sliding tiles, hidden until its stand is tapped: <paramref name="start"/> and
    /// <paramref name="target"/> are rows, top first, in the sliding board's legend, the tiles showing
    /// <paramref name="wares"/>. Solved, it reports to the door puzzle on the same object.</summary>
    public static ObjectBuilder SlidingLock(ObjectBuilder root, string name, string[] start, string[] target, string[] wares, float tile, float y)
    {
        var look = TileSlidingBoard.Skin.Lock(wares.Select(w => new TileSlidingBoard.Ware(w)).ToArray());
        var board = TileSlidingBoard.Build(root, new(target, start, tile, look), name).At(0, y).Inactive().With<DoorPuzzle>();
        // The world is hidden while the lock shows, so the lock draws on the back layers.
        board.AddChild("LockBack").Quad(9f, 14f).Color(P.Hex(0x3A2E2A)).At(0, -y).Layer("Bg", 5);
        return board;
    }
}
