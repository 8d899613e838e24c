using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 119, the cats of the lane: as the level starts, five cats turn up one after another around a cottage, on
/// the garden wall, the roof, the barrel, the window sill and in the tree (the striped one drops in from above).
/// The little stand by the lane opens a board of five frames: lay the cats in the order they came. Right, the
/// cottage door opens; wrong, the level starts over with a new order.
/// </summary>
internal static class Level119Content
{
    public const int Id = 119;

    public const float CameraSize = 7f;

    /// <summary>Where the cats turn up, in showing order; each sits with its paws at the point.</summary>
    public static readonly (string Name, float X, float Y)[] Places =
    {
        ("OnWall", 2.9f, -1.52f),
        ("OnRoof", -1.8f, 2.45f),
        ("OnBarrel", 0.95f, -2.36f),
        ("OnSill", -2.8f, -1.0f),
        ("InTree", 2.55f, 1.15f),
    };

    /// <summary>The close-up's frames and tray, left to right.</summary>
    public const float Step = 1.45f, SlotY = 1.0f, TrayY = -1.9f;

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Root(k, Id, ("Show", "Select2"))
            .With<LevelCameraSize>(c => c.orthographicSize = CameraSize);
        var controller = root.AddChild("CatMemory").With<CatMemoryGameController>();

        var world = root.AddChild("World");
        Lane(world);
        var door = Door(world);
        for (int i = 0; i < Places.Length; i++) Place(world, Places[i].Name, Places[i].X, Places[i].Y);
        var stand = MiniStand(world);
        var zizo = world.AddChild("Zizo").At(-2.5f, -5.0f).Scale(0.75f);
        LevelsContent.CastMember(zizo, "Zizo", 40).With<CharacterBase>();

        var closeUp = CloseUp(root).Inactive();
        var fade = StoryLevelKit.Fade(root, "CatFade");

        root.Then((go, kit) =>
        {
            string at = "Level_id" + Id + "/";
            var c = controller.SceneObject.GetComponent<CatMemoryGameController>()!;
            foreach (var place in Places) c.cats.Add(kit.Find(at + "World/" + place.Name).GetComponent<CatMemoryGameCat>());
            c.world = world.SceneObject;
            c.fade = fade;
            c.doorAnim = door.SceneObject.GetComponent<SimpleAnimationController>();

            var game = closeUp.SceneObject.GetComponent<CatMemoryGame>()!;
            game.controller = c;
            for (int s = 0; s < 5; s++) game.slots.Add(kit.Find(at + "CloseUp/Slot" + s).GetComponent<CatMemoryGameSlot>());
            for (int id = 1; id <= 5; id++) game.pieces.Add(kit.Find(at + "CloseUp/Cat" + id).GetComponent<CatMemoryGamePiece>());
            c.game = game;

            var ms = stand.SceneObject.GetComponent<CatMemoryGameMiniStand>()!;
            ms.controller = c;
            for (int id = 1; id <= 5; id++) ms.pieces.Add(kit.Find(at + "World/Stand/SmallCat" + id));
            for (int s = 0; s < 5; s++) ms.slots.Add(kit.Find(at + "World/Stand/SmallSlot" + s));
            c.miniStand = ms;
        });
    }

    /// <summary>The lane at the end of the afternoon: a cottage with its window and roof, a garden wall with a tree
    /// behind it, a barrel, and the cobbles.</summary>
    private static void Lane(ObjectBuilder world)
    {
        LevelsContent.Sky(world, P.Hex(0x8FB8E0), P.Hex(0xF6DDB4)).Scale(20f, 1.15f);
        world.AddChild("Hills").Sprite(ArtLibrary.Sprite("Hill")).At(-1.5f, -1.7f).Scale(4f, 2.2f).Color(P.Hex(0x9CCB86)).Layer("Bg", 1);
        world.AddChild("Tree").Sprite(ArtLibrary.Sprite("Tree")).At(2.55f, -1.8f).Scale(1.75f).Layer("Bg", 2);
        world.AddChild("Lane").Quad(9f, 4.2f).Color(P.Hex(0xB9A58A)).At(0, -5.5f).Layer("Bg", 3);
        for (int i = 0; i < 9; i++)
            world.AddChild("Cobble" + i).Sprite(ArtLibrary.Sprite("RoundBox")).At(-3.6f + 0.92f * i, -4.1f - 0.55f * (i % 2)).Scale(0.34f, 0.16f)
                .Color(P.Hex(0x9C8A72)).Layer("Bg", 4);

        world.AddChild("GardenWall").Quad(3.6f, 1.8f).Color(P.Stone).At(2.15f, -2.5f).Layer("Back", 0);
        world.AddChild("WallCap").Quad(3.7f, 0.22f).Color(P.DarkStone).At(2.15f, -1.62f).Layer("Back", 1);

        world.AddChild("Cottage").Quad(4.3f, 4.25f).Color(P.Hex(0xEAD8B8)).At(-1.8f, -1.28f).Layer("Back", 2);
        world.AddChild("Roof").Sprite(ArtLibrary.Sprite("Triangle")).At(-1.8f, 1.62f).Scale(5.4f, 2.2f).Color(P.Hex(0xB4543E)).Layer("Back", 3);
        world.AddChild("WindowFrame").Quad(1.3f, 1.2f).Color(P.DarkWood).At(-2.8f, -0.38f).Layer("Back", 3);
        world.AddChild("WindowPane").Quad(1.06f, 0.96f).Color(P.Hex(0xFFE7A8)).At(-2.8f, -0.38f).Layer("Back", 4);
        world.AddChild("WindowBar").Quad(0.08f, 0.96f).Color(P.DarkWood).At(-2.8f, -0.38f).Layer("Back", 5);
        world.AddChild("Sill").Quad(1.6f, 0.16f).Color(P.Wood).At(-2.8f, -1.08f).Layer("Back", 6);
        world.AddChild("Barrel").Sprite(ArtLibrary.Sprite("Barrel")).At(0.95f, -3.45f).Scale(0.82f).Layer("Back", 4);
    }

    /// <summary>The cottage door, which swings open when the order is right.</summary>
    private static ObjectBuilder Door(ObjectBuilder world)
        => DoorPuzzleKit.SwingDoor(world.AddChild("Door").At(-0.85f, -3.42f).Scale(1.3f), "Back", 5);

    /// <summary>A place a cat turns up at: the looks of cats 1 to 4 (entry 0 stays empty) and the striped cat that drops in.</summary>
    private static void Place(ObjectBuilder world, string name, float x, float y)
    {
        var place = world.AddChild(name).At(x, y).With<CatMemoryGameCat>();
        for (int id = 1; id <= 4; id++)
            place.AddChild(name + "Cat" + id).Sprite(ArtLibrary.Sprite(CatMemoryArt.Cats[id - 1])).Scale(0.85f).Layer("Back", 20).Inactive();
        var fall = place.AddChild(name + "Fall").Inactive();
        fall.AddChild(name + "Cat5").Sprite(ArtLibrary.Sprite(CatMemoryArt.Cats[4])).Scale(0.85f).Layer("Back", 20);
        var player = fall.SceneObject.AddComponent<ClipPlayer>();
        var clip = new AnimationClip("Fall") { WrapMode = ClipWrapMode.Once };
        // From well above, a quick drop, a little bounce and settled.
        clip.Position("", (0f, new Vector3(0, 5f, 0)), (0.4f, Vector3.Zero), (0.5f, new Vector3(0, 0.25f, 0)), (0.6f, Vector3.Zero));
        clip.Length = 0.6f;
        player.AddClip(clip, "Fall");
        fall.With<SimpleAnimationController>(a => a.anim = player);
        place.Then((go, kit) =>
        {
            var cat = go.GetComponent<CatMemoryGameCat>()!;
            cat.cats.Add(null);
            for (int id = 1; id <= 4; id++) cat.cats.Add(go.Transform.Find(name + "Cat" + id)!.SceneObject);
            cat.id5Anim = go.Transform.Find(name + "Fall")!.SceneObject.GetComponent<SimpleAnimationController>();
        });
    }

    /// <summary>The little stand by the lane: five frames, and the small cats on the shelf below them.</summary>
    private static ObjectBuilder MiniStand(ObjectBuilder world)
    {
        var stand = world.AddChild("Stand").At(2.25f, -4.75f).Collider(ColliderShape.Box(2.5f, 1.6f).At(0, 0.8f))
            .With<CatMemoryGameMiniStand>(s => { s.interaction = Unit.Interaction.Touch; s.FixedOrder = true; });
        stand.AddChild("Board").Sprite(ArtLibrary.Sprite(CatMemoryArt.Stand)).Layer("Back", 30);
        for (int i = 0; i < 5; i++)
        {
            float x = (40 + 44 * i - 128) / 100f;
            stand.AddChild("SmallSlot" + i).At(x, 1.06f);
            stand.AddChild("SmallCat" + (i + 1)).Sprite(ArtLibrary.Sprite(CatMemoryArt.Cats[i])).At(x, 0.65f).Scale(0.26f).Layer("Back", 31);
        }
        return stand;
    }

    /// <summary>The board behind the stand: five numbered frames on top, the five cats on a shelf below.</summary>
    private static ObjectBuilder CloseUp(ObjectBuilder root)
    {
        var game = root.AddChild("CloseUp").With<CatMemoryGame>();
        // The camera is a little wider than the sky's own height.
        LevelsContent.Sky(game, P.Hex(0x6B4E3D), P.Hex(0x4A3528)).Scale(20f, 1.15f);
        game.AddChild("Board").Sprite(ArtLibrary.Sprite("RoundBox")).At(0, -0.3f).Scale(6.6f, 6.4f).Color(P.Wood).Layer("Back", 0);
        game.AddChild("Shelf").Quad(7.1f, 0.24f).Color(P.DarkWood).At(0, TrayY - 0.72f).Layer("Back", 1);
        for (int s = 0; s < 5; s++)
        {
            float x = (s - 2) * Step;
            var slot = game.AddChild("Slot" + s).At(x, SlotY).Collider(ColliderShape.Box(1.3f, 1.3f, trigger: true)).With<CatMemoryGameSlot>();
            var off = slot.AddChild("Off").Sprite(ArtLibrary.Sprite(CatMemoryArt.Frame)).Layer("Back", 2);
            var on = slot.AddChild("On").Sprite(ArtLibrary.Sprite(CatMemoryArt.Frame)).Color(P.Lemon).Layer("Back", 2).Inactive();
            game.AddChild("Number" + s).Sprite(ArtLibrary.Sprite(BoardGameArt.Number(s + 1))).At(x, SlotY + 1.1f).Scale(0.6f).Color(P.Cream).Layer("Back", 3);
            slot.Link<CatMemoryGameSlot>("./Off", (sl, o) => sl.slotOff = o)
                .Link<CatMemoryGameSlot>("./On", (sl, o) => sl.slotOn = o);
        }
        for (int id = 1; id <= 5; id++)
        {
            var piece = game.AddChild("Cat" + id).At((id - 3) * Step, TrayY).Collider(ColliderShape.Box(1.25f, 1.3f))
                .With<CatMemoryGamePiece>(p => { p.id = id; p.IsBackToPosition = true; p.FixedOrder = true; });
            piece.AddChild("Look").Sprite(ArtLibrary.Sprite(CatMemoryArt.Cats[id - 1])).At(0, -0.6f).Scale(0.92f);
        }
        return game;
    }
}
