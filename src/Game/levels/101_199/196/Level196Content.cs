/*
 * Builds level 196 as one tree of scene objects and joins their components, mostly by path. The
 * king, the rhythm bar and the controller point at one another, some at nodes added further down,
 * so the links can only be resolved once the tree stands, and a renamed node must be renamed in
 * its links too. In play a tap on the drum reaches the bar through the controller, while the king
 * starts his demonstration on the bar himself. A successful run calls the controller, which opens
 * the door, switches World off and brings in the closing picture.
 */
using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 196, the dwarf king's drum: in the dwarves' hall a mossy door opens to a rhythm. Tapped, the king drums it
/// once on his own drum, hand over hand, along the bar above; the big drum starts the player's run. The moss on the
/// wall beside the door rubs away and shows the rhythm carved under it.
/// </summary>
internal static class Level196Content
{
    public const int Id = 196;

    /// <summary>The king's rhythm: note i is drummed where true (it does not read the same backwards).</summary>
    public static readonly bool[] Pattern = { true, false, true, true, false, false, true, false };

    /// <summary>
    /// Track copies these into the rhythm game; StartLen also goes to RhythmBarKit.Plain, so the
    /// drawn bar and the game work from one value.
    /// </summary>
    public const float Speed = 2.4f, Interval = 1.0f, StartLen = 4.0f, EndLen = 3f, Margin = 0.5f;
    public const float GroundY = -3.2f, LineX = -2.4f, TrackY = 2.6f;
    public static readonly Vector2 DoorAt = new(1.6f, GroundY), KingAt = new(-2.3f, GroundY - 0.2f), DrumAt = new(0.5f, -4.7f), MossAt = new(-1.4f, 0.4f);

    /// <summary>
    /// Holds the level number as text of its own: a change of Id does not reach it, and the links
    /// built on it would miss their nodes.
    /// </summary>
    private const string At = "Level_id196/";

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x2E2620), P.Hex(0x4A3E34), ("Failed", "Stupid2"));
        var world = root.AddChild("World");
        Hall(world);
        var door = DoorPuzzleKit.SwingDoor(world.AddChild("Door").At(DoorAt.X, DoorAt.Y).Scale(1.2f), "Back", 6);
        // Tufts at x 1.0, 1.55 and 2.1, the middle one 0.1 higher. They hang from World, not from
        // Door, at order 8 over the door's 6.
        for (int i = 0; i < 3; i++)
            world.AddChild("DoorMoss" + i).Sprite(ArtLibrary.Sprite("Bush")).Color(P.Hex(0x5E8A3A)).At(DoorAt.X - 0.6f + 0.55f * i, DoorAt.Y + 2.15f + 0.1f * (i % 2)).Scale(0.42f, 0.3f).Layer("Back", 8);
        Carving(world);
        var moss = world.AddChild("Moss").At(MossAt.X, MossAt.Y).Collider(ColliderShape.Box(3.2f, 1.5f)).With<LevelID196Moss>(m =>
        {
            m.interaction = Unit.Interaction.None;
            m.isOnce = true;
            // LevelID196Moss divides by this to fade the moss, so it must not be zero: after 2 of
            // 8 strokes the opacity is 0.75, after 8 it is 0.
            m.rubCount = 8;
        });
        // Same sprite, centre and divisor as the carving's slab, but 3.5 by 1.3 against 3.3 by
        // 1.1, so it overlaps the slab on all sides. Orders 11 and 12 keep cover and tufts above
        // the carving's 9 and 10.
        moss.AddChild("Cover").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x4E7A34)).Scale(3.5f / 1.12f, 1.3f / 1.12f).Layer("Back", 11);
        for (int i = 0; i < 5; i++)
            moss.AddChild("Tuft" + i).Sprite(ArtLibrary.Sprite("Bush")).Color(P.Hex(0x5E8A3A)).At(-1.3f + 0.65f * i, 0.35f - 0.5f * (i % 2)).Scale(0.7f, 0.6f).Layer("Back", 12);
        // Without this the strokes would still count but the moss would not thin, as
        // UpdateRubCount skips a null dead.
        moss.Then((go, _) => go.GetComponent<LevelID196Moss>()!.dead = LevelsContent.Dissolvable(go));

        var drum = world.AddChild("Drum").At(DrumAt.X, DrumAt.Y).Collider(ColliderShape.Box(2.2f, 1.4f)).With<SpriteButton>(s => s.FixedOrder = true);
        drum.AddChild("Body").Sprite(ArtLibrary.Sprite(MemoryGameArt.Drum)).Scale(1.4f).Layer("Front", 10);
        // The run's tap area, apart from the button that starts it and larger: 0.5 further out on
        // either side, 0.6 higher and 0.4 lower. The game takes it as a BoxCollider2D, so it has
        // to stay a box.
        world.AddChild("DrumArea").At(DrumAt.X, DrumAt.Y + 0.1f).Collider(ColliderShape.Box(3.2f, 2.4f, trigger: true));

        var king = world.AddChild("DwarfKing").At(KingAt.X, KingAt.Y).Collider(ColliderShape.Box(1.6f, 2.2f).At(0, 1.0f))
            .With<LevelID196DwarfKing>(u => u.FixedOrder = true)
            .Link<LevelID196DwarfKing, LevelID196RhythmGame>(At + "Track", (u, g) => u.rhythmGame = g)
            .Link<LevelID196DwarfKing, SimpleAnimationController>("./Figure", (u, a) => u.anim = a);
        var figure = king.AddChild("Figure").Scale(0.95f);
        LevelsContent.CastMember(figure, "DwarfKing", 30);
        Crown(figure, 30);
        // The clip names must match those LevelID196DwarfKing.OnPlay asks for. Its isRight starts
        // false, so the first beat plays HitL.
        figure.Then((go, _) =>
        {
            PoseClipBaker.AddMove(go, "HitR", HitRight, 0.06f, 0.1f);
            PoseClipBaker.AddMove(go, "HitL", HitLeft, 0.06f, 0.1f);
        });
        // Hangs from the king and not from Figure, so the hitting poses leave it still.
        king.AddChild("KingsDrum").Sprite(ArtLibrary.Sprite(MemoryGameArt.Drum)).At(0.55f, 0.25f).Scale(0.6f).Layer("Default", 45);

        Track(root);
        CoinClips.HiddenCoin(root, Id, DoorAt.X, DoorAt.Y + 3.2f);
        ClosingPicture(root);
        var fade = StoryLevelKit.Fade(root.SceneObject, "Fade");
        root.AddChild("Controller").With<LevelID196Controller>(c => c.fade = fade)
            .Link<LevelID196Controller>(At + "World", (c, w) => c.world = w)
            .Link<LevelID196Controller>(At + "CompleteScene", (c, s) => c.completeScene = s)
            .Link<LevelID196Controller, SpriteButton>(At + "World/Drum", (c, d) => c.dram = d)
            .Link<LevelID196Controller, SimpleAnimationController>(At + "World/Door", (c, a) => c.doorAnim = a)
            .Link<LevelID196Controller, LevelID196RhythmGame>(At + "Track", (c, g) => c.rhythmGame = g);
        _ = door;
    }

    private static void Track(ObjectBuilder root)
    {
        var track = root.AddChild("Track").At(0, TrackY).With<LevelID196RhythmGame>(g =>
        {
            // The same array feeds the carving, so wall and game agree. IsCoinSuccess wants it
            // reversed, off on off off on on off on; a pattern that reads the same both ways would
            // make the door's run the coin's run as well.
            g.noteDatas.AddRange(Pattern);
            g.speed = Speed;
            g.noteInterval = Interval;
            g.startLen = StartLen;
            g.endLen = EndLen;
            g.noteMergin = Margin;
            g.EnableCancel = true;
            g.sound = StoryLevelKit.Sound("Drum");
        })
            .Link<LevelID196RhythmGame, LevelID196DwarfKing>(At + "World/DwarfKing", (g, u) => g.dwarfKing = u)
            .Link<LevelID196RhythmGame, LevelID196Controller>(At + "Controller", (g, c) => g.controller = c)
            .Link<LevelID196RhythmGame, ZenthicCoin>(At + "Coin", (g, c) => g.coin = c)
            .Link<LevelID196RhythmGame, BoxCollider2D>(At + "World/DrumArea", (g, a) => g.tapArea = a)
            .Link<LevelID196RhythmGame>("./Line", (g, l) => g.line = l)
            .Link<LevelID196RhythmGame>("./Notes", (g, n) => g.noteContainer = n);
        // The links to Line, Notes and Notes/Note need nodes of those names under Track, and no
        // other call here adds them.
        RhythmBarKit.Plain(track, StartLen, LineX);
        track.Link<LevelID196RhythmGame, RhythmGameNote>("./Notes/Note", (g, n) => g.notes.Add(n));
        // Hidden until needed: both the drum's press and the king's Detect activate the bar before
        // starting it.
        track.Inactive();
    }

    /// <summary>The king's crown, on his head so that it follows every move of it.</summary>
    private static void Crown(ObjectBuilder member, int baseOrder) => member.Then((go, _) =>
    {
        // Needs the cast rig in place, so CastMember must have been called on this member; a
        // missing rig or head throws here.
        var head = go.Transform.Find(CastRig.RigName)!.Find(CastRig.Head)!;
        var crown = new SceneObject("Crown");
        crown.Transform.SetParent(head, false);
        crown.Transform.LocalPosition = new Vector3(0.02f, 1.32f, 0f);
        crown.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        var r = crown.AddComponent<SpriteRenderer>();
        r.Sprite = ArtLibrary.Sprite(ItemArt.Name(Morvane.Data.ItemData.Type.Crown));
        // Counted from the order given to CastMember, so pass the same number to both: 30 gives 37
        // in the hall, 20 gives 27 in the closing picture.
        r.SortingOrder = baseOrder + 7;
    });

    private static readonly Pose HitRight = new("HitR", Expression.Angry,
        new PartPose(CastRig.ArmFront, Turn: 35), new PartPose(CastRig.ArmBack, Turn: 110), new PartPose(CastRig.Head, Turn: -6));

    /// <summary>
    /// HitRight with the two arm angles swapped; the head tilts the same way in both.
    /// </summary>
    private static readonly Pose HitLeft = new("HitL", Expression.Angry,
        new PartPose(CastRig.ArmFront, Turn: 110), new PartPose(CastRig.ArmBack, Turn: 35), new PartPose(CastRig.Head, Turn: -6));

    /// <summary>The dwarves' hall: rough brown stone, two lamps, the floor of slabs.</summary>
    private static void Hall(ObjectBuilder world)
    {
        // Centre 2.8 less half the height of 12 puts the foot at -3.2, which is GroundY. The 2.8
        // is written out, so moving GroundY means changing it too.
        world.AddChild("Wall").Quad(9f, 12f).Color(P.Hex(0x6A5444)).At(0, 2.8f).Layer("Bg", 1);
        for (int row = 0; row < 7; row++)
            world.AddChild("Course" + row).Quad(9f, 0.06f).Color(P.Hex(0x58463A)).At(0, GroundY + 1.0f + 1.1f * row).Layer("Bg", 2);
        world.AddChild("LampLeft").Sprite(ArtLibrary.Sprite("Torch")).At(-3.7f, GroundY + 2.2f).Scale(0.45f).Layer("Back", 2);
        world.AddChild("LampRight").Sprite(ArtLibrary.Sprite("Torch")).At(3.3f, GroundY + 2.2f).Scale(0.45f).Layer("Back", 2);
        // Half its height of 5 is the 2.5 taken off, so its top stays on GroundY.
        world.AddChild("Floor").Quad(9f, 5f).Color(P.Hex(0x4A3C32)).At(0, GroundY - 2.5f).Layer("Bg", 3);
        world.AddChild("FloorEdge").Quad(9f, 0.12f).Color(P.Hex(0x3A2E26)).At(0, GroundY).Layer("Bg", 4);
    }

    /// <summary>The rhythm cut in the wall under the moss: a round mark for a beat, a short dash for a rest.</summary>
    private static void Carving(ObjectBuilder world)
    {
        var carving = world.AddChild("Carving").At(MossAt.X, MossAt.Y);
        carving.AddChild("Slab").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(3.3f / 1.12f, 1.1f / 1.12f).Color(P.Hex(0x8A7A6A)).Layer("Back", 9);
        for (int i = 0; i < Pattern.Length; i++)
        {
            // Spaced for eight entries, from -1.36 to 1.37, which centres the row on the slab;
            // another pattern length needs a new start or step.
            float x = -1.36f + 0.39f * i;
            if (Pattern[i]) carving.AddChild("Beat" + i).Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0x3A2E26)).At(x, 0).Scale(0.24f).Layer("Back", 10);
            else carving.AddChild("Rest" + i).Quad(0.18f, 0.06f).Color(P.Hex(0x3A2E26)).At(x, 0).Layer("Back", 10);
        }
    }

    /// <summary>The closing picture: beyond the door the dwarves' treasure hall, Zizo cheering, the king beside him.
    /// It starts lower and larger and glides into place.</summary>
    private static void ClosingPicture(ObjectBuilder root)
    {
        // This offset and scale are the start of the glide: CoComplete2 reads them and moves to
        // zero and one, so halfway the scene is at y -0.75 and scale 1.15. Lay out the children
        // for the end state.
        var scene = root.AddChild("CompleteScene").At(0, -1.5f).Scale(1.3f).Inactive();
        scene.AddChild("Hall").Quad(12f, 20f).Color(P.Hex(0x5A4636)).Layer("Bg", 4);
        scene.AddChild("Floor").Quad(12f, 6f).Color(P.Hex(0x3E3028)).At(0, -5f).Layer("Bg", 5);
        for (int i = 0; i < 5; i++)
            scene.AddChild("Gem" + i).Sprite(ArtLibrary.Sprite(i % 2 == 0 ? "Gem" : "GemRed")).At(-2.4f + 1.2f * i, 2.0f + 0.4f * (i % 2)).Scale(0.55f).Layer("Back", 6);
        scene.AddChild("Chest").Sprite(ArtLibrary.Sprite("ChestOpen")).At(0, -2.2f).Scale(1.4f).Layer("Back", 6);
        var zizo = scene.AddChild("ZizoCheer").At(-1.8f, -2.2f).Scale(0.9f);
        StoryLevelKit.Member<Zizo>(zizo, "Zizo", 20);
        LevelsContent.HoldPose(zizo.SceneObject, "Win");
        // A second king, since the hall's own goes dark with World before this scene is shown.
        var king = scene.AddChild("King").At(1.9f, -2.2f).Scale(0.95f).Mirror();
        LevelsContent.CastMember(king, "DwarfKing", 20);
        Crown(king, 20);
        LevelsContent.HoldPose(king.SceneObject, "Laugh");
    }
}
