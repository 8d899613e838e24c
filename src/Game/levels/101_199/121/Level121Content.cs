/*
 * Assembles the scene of the bell puzzle in code: art, colliders, components and the references
 * between them. The bell and the sample board both switch the Rhythm object on and start its
 * sample, and the notes it reports come back to the board as lamp flashes. The drum goes through
 * the controller, which starts the player's turn on the same Rhythm object; success leads to the
 * door sequence, failure makes the drum pressable again. Callbacks given to Then wire up
 * components and objects looked up by path, so the object names used here must stay in step with
 * those paths.
 */
using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 121, the bell rhythm: a temple door opens to a rhythm in two voices. The bell (or the board beside it) rings
/// it, each voice lighting its own lamp on the board; the drum starts Zizo's answer, its left head for the first voice
/// and its right head for the second, tapped as the notes cross the line. The right rhythm opens the door.
/// </summary>
internal static class Level121Content
{
    public const int Id = 121;

    /// <summary>The door's rhythm, a note at a time: 0 rest, 1 the first voice, 2 the second, 3 both.</summary>
    public static readonly int[] Pattern = { 1, 3, 2, 0, 2, 1 };

    /// <summary>
    /// StartLen is a height above the line, as it also places the Notes container: 3.6 over LineY
    /// -1.6 starts it at y 2.0 in the level's coordinates.
    /// </summary>
    public const float Speed = 2.4f, Interval = 1.2f, StartLen = 3.6f, EndLen = 1.2f, Margin = 0.6f;
    public const float LineY = -1.6f, Lane1X = -0.8f, Lane2X = 0.8f, DrumY = -4.1f;

    public static void Build(SceneKit k)
    {
        // The list name "Failed" must match the one the rhythm game asks for when the player's
        // answer is wrong.
        var root = LevelFrame.Story(k, Id, P.Hex(0x6A5A8A), P.Hex(0xC8B8D8), ("Failed", "Stupid2"));
        Temple(root);
        // The controller opens this door by playing "Open" on its SimpleAnimationController, so
        // the object must keep both its name and that animation.
        var door = DoorPuzzleKit.SwingDoor(root.AddChild("Door").At(2.3f, 0.9f).Scale(1.1f), "Back", 5);

        var bell = root.AddChild("Bell").At(-2.5f, 2.4f).Collider(ColliderShape.Box(1.0f, 1.2f))
            .With<LevelID121Bell>(b => { b.interaction = Unit.Interaction.Touch; b.FixedOrder = true; })
            .With<ActionTrigger>();
        // An empty pivot: the ring clip turns this one object by name, and the body, lip and
        // clapper swing together because they hang under it.
        var swing = bell.AddChild("Swing");
        swing.AddChild("Body").Sprite(ArtLibrary.Sprite("Triangle")).Scale(0.9f, 1.0f).Color(P.Gold).Layer("Back", 10);
        swing.AddChild("Lip").Quad(1.0f, 0.14f).Color(P.Hex(0xB08A2A)).At(0, -0.45f).Layer("Back", 11);
        swing.AddChild("Clapper").Sprite(ArtLibrary.Sprite("Circle")).At(0, -0.6f).Scale(0.18f).Color(P.Hex(0x8A6A2A)).Layer("Back", 9);
        root.AddChild("BellBeam").Quad(1.6f, 0.16f).Color(P.DarkWood).At(-2.5f, 3.0f).Layer("Back", 8);
        bell.Then((go, _) =>
        {
            var player = go.AddComponent<ClipPlayer>();
            player.PlayAutomatically = false;
            var ring = new AnimationClip("Ring") { WrapMode = ClipWrapMode.Once };
            // The swing goes to 18 degrees at 0.1 s, back through to -14 at 0.3 s and rests at 0
            // by 0.5 s, which is also the clip's length; a shorter length would cut off the return
            // to rest.
            ring.Rotation("Swing", (0f, Vector3.Zero), (0.1f, new Vector3(0, 0, 18f)), (0.3f, new Vector3(0, 0, -14f)), (0.5f, Vector3.Zero));
            ring.Length = 0.5f;
            player.AddClip(ring, "Ring");
            var b = go.GetComponent<LevelID121Bell>()!;
            b.anim = go.AddComponent<SimpleAnimationController>();
            b.anim.anim = player;
            // Action id 1 is the one LevelID121Bell.StartAction turns into the ring animation;
            // another id would fall through to the base class and the bell would not swing.
            go.GetComponent<ActionTrigger>()!.actions.Add(new TargetAction(b, 1));
        });

        var board = root.AddChild("SampleBoard").At(-2.5f, 0.6f).Collider(ColliderShape.Box(1.4f, 1.4f))
            .With<LevelID121SampleBoard>(b => { b.interaction = Unit.Interaction.Touch; b.FixedOrder = true; })
            .Link<LevelID121SampleBoard, SpriteRenderer>("./Light1", (b, l) => b.light1 = l)
            .Link<LevelID121SampleBoard, SpriteRenderer>("./Light2", (b, l) => b.light2 = l);
        board.AddChild("Panel").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(1.4f / 1.12f).Color(P.DarkWood).Layer("Back", 10);
        board.AddChild("Lamp1").Sprite(ArtLibrary.Sprite("Circle")).At(-0.3f, 0).Scale(0.38f).Color(P.Hex(0x7A3A3A)).Layer("Back", 11);
        board.AddChild("Lamp2").Sprite(ArtLibrary.Sprite("Circle")).At(0.3f, 0).Scale(0.38f).Color(P.Hex(0x3A4A7A)).Layer("Back", 11);
        // The lights lie over the lamps (order 12 against 11), a little larger and fully
        // transparent at the start. The board shows a note by raising their alpha, so the coloured
        // lamps below never change.
        board.AddChild("Light1").Sprite(ArtLibrary.Sprite("Circle")).At(-0.3f, 0).Scale(0.42f).Color(new Color(1f, 1f, 1f, 0f)).Layer("Back", 12);
        board.AddChild("Light2").Sprite(ArtLibrary.Sprite("Circle")).At(0.3f, 0).Scale(0.42f).Color(new Color(1f, 1f, 1f, 0f)).Layer("Back", 12);

        TwoLaneRhythmKit.Track(root, 3.2f, LineY, Lane1X, Lane2X);
        var game = root.AddChild("Rhythm").At(0, LineY).With<LevelID121RhythmGame>(g =>
        {
            // The values are copied into the game's own list. Counting slots from 0, the first
            // voice sounds in 1, 3, 1 at slots 0, 1 and 5, the second at slots 1, 2 and 4, and
            // slot 3 is silent.
            g.noteDatas.AddRange(Pattern);
            g.speed = Speed;
            g.noteInterval = Interval;
            g.startLen = StartLen;
            g.endLen = EndLen;
            g.noteMergin = Margin;
            g.sound1 = StoryLevelKit.Sound("Chime2");
            g.sound2 = StoryLevelKit.Sound("Drum");
            g.EnableCancel = false;
        });
        game.AddChild("Line").Quad(3.0f, 0.1f).Color(P.Lemon).Layer("Front", 1);
        // The container starts StartLen above the line and holds one note object for each lane,
        // although the pattern sounds each lane three times.
        var notes = game.AddChild("Notes").At(0, StartLen);
        TwoLaneRhythmKit.Note(notes, "Note1", Lane1X, TwoLaneRhythmKit.NoteColour1);
        TwoLaneRhythmKit.Note(notes, "Note2", Lane2X, TwoLaneRhythmKit.NoteColour2);
        // The tap areas are moved 0.1 outward from their lanes, so they span x -1.7 to -0.1 and
        // 0.1 to 1.7. The 0.2 gap between them keeps one tap point from falling in both halves.
        root.AddChild("TapArea1").At(Lane1X - 0.1f, DrumY).Collider(ColliderShape.Box(1.6f, 1.8f, trigger: true));
        root.AddChild("TapArea2").At(Lane2X + 0.1f, DrumY).Collider(ColliderShape.Box(1.6f, 1.8f, trigger: true));
        game.Then((go, kit) =>
        {
            var g = go.GetComponent<LevelID121RhythmGame>()!;
            g.line = go.Transform.Find("Line")!.SceneObject;
            g.noteContainer = go.Transform.Find("Notes")!.SceneObject;
            g.notes1.Add(TwoLaneRhythmKit.NoteOf(g.noteContainer, "Note1"));
            g.notes2.Add(TwoLaneRhythmKit.NoteOf(g.noteContainer, "Note2"));
            g.tapArea1 = kit.Find("Level_id121/TapArea1").GetComponent<BoxCollider2D>();
            g.tapArea2 = kit.Find("Level_id121/TapArea2").GetComponent<BoxCollider2D>();
            g.board = kit.Find("Level_id121/SampleBoard").GetComponent<LevelID121SampleBoard>();
            // The board and the bell need this reference back to the game: their Detect methods
            // skip the sample when it is null.
            g.board!.rhythmGame = g;
            kit.Find("Level_id121/Bell").GetComponent<LevelID121Bell>()!.rhythmGame = g;
        });
        // The game stays switched off between runs. The bell, the board and the controller
        // activate it just before starting a run, and its end handlers switch it off again.
        game.Inactive();

        // The button shares its place with the tap areas. The controller makes it inactive for the
        // player's turn, so hitting the drum then cannot start another turn.
        var drum = root.AddChild("Drum").At(0, DrumY).Collider(ColliderShape.Box(2.2f, 1.4f)).With<SpriteButton>(s => s.FixedOrder = true);
        drum.AddChild("Body").Sprite(ArtLibrary.Sprite(MemoryGameArt.Drum)).Scale(1.4f).Layer("Front", 10);
        drum.AddChild("Split").Quad(0.05f, 0.5f).Color(P.Ink).At(0, 0.35f).Layer("Front", 11);
        var sticks = root.AddChild("DrumSticks").At(0, DrumY + 1.1f);
        sticks.AddChild("StickL").Quad(0.08f, 0.9f).Color(P.Wood).At(-0.5f, 0).Rotate(30f).Layer("Front", 12);
        sticks.AddChild("StickR").Quad(0.08f, 0.9f).Color(P.Wood).At(0.5f, 0).Rotate(-30f).Layer("Front", 12);

        var zizo = root.AddChild("Zizo").At(-2.3f, -4.2f).Scale(0.7f);
        // Zizo and the crow both get the cheer under the name "Idle2", which the controller plays
        // when the door opens.
        StoryLevelKit.Member<CharacterBase>(zizo, "Zizo", 30).Then((go, _) => PoseClipBaker.AddMove(go, "Idle2", Cheer, 0.2f, 0.8f));
        var crow = root.AddChild("Crow").At(2.4f, -4.2f).Scale(0.6f).Mirror();
        StoryLevelKit.Member<CharacterBase>(crow, "Crow", 30).Then((go, _) => PoseClipBaker.AddMove(go, "Idle2", Cheer, 0.2f, 0.8f));

        root.AddChild("Controller").With<LevelID121Controller>()
            .Link<LevelID121Controller, SpriteButton>("Drum", (c, d) => c.drum = d)
            .Link<LevelID121Controller, LevelID121RhythmGame>("Rhythm", (c, g) => c.rhythmGame = g)
            .Link<LevelID121Controller, SimpleAnimationController>("Door", (c, a) => c.doorAnim = a)
            .Link<LevelID121Controller>("DrumSticks", (c, s) => c.drumSticks = s)
            .Link<LevelID121Controller, CharacterBase>("Zizo", (c, z) => c.zizo = z)
            .Link<LevelID121Controller, CharacterBase>("Crow", (c, z) => c.crow = z);
        // The game reports its result through this link. Without it a right answer would not open
        // the door, and a wrong one would leave the drum inactive.
        root.Then((go, kit) => kit.Find("Level_id121/Rhythm").GetComponent<LevelID121RhythmGame>()!.controller = kit.Find("Level_id121/Controller").GetComponent<LevelID121Controller>());
    }

    private static readonly Pose Cheer = new("Idle2", Expression.Happy,
        new PartPose(CastRig.ArmFront, Turn: 150), new PartPose(CastRig.ArmBack, Turn: -150), new PartPose(CastRig.Root, Dy: 0.05f));

    /// <summary>The temple: stone pillars, a floor, a hanging lamp.</summary>
    private static void Temple(ObjectBuilder root)
    {
        root.AddChild("Wall").Quad(9f, 10f).Color(P.Hex(0x8A7E9A)).At(0, 1f).Layer("Bg", 1);
        root.AddChild("Floor").Quad(9f, 4f).Color(P.Hex(0x6A5E5A)).At(0, -4.8f).Layer("Bg", 2);
        foreach (var x in new[] { -3.3f, 3.3f })
            root.AddChild("Pillar" + x).Quad(0.6f, 9f).Color(P.Hex(0xA89CB4)).At(x, 0.5f).Layer("Bg", 3);
        // The dark arch lies at order 1, behind the door at 5, so it is what shows in the doorway
        // once the door has swung away.
        root.AddChild("DoorArch").Sprite(ArtLibrary.Sprite("RoundBox")).At(2.3f, 1.5f).Scale(1.7f / 1.12f, 2.6f / 1.12f).Color(P.Charcoal).Layer("Back", 1);
    }
}
