/*
 * Builds the level as two sibling branches under one root: World, with the mural, clouds, door and
 * stand, and Game, the playable jigsaw, which starts inactive. AnswerIds drives both the order of
 * the mural's pictures and the answer handed to the puzzle, so the clue and the solution cannot
 * drift apart. One helper lays out the jigsaw twice, once to play and once as the small copy on
 * the stand. Objects are joined by name and path through Link and Then, which may refer to objects
 * added further down, so a renamed object needs its lookups changed too.
 */
using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 231, the muddied mural: in a temple hall four pictures on the wall are hidden under stains that no finger can
/// shift, but a little cloud pulled from the bank under the ceiling rubs them clean. The stand by the door opens a
/// jigsaw of the same four pictures: laid in the mural's order the door opens; laid in any other, the level is lost.
/// </summary>
internal static class Level231Content
{
    public const int Id = 231;
    /// <summary>
    /// MuralY is measured in the world, SlotY inside the jigsaw. Cell spaces the squares and,
    /// through SlotX, the mural's pictures as well, so changing it moves both.
    /// </summary>
    public const float GroundY = -3.2f, MuralY = 1.1f, SlotY = 1.6f, Cell = 1.3f;
    /// <summary>
    /// Handed to each stain as its rubCount.
    /// </summary>
    public const int StainStrokes = 6;

    /// <summary>The pictures, by piece id.</summary>
    public static readonly (string Art, Color Tint)[] Pictures =
    {
        ("Star", P.Gold), ("Heart", P.Red), ("Gem", Color.White), ("Key", Color.White),
    };

    /// <summary>The ids the squares want, left to right: the mural's order.</summary>
    public static readonly int[] AnswerIds = { 2, 0, 3, 1 };

    /// <summary>Where each piece waits on the table at the start, by piece id, in the jigsaw's own place.</summary>
    public static readonly Vector2[] TrayAt = { new(1.3f, -1.0f), new(-1.3f, -2.6f), new(1.3f, -2.6f), new(-1.3f, -1.0f) };

    /// <summary>
    /// Centres four squares on x = 0: 0 to 3 give -1.95, -0.65, 0.65 and 1.95. The 1.5 is (4 - 1) /
    /// 2 and must change if the number of squares does.
    /// </summary>
    public static float SlotX(int i) => (i - 1.5f) * Cell;

    private const string At = "Level_id231/";

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Root(k, Id, ("StartPuzzle", "Select2"), ("ClosePuzzle", "Cancel"), ("Cloud", "Wing"));
        var world = root.AddChild("World");
        LevelsContent.Sky(world, P.Hex(0x8A7A9A), P.Hex(0xC8B8C8));
        Hall(world);
        Mural(world);
        Clouds(world);

        var door = world.AddChild("Door").At(1.9f, GroundY);
        door.AddChild("Closed").Sprite(ArtLibrary.Sprite("Door")).Scale(1.3f).Layer("Back", 5);
        door.AddChild("Open").Sprite(ArtLibrary.Sprite("DoorOpen")).Scale(1.3f).Layer("Back", 5).Inactive();
        var player = door.SceneObject.AddComponent<ClipPlayer>();
        // Both tracks swap at 0.3 s, so one door picture is showing at any moment, with no gap or
        // overlap between them.
        player.AddClip(new AnimationClip("Open") { WrapMode = ClipWrapMode.Once, Length = 0.5f }
            .Active("Closed", (0f, true), (0.3f, false)).Active("Open", (0f, false), (0.3f, true)), "Open");
        door.With<SimpleAnimationController>(a => a.anim = player);
        StoryLevelKit.Member<Zizo>(world.AddChild("Zizo").At(0.1f, GroundY).Scale(0.62f), "Zizo", 40);

        // The stand: a table holding a copy of the jigsaw, as the player last left it.
        var stand = world.AddChild("Stand").At(-1.7f, GroundY + 1.35f).Collider(ColliderShape.Box(2.0f, 2.0f)).With<TapAndAction>();
        stand.AddChild("Leg").Quad(0.3f, 1.1f).Color(P.DarkWood).At(0, -0.8f).Layer("Back", 6);
        stand.AddChild("Top").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(1.7f).Color(P.Wood).Layer("Back", 7);
        // The game component goes on before Jigsaw runs because the helper's later steps fetch it
        // from this parent. The copy keeps the playable board's local coordinates and shrinks them
        // by the parent's scale alone, so a piece's local place means the same on both.
        var copy = stand.AddChild("Jigsaw").At(0, 0.15f).Scale(0.28f).With<LevelID231Game>();
        Jigsaw(copy, "Back", 8, playable: false);
        // Gives the copy its way to the playable board; there is no link back.
        copy.Link<LevelID231Game, LevelID231Game>(At + "Game/Jigsaw", (w, g) => w.game = g);

        var game = root.AddChild("Game").Inactive();
        LevelsContent.Sky(game, P.Hex(0x4E3E30), P.Hex(0x2E241C));
        game.AddChild("Table").Sprite(ArtLibrary.Sprite("RoundBox")).At(0, -0.6f).Scale(6.4f, 8.2f).Color(P.Hex(0x7A5A3C)).Layer("Bg", 2);
        // The answer list goes to this board and not to the stand's copy. It is copied into the
        // component's own list, in square order.
        var jigsaw = game.AddChild("Jigsaw").With<LevelID231Game>(g => g.AnswerIds.AddRange(AnswerIds));
        Jigsaw(jigsaw, "Front", 0, playable: true);
        var close = game.AddChild("Close").At(0f, -4.5f).Collider(ColliderShape.Box(1.1f, 1.1f)).With<SpriteButton>();
        close.AddChild("Plate").Sprite(ArtLibrary.Sprite("Circle")).Scale(0.95f).Color(P.ButtonRed).Layer("Front", 100);
        close.AddChild("Bar0").Quad(0.14f, 0.6f).Color(P.White).Rotate(45f).Layer("Front", 101);
        close.AddChild("Bar1").Quad(0.14f, 0.6f).Color(P.White).Rotate(-45f).Layer("Front", 101);
        jigsaw.Link<LevelID231Game, SpriteButton>(At + "Game/Close", (g, b) => g.buttonClose = b);

        var fade = StoryLevelKit.Fade(root);
        // The controller sits beside World and Game rather than inside either, so it stays active
        // whichever of them is switched off.
        root.AddChild("Controller").With<LevelID231Controller>(c => c.fade = fade)
            .Link<LevelID231Controller>("/World", (c, w) => c.world = w)
            .Link<LevelID231Controller>("/Game", (c, g) => c.game = g)
            .Link<LevelID231Controller, TapAndAction>(At + "World/Stand", (c, s) => c.puzzleStand = s)
            .Link<LevelID231Controller, SimpleAnimationController>(At + "World/Door", (c, d) => c.doorAnim = d)
            .Link<LevelID231Controller, LevelID231Game>(At + "World/Stand/Jigsaw", (c, g) => c.gameInWorld = g)
            .Then((go, kit) =>
            {
                var c = go.GetComponent<LevelID231Controller>()!;
                // Added from left to right, so a stain's index in the list is also its picture's
                // place in the mural.
                for (int i = 0; i < AnswerIds.Length; i++) c.stains.Add(kit.Find(At + "World/Mural/Stain" + i).GetComponent<LevelID231Stain>()!);
                // Both boards report to the same controller, the copy on the stand included.
                foreach (var g in new[] { "World/Stand/Jigsaw", "Game/Jigsaw" })
                {
                    var j = kit.Find(At + g).GetComponent<LevelID231Game>()!;
                    j.controller = c;
                }
            });
    }

    /// <summary>The jigsaw under <paramref name="parent"/>: its frame of squares and its pieces on the table, the same in
    /// the playable puzzle and in the copy on the stand (whose pieces take no touch).</summary>
    private static void Jigsaw(ObjectBuilder parent, string layer, int order, bool playable)
    {
        // The 4 is the number of squares and has to follow the length of AnswerIds. For the
        // playable board the frame and holes go to Back while the pieces stay in Front; the copy
        // is wholly in Back and is kept apart by order alone, 8 for the frame up to 11 for the
        // pictures.
        parent.AddChild("Frame").Sprite(ArtLibrary.Sprite("RoundBox")).At(0, SlotY).Scale(4 * Cell / 1.12f + 0.4f, Cell / 1.12f + 0.4f)
            .Color(P.Hex(0x3A2A20)).Layer(layer == "Front" ? "Back" : layer, order);
        for (int i = 0; i < AnswerIds.Length; i++)
        {
            var slot = parent.AddChild("Slot" + i).At(SlotX(i), SlotY).Collider(ColliderShape.Box(Cell, Cell, trigger: true)).With<LevelID231Slot>();
            slot.AddChild("Hole").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(Cell * 0.92f / 1.12f).Color(P.Hex(0x5A4838)).Layer(layer == "Front" ? "Back" : layer, order + 1);
            slot.Then((go, _) => go.GetComponent<LevelID231Slot>()!.col = go.GetComponent<BoxCollider2D>());
        }
        // Queued before the pieces below are added, so it depends on Then running once the tree is
        // complete. The order of filling matters: slots[i] matches AnswerIds[i], and pieces[id]
        // holds the piece with that id.
        parent.Then((go, _) =>
        {
            var g = go.GetComponent<LevelID231Game>()!;
            for (int i = 0; i < AnswerIds.Length; i++) g.slots.Add(go.Transform.Find("Slot" + i)!.SceneObject.GetComponent<LevelID231Slot>()!);
            for (int id = 0; id < Pictures.Length; id++) g.pieces.Add(go.Transform.Find("Piece" + id)!.SceneObject.GetComponent<LevelID231Piece>()!);
        });
        for (int id = 0; id < Pictures.Length; id++)
        {
            // A for loop shares one variable among its lambdas; without this copy, a lambda run
            // after the loop would give every piece the id 4.
            int n = id;
            var piece = parent.AddChild("Piece" + id).At(TrayAt[id].X, TrayAt[id].Y).Collider(ColliderShape.Box(Cell * 0.9f, Cell * 0.9f))
                .With<LevelID231Piece>(p =>
                {
                    p.id = n;
                    p.interaction = playable ? Unit.Interaction.Drag : Unit.Interaction.None;
                    p.IsBackToPosition = false;
                });
            piece.AddChild("Tile").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(Cell * 0.88f / 1.12f).Color(P.Cream).Layer(layer, order + 2);
            piece.AddChild("Picture").Sprite(ArtLibrary.Sprite(Pictures[id].Art)).Scale(Cell * 0.55f).Color(Pictures[id].Tint).Layer(layer, order + 3);
            // Taken from the piece's own parent, so the copy's pieces belong to the copy and not
            // to the playable board.
            piece.Then((go, _) => go.GetComponent<LevelID231Piece>()!.game = go.Transform.Parent!.SceneObject.GetComponent<LevelID231Game>());
        }
    }

    /// <summary>The mural: the four pictures in the answer's order, each under a stain that rubs away.</summary>
    private static void Mural(ObjectBuilder world)
    {
        var mural = world.AddChild("Mural").At(0, MuralY);
        mural.AddChild("Panel").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(6.0f / 1.12f, 1.9f / 1.12f).Color(P.Hex(0xE8DCC0)).Layer("Back", 10);
        var mud = new[] { P.Hex(0x6A4A2E), P.Hex(0x7A5636), P.Hex(0x5A3E26) };
        for (int i = 0; i < AnswerIds.Length; i++)
        {
            // Goes from place to picture id: place 0 holds id 2, the gem, followed by the star,
            // the key and the heart.
            var (art, tint) = Pictures[AnswerIds[i]];
            mural.AddChild("Picture" + i).Sprite(ArtLibrary.Sprite(art)).At(SlotX(i), 0).Scale(0.75f).Color(tint).Layer("Back", 11);
            // At 1.3 wide, the same as Cell, neighbouring stains meet edge to edge without
            // overlapping. Interaction is None so that a finger does nothing to them directly.
            var stain = mural.AddChild("Stain" + i).At(SlotX(i), 0).Collider(ColliderShape.Box(1.3f, 1.4f, trigger: true))
                .With<LevelID231Stain>(s => { s.interaction = Unit.Interaction.None; s.rubCount = StainStrokes; s.isOnce = true; });
            var blobs = new[] { (-0.2f, 0.15f, 0.8f), (0.22f, -0.1f, 0.85f), (0f, 0.05f, 0.95f), (-0.25f, -0.3f, 0.5f), (0.3f, 0.35f, 0.45f) };
            // Orders 12 to 16 cover the picture at 11. Adding i shifts the browns, so stain 0 runs
            // 0, 1, 2, 0, 1 and stain 1 runs 1, 2, 0, 1, 2.
            for (int b = 0; b < blobs.Length; b++)
                stain.AddChild("Blot" + b).Sprite(ArtLibrary.Sprite("Circle")).At(blobs[b].Item1, blobs[b].Item2).Scale(blobs[b].Item3)
                    .Color(mud[(i + b) % mud.Length]).Layer("Back", 12 + b);
            stain.Then((go, _) => go.GetComponent<LevelID231Stain>()!.dead = LevelsContent.Dissolvable(go));
        }
    }

    /// <summary>The bank of cloud under the ceiling and the little cloud a finger pulls out of it.</summary>
    private static void Clouds(ObjectBuilder world)
    {
        // The small cloud is created further down and starts inactive, so the bank needs this
        // reference to reach it.
        var bank = world.AddChild("CloudFloor").At(0, 3.2f).Collider(ColliderShape.Box(6.4f, 1.1f))
            .With<LevelID231CloudFloor>(f => { f.detectLen = 0.6f; f.FixedOrder = true; })
            .Link<LevelID231CloudFloor, LevelID231DraggingCloud>("/World/DraggingCloud", (f, c) => f.draggingCloud = c);
        // Puffs stand from x = -2.6 to 2.6, the odd ones 0.15 higher, each drawn over the one to
        // its left.
        for (int i = 0; i < 5; i++)
            bank.AddChild("Puff" + i).Sprite(ArtLibrary.Sprite("Cloud")).At(-2.6f + i * 1.3f, (i % 2) * 0.15f).Scale(0.9f).Layer("Back", 20 + i);
        world.AddChild("DraggingCloud").Sprite(ArtLibrary.Sprite("Cloud")).Scale(0.55f).Layer("Front", 60).Collider(ColliderShape.Box(1.6f, 1.0f))
            .With<LevelID231DraggingCloud>(c => c.FixedOrder = true)
            .Link<LevelID231DraggingCloud, LevelID231Controller>("Level_id231/Controller", (d, c) => d.controller = c)
            .Inactive();
    }

    /// <summary>The temple hall: stone walls with pillars, a tiled floor.</summary>
    private static void Hall(ObjectBuilder world)
    {
        world.AddChild("Wall").Quad(9f, 12f).Color(P.Hex(0xA89880)).At(0, 2.5f).Layer("Bg", 1);
        // Nine high and centred at 1.3, the pillars end exactly at GroundY, -3.2; the wall runs on
        // to -3.5 and the floor's higher order hides the rest.
        foreach (var x in new[] { -3.3f, 3.3f })
            world.AddChild("Pillar" + x).Quad(0.6f, 9f).Color(P.Hex(0xC8B8A0)).At(x, 1.3f).Layer("Bg", 2);
        // Centred half its height below GroundY, so its top edge is the line the figures stand on;
        // the tile joints, 3 high and 1.5 down, start there too.
        world.AddChild("Floor").Quad(9f, 5f).Color(P.Hex(0x7A6A5A)).At(0, GroundY - 2.5f).Layer("Bg", 3);
        for (int i = 0; i < 8; i++)
            world.AddChild("Tile" + i).Quad(0.05f, 3f).Color(P.Hex(0x5E5046)).At(-3.5f + i, GroundY - 1.5f).Layer("Bg", 4);
        world.AddChild("FloorEdge").Quad(9f, 0.1f).Color(P.Hex(0x4A3E36)).At(0, GroundY).Layer("Bg", 5);
    }
}
