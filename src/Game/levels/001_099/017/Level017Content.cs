using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 17, the button code and the chest: a courtyard whose way on is barred by a fence with a row of four
/// code buttons. A painted plaque shows three signs in order; behind the small storeroom door stands a chest
/// with buttons of those signs. Pressed in the plaque's order the chest unlocks; spread two fingers upwards on
/// it and the lid lifts, a ring rises, and back in the courtyard the code shows and the fence lifts. Carry the
/// cold torch to the brazier and it catches fire: the level's hidden coin.
/// </summary>
internal static class Level017Content
{
    public const int Id = 17;

    private const float GroundY = -2.2f;

    /// <summary>The world lock's code (button ids left to right are 0 to 3).</summary>
    public static readonly int[] WorldCode = { 2, 0, 3, 1 };

    /// <summary>The chest's signs left to right (their ids are their places) and its code: the plaque's order.</summary>
    public static readonly string[] ChestSigns = { "Star", "Heart", "Gem" };
    public static readonly int[] ChestCode = { 1, 2, 0 };

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x7D8FB3), P.Hex(0xC9D3E0));
        var world = root.AddChild("World");
        Courtyard(world);

        // The fenced way on, with its code lock.
        var door = world.AddChild("WorldDoor").At(1.5f, GroundY).With<LevelID161Door>(d => d.fenceYRange = new Vector2(0f, 2.6f));
        door.AddChild("Way").Sprite(ArtLibrary.Sprite("DoorOpen")).Scale(1.7f).Layer("Back", 5);
        var fence = door.AddChild("Fence");
        for (int i = 0; i < 5; i++)
            fence.AddChild("Bar" + i).Quad(0.14f, 2.9f).Color(P.Charcoal).At(-0.8f + i * 0.4f, 1.5f).Layer("Back", 7);
        fence.AddChild("Rail").Quad(1.9f, 0.16f).Color(P.Charcoal).At(0, 2.3f).Layer("Back", 7);
        door.Link<LevelID161Door>("./Fence", (d, o) => d.fence = o);
        // The fence shows only within the doorway: lifted, it goes up behind the wall over the arch.
        door.AddChild("Opening").Scale(1.7f).With<SpriteMask>(m =>
        {
            m.Sprite = ArtLibrary.Sprite("DoorOpen");
            m.IsCustomRangeActive = true;
            m.FrontSortingLayerName = m.BackSortingLayerName = "Back";
            m.FrontSortingOrder = 8;
            m.BackSortingOrder = 6;
        });
        fence.Then((go, _) =>
        {
            foreach (var r in go.GetComponentsInChildren<SpriteRenderer>(true)) r.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        });
        var lockRow = world.AddChild("WorldButtons").With<LevelID17DoorButtonController>(c => c.answers.AddRange(WorldCode))
            .Link<LevelID17DoorButtonController, DoorPuzzle>("Puzzle", (c, d) => c.doorPuzzle = d);
        lockRow.AddChild("Panel").Quad(3.6f, 0.95f).Color(P.DarkStone).At(1.5f, -3.55f).Layer("Back", 8);
        for (int i = 0; i < 4; i++)
        {
            int id = i;
            var b = lockRow.AddChild("Button" + i).At(0.15f + i * 0.9f, -3.55f).Collider(ColliderShape.Box(0.75f, 0.75f))
                .With<LevelID17DoorButton>(u => { u.id = id; u.FixedOrder = true; })
                .Link<LevelID17DoorButton, LevelID17DoorButtonController>("WorldButtons", (u, c) => { u.controller = c; c.buttons.Add(u); });
            ButtonFaces(b, null, 0.6f, 10);
            b.Link<LevelID17DoorButton>("./Off", (u, o) => u.buttonOff = o)
                .Link<LevelID17DoorButton>("./On", (u, o) => u.buttonOn = o);
        }

        // The plaque with the chest's signs in order.
        var plaque = world.AddChild("Plaque").At(-1.9f, 2.2f);
        plaque.AddChild("Board").Quad(2.5f, 1.0f).Color(P.Hex(0xC9A46A)).Layer("Back", 6);
        for (int i = 0; i < ChestCode.Length; i++)
            plaque.AddChild("Sign" + i).Sprite(ArtLibrary.Sprite(ChestSigns[ChestCode[i]])).At(-0.8f + i * 0.8f, 0).Scale(0.5f).Layer("Back", 7);

        // The storeroom door: its stand opens the chest room.
        var stand = world.AddChild("Stand").At(-2.0f, GroundY).Collider(ColliderShape.Box(1.4f, 2.2f).At(0, 1.1f))
            .With<DoorPuzzleStand>(s => { s.interaction = Unit.Interaction.Touch; s.FixedOrder = true; });
        stand.AddChild("Picture").Sprite(ArtLibrary.Sprite("Door")).Scale(1.15f).Layer("Back", 5);

        // The brazier, and the cold torch that lights when carried to it.
        var brazier = world.AddChild("Brazier").At(-0.85f, GroundY);
        brazier.AddChild("Bowl").Sprite(ArtLibrary.Sprite("Barrel")).Color(P.Hex(0x6E6E78)).Scale(0.5f).Layer("Back", 9);
        brazier.AddChild("BrazierFire").Sprite(ArtLibrary.Sprite("Fire")).At(0, 0.6f).Scale(0.45f).Layer("Back", 10);
        var torch = world.AddChild("Torch").At(3.0f, 0.2f).Collider(ColliderShape.Box(0.6f, 1.8f).At(0, 0.85f))
            .With<DragAndDropUnit>(d => { d.IsBackToPosition = true; d.FixedOrder = true; })
            .With<Chapter0Torch>(t => { t.IsFire = false; t.detectLen = 1f; })
            .Link<Chapter0Torch>("BrazierFire", (t, f) => t.targetFire = f.Transform);
        // A cold torch: a bare stick with a pitch-dark head (the torch picture carries its own flame).
        torch.AddChild("Stick").Quad(0.16f, 1.15f).Color(P.DarkWood).At(0, 0.58f).Layer("Front", 12);
        torch.AddChild("Head").Quad(0.3f, 0.3f).Color(P.Charcoal).At(0, 1.2f).Layer("Front", 12);
        torch.AddChild("Flame").Sprite(ArtLibrary.Sprite("Fire")).At(0, 1.25f).Scale(0.35f).Layer("Front", 13);
        torch.Link<Chapter0Torch>("./Flame", (c, o) => c.fire = o);

        var zizo = world.AddChild("Zizo").At(0.25f, GroundY - 0.5f);
        StoryLevelKit.Member<Zizo>(zizo, "Zizo", 30);
        CoinClips.HiddenCoin(root, Id, 3.0f, 2.4f);

        var puzzle = root.AddChild("Puzzle").Inactive().With<DoorPuzzle>();
        ChestRoom(puzzle);

        var fade = StoryLevelKit.Fade(root);
        var controller = root.AddChild("DoorController").With<LevelID17Controller>()
            .Link<LevelID17Controller, LevelID17DoorButtonController>("WorldButtons", (c, w) => c.worldButtonController = w)
            .Link<LevelID17Controller, LevelID161Door>("WorldDoor", (c, d) => c.door = d)
            .Link<LevelID17Controller, Chapter0Torch>("Torch", (c, t) => c.torch = t)
            .Link<LevelID17Controller, ZenthicCoin>("Coin", (c, z) => c.coin = z);
        DoorPuzzleKit.Wire(controller, world, puzzle, fade, stand);
    }

    private static void ChestRoom(ObjectBuilder puzzle)
    {
        puzzle.AddChild("RoomWall").Quad(9f, 14f).Color(P.Hex(0x5C4A40)).Layer("Bg", 5);
        puzzle.AddChild("RoomFloor").Quad(9f, 4f).Color(P.Hex(0x7A6650)).At(0, -3.4f).Layer("Bg", 6);
        var chest = puzzle.AddChild("Chest").At(0, -1.6f).Collider(ColliderShape.Box(3.2f, 2.4f).At(0, 1.2f))
            .With<LevelID17Chest>(c =>
            {
                c.answers.AddRange(ChestCode);
                c.IsRing = true;
                c.ringPosY = new Vector2(0.9f, 3.2f);
                c.IsBackToPosition = true;
                c.FixedOrder = true;
            })
            .Link<LevelID17Chest, DoorPuzzle>("Puzzle", (c, d) => c.doorPuzzle = d);
        chest.AddChild("Ring").At(0, 0.9f).Sprite(ArtLibrary.Sprite("Circle")).Color(P.Gold).Scale(0.55f).Layer("Front", 1)
            .AddChild("Hole").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0x5C4A40)).Scale(0.55f).Layer("Front", 2);
        chest.AddChild("LidClose").Sprite(ArtLibrary.Sprite("Chest")).Scale(2.0f).Layer("Front", 5);
        var open = chest.AddChild("LidOpen").Inactive();
        open.AddChild("Body").Sprite(ArtLibrary.Sprite("Chest")).Scale(2.0f, 1.4f).Layer("Front", 5);
        open.AddChild("Lid").Quad(3.2f, 0.5f).Color(P.Hex(0x8A5A30)).At(0, 2.6f).Rotate(12f).Layer("Front", 0);
        for (int i = 0; i < ChestSigns.Length; i++)
        {
            int id = i;
            var b = chest.AddChild("Button" + i).At(-0.9f + i * 0.9f, 0.55f).Collider(ColliderShape.Box(0.7f, 0.7f))
                .With<LevelID17Button>(u => { u.id = id; u.FixedOrder = true; })
                .Link<LevelID17Button, LevelID17Chest>("Chest", (u, c) => { u.chest = c; c.buttons.Add(u); });
            ButtonFaces(b, ChestSigns[i], 0.55f, 20);
            b.Link<LevelID17Button>("./Off", (u, o) => u.buttonOff = o)
                .Link<LevelID17Button>("./On", (u, o) => u.buttonOn = o);
        }
        chest.Link<LevelID17Chest>("./Ring", (c, o) => c.ring = o)
            .Link<LevelID17Chest>("./LidClose", (c, o) => c.lidClose = o)
            .Link<LevelID17Chest>("./LidOpen", (c, o) => c.lidOpen = o);
    }

    /// <summary>A button's released ("Off", grey) and pressed ("On", lit) faces, with a sign on each when given.</summary>
    private static void ButtonFaces(ObjectBuilder b, string? sign, float size, int order)
    {
        var off = b.AddChild("Off");
        off.AddChild("Face").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Steel).Scale(size).Layer("Front", order);
        var on = b.AddChild("On").Inactive();
        on.AddChild("Face").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Lemon).Scale(size * 0.92f).Layer("Front", order);
        if (sign == null) return;
        off.AddChild("Sign").Sprite(ArtLibrary.Sprite(sign)).Scale(size * 0.6f).Layer("Front", order + 1);
        on.AddChild("Sign").Sprite(ArtLibrary.Sprite(sign)).Scale(size * 0.55f).Layer("Front", order + 1);
    }

    /// <summary>A walled courtyard with a flagged floor.</summary>
    private static void Courtyard(ObjectBuilder world)
    {
        for (int r = 0; r < 5; r++)
            for (int i = 0; i < 7; i++)
                world.AddChild($"Stone{r}_{i}").Sprite(ArtLibrary.Sprite("Wall")).At(-3.84f + i * 1.28f + (r % 2) * 0.64f, GroundY + 0.6f + r * 1.28f).Layer("Bg", 2);
        world.AddChild("Floor").Quad(9f, 5f).Color(P.Hex(0x8C7A66)).At(0, GroundY - 2.4f).Layer("Bg", 3);
    }
}
