/*
 * Builds the scene tree of level 169 from the constants below and hands its pieces to the
 * controller, the two rhythm bars and the two draggable units. Build is the entry point: Corridor
 * draws the background, Unit makes the draggable figures, and Bar makes both the sample bar and
 * the play bar from the same pattern and timing. References are attached in two ways, by Link
 * calls that name a path and by Then callbacks that look up built objects, so object names and
 * path strings have to agree.
 */
using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 169, the door of the secret knock: it opens only to the devil mages' own rhythm. The mage brought to the door
/// knocks it (the bar above plays it by itself) and is let in; Zizo brought to the door starts his try with the green
/// button and taps the same rhythm on the door as each note crosses the line.
/// </summary>
internal static class Level169Content
{
    public const int Id = 169;

    /// <summary>The knock: note i is knocked where true.</summary>
    public static readonly bool[] Pattern = { true, true, false, true, false, true, true };

    /// <summary>
    /// Bar copies these into both rhythm games, so the sample and the player's try run on the same
    /// numbers. StartLen is also passed to the template note.
    /// </summary>
    public const float Speed = 2.4f, Interval = 1.0f, StartLen = 4.0f, EndLen = 3f, Margin = 0.5f;
    public const float GroundY = -3.2f, LineX = -2.4f, TrackY = 1.6f, DoorX = 0f, BandWidth = 6.6f;
    public static readonly Vector2 MageAt = new(2.4f, GroundY), ZizoAt = new(-2.4f, GroundY);

    private const string At = "Level_id169/World/";

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x2B2440), P.Hex(0x4A3A5A), ("Game", "Select3"), ("StartGame", "Popup"));
        var world = root.AddChild("World");
        Corridor(world);
        var door = DoorPuzzleKit.SwingDoor(world.AddChild("Door").At(DoorX, GroundY).Scale(0.9f), "Back", 5);
        // SwingDoor's result gets one more clip here, because the controller plays "Close" by name
        // after somebody has gone through.
        door.Then((go, _) =>
        {
            var close = new AnimationClip("Close") { WrapMode = ClipWrapMode.Once };
            // The two tracks flip together at 0.2, so one leaf takes over from the other with no
            // gap or overlap. The length of 0.3 runs a little past that last key.
            close.Active("Closed", (0f, false), (0.2f, true));
            close.Active("Open", (0f, true), (0.2f, false));
            close.Length = 0.3f;
            go.GetComponent<ClipPlayer>()!.AddClip(close, "Close");
        });
        // The knob hangs under World and not under Door, which lets the controller switch it off
        // and on apart from the door's own clips.
        world.AddChild("Knob").Sprite(ArtLibrary.Sprite("Circle")).At(DoorX + 0.25f, GroundY + 0.8f).Scale(0.14f).Color(P.Gold).Layer("Back", 8);
        // This box covers X from -0.6 to 0.6. The units' boxes are 1.0 wide and start at X = 2.4
        // and -2.4, reaching in only to 1.9 and -1.9, so neither touches the door before it is
        // dragged.
        world.AddChild("DoorArea").At(DoorX, GroundY + 1f).Collider(ColliderShape.Box(1.2f, 2f, trigger: true));

        var mage = Unit(world, "DevilMage", "DevilMage", MageAt, isZizo: false);
        var zizo = Unit(world, "Zizo", "Zizo", ZizoAt, isZizo: true);
        // The knocking mage is a separate object standing at the door, so the controller can hide
        // the draggable unit and show this one in its place. Zizo has the same pair.
        var mageKnock = world.AddChild("MageKnocking").At(DoorX + 0.85f, GroundY).Scale(0.62f).Mirror();
        StoryLevelKit.Member<CharacterBase>(mageKnock, "DevilMage", 30);
        // The clip is added first and the figure switched off after it in the same callback; the
        // controller switches it on when the knocking starts.
        mageKnock.Then((go, _) => { PoseClipBaker.AddMove(go, "Knocking", Knock, 0.06f, 0.1f); go.SetActive(false); });
        var zizoKnock = world.AddChild("ZizoKnocking").At(DoorX - 0.85f, GroundY).Scale(0.62f);
        StoryLevelKit.Member<Zizo>(zizoKnock, "Zizo", 30);
        zizoKnock.Then((go, _) => { PoseClipBaker.AddMove(go, "Knocking", Knock, 0.06f, 0.1f); go.SetActive(false); });

        var track = world.AddChild("Track").At(0, TrackY);
        var sample = Bar(track, "SampleBar", isSample: true);
        var play = Bar(track, "PlayBar", isSample: false);
        // As a child of the play bar, the button appears and disappears with it. Up starts visible
        // and Down hidden, and both are handed to the rhythm game further down.
        var button = play.AddChild("PlayButton").At(2.3f, -1.6f).Scale(0.9f).Collider(ColliderShape.Box(1.2f, 1.2f)).With<SpriteButton>(s => s.FixedOrder = true);
        button.AddChild("Up").Sprite(ArtLibrary.Sprite(MemoryGameArt.PlayButton)).Layer("Front", 20);
        button.AddChild("Down").Sprite(ArtLibrary.Sprite(MemoryGameArt.PlayButtonDown)).Layer("Front", 20).Inactive();
        // The area reaches from X = -2.9 to 1.7 and Y = -4.2 to -1.0, around the door and the
        // knocking Zizo. The play button's centre lies at Y = 1.6 - 1.6 = 0, above it, so pressing
        // the button is not also a tap on the door.
        var tapArea = world.AddChild("KnockArea").At(-0.6f, GroundY + 0.6f).Collider(ColliderShape.Box(4.6f, 3.2f, trigger: true));

        // The second type argument picks the component to fetch from the path. The knob's link has
        // none and passes the scene object itself.
        root.AddChild("Controller").With<LevelID169Controller>()
            .Link<LevelID169Controller, LevelID169RhythmGame>(At + "Track/PlayBar", (c, g) => c.rhythumGamePlay = g)
            .Link<LevelID169Controller, LevelID169RhythmGame>(At + "Track/SampleBar", (c, g) => c.rhythumGameSample = g)
            .Link<LevelID169Controller, LevelID169Unit>(At + "DevilMage", (c, u) => c.devilMage = u)
            .Link<LevelID169Controller, CharacterBase>(At + "MageKnocking", (c, m) => c.devilMageKnocking = m)
            .Link<LevelID169Controller, LevelID169Unit>(At + "Zizo", (c, u) => c.zizo = u)
            .Link<LevelID169Controller, Zizo>(At + "ZizoKnocking", (c, z) => c.zizoKnocking = z)
            .Link<LevelID169Controller, SimpleAnimationController>(At + "Door", (c, a) => c.doorAnim = a)
            .Link<LevelID169Controller>(At + "Knob", (c, o) => c.doorKnob = o);
        // This callback sits on the root because it joins objects from several branches: the
        // controller, the tap area, the bars and the knocking figures.
        root.Then((_, kit) =>
        {
            var c = kit.Find("Level_id169/Controller").GetComponent<LevelID169Controller>()!;
            var area = kit.Find(At + "KnockArea").GetComponent<BoxCollider2D>()!;
            var s = kit.Find(At + "Track/SampleBar").GetComponent<LevelID169RhythmGame>()!;
            var p = kit.Find(At + "Track/PlayBar").GetComponent<LevelID169RhythmGame>()!;
            foreach (var g in new[] { s, p })
            {
                g.controller = c;
                // Both bars have a child called "Line", so it is looked up below each bar's own
                // transform.
                g.line = g.Transform.Find("Line")!.SceneObject;
                g.tapArea = area;
            }
            s.characterAnim = kit.Find(At + "MageKnocking").GetComponent<SimpleAnimationController>();
            p.characterAnim = kit.Find(At + "ZizoKnocking").GetComponent<SimpleAnimationController>();
            p.playButton = kit.Find(At + "Track/PlayBar/PlayButton").GetComponent<SpriteButton>();
            p.buttonUp = kit.Find(At + "Track/PlayBar/PlayButton/Up");
            p.buttonDown = kit.Find(At + "Track/PlayBar/PlayButton/Down");
            // Only the player's bar gets this flag; its OnCanceled override leads back to the drag
            // stage through ResetGamePlay.
            p.EnableCancel = true;
            // Both bars are hidden once their references are set, and the controller shows the one
            // it needs.
            s.SceneObject.SetActive(false);
            p.SceneObject.SetActive(false);
        });
        // These discards do nothing at run time; the objects already belong to the tree through
        // AddChild.
        _ = mage; _ = zizo; _ = sample; _ = tapArea;
    }

    /// <summary>
    /// One pose serves both knocking figures. AddMove turns it into the "Knocking" clip, the name
    /// LevelID169RhythmGame plays on each knock.
    /// </summary>
    private static readonly Pose Knock = new("Knock", Expression.Normal, Pose.Part(CastRig.ArmFront, 95), Pose.Part(CastRig.ArmBack, -10), new PartPose(CastRig.Item, Visible: false));

    private static ObjectBuilder Unit(ObjectBuilder world, string name, string who, Vector2 at, bool isZizo)
    {
        // The offset of 0.85 is half the height of 1.7, so the box stands on the unit's position,
        // at the feet, instead of being centred on it.
        var u = world.AddChild(name).At(at.X, at.Y).Collider(ColliderShape.Box(1.0f, 1.7f, trigger: true).At(0, 0.85f))
            .With<LevelID169Unit>(x => { x.IsZizo = isZizo; x.IsBackToPosition = true; x.FixedOrder = true; })
            .Link<LevelID169Unit, LevelID169Controller>("Level_id169/Controller", (x, c) => x.controller = c)
            .Link<LevelID169Unit, BoxCollider2D>(At + "DoorArea", (x, c) => x.doorCol = c)
            .Link<LevelID169Unit, CharacterBase>("./Figure", (x, c) => x.character = c);
        // The link above already refers to "./Figure", so this child has to keep that name.
        var figure = u.AddChild("Figure").Scale(0.62f);
        if (!isZizo) figure.Mirror();
        if (isZizo) StoryLevelKit.Member<Zizo>(figure, who, 40);
        else StoryLevelKit.Member<CharacterBase>(figure, who, 40);
        return u;
    }

    private static ObjectBuilder Bar(ObjectBuilder track, string name, bool isSample)
    {
        var bar = track.AddChild(name).With<LevelID169RhythmGame>(g =>
        {
            // Seven entries are added, five of them knocks: notes 0, 1, 3, 5 and 6 are true, and 2
            // and 4 are rests.
            g.noteDatas.AddRange(Pattern);
            g.speed = Speed;
            g.noteInterval = Interval;
            g.startLen = StartLen;
            g.endLen = EndLen;
            g.noteMergin = Margin;
            g.IsSample = isSample;
            g.sound = StoryLevelKit.Sound("Drum");
        });
        // Each bar draws its own band and line, so nothing of the bar shows while no knock is played; the band's
        // round ends stay inside the screen.
        bar.AddChild("Band").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(BandWidth / 1.12f, 1.2f / 1.12f).Color(P.Hex(0x3A2E4A)).Layer("Front", 0);
        bar.AddChild("Line").At(LineX, 0).Quad(0.14f, 1.15f).Color(P.Lemon).Layer("Front", 1);
        // The callback below expects this helper to leave a child "Notes" with a "Note" in it
        // carrying a RhythmGameNote.
        RhythmBarKit.TemplateNote(bar, StartLen, 1.2f, 0.85f);
        bar.Then((go, _) =>
        {
            var g = go.GetComponent<LevelID169RhythmGame>()!;
            g.noteContainer = go.Transform.Find("Notes")!.SceneObject;
            g.notes.Add(g.noteContainer.Transform.Find("Note")!.SceneObject.GetComponent<RhythmGameNote>()!);
        });
        return bar;
    }

    /// <summary>The corridor before the mages' door: dark stone, a lamp over the door, the floor.</summary>
    private static void Corridor(ObjectBuilder world)
    {
        world.AddChild("Wall").Quad(9f, 12f).Color(P.Hex(0x4A4560)).At(0, 1.5f).Layer("Bg", 1);
        // Five lines, 1.3 apart, run from Y = -2.2 up to 3.0.
        for (int i = 0; i < 5; i++)
            world.AddChild("Course" + i).Quad(9f, 0.06f).Color(P.Hex(0x3A3650)).At(0, -2.2f + i * 1.3f).Layer("Bg", 2);
        world.AddChild("Arch").Sprite(ArtLibrary.Sprite("RoundBox")).At(DoorX, GroundY + 1.2f).Scale(1.6f / 1.12f, 2.5f / 1.12f).Color(P.Charcoal).Layer("Back", 1);
        world.AddChild("Lamp").Sprite(ArtLibrary.Sprite("Torch")).At(DoorX + 1.2f, GroundY + 2.0f).Scale(0.5f).Layer("Back", 3);
        // Centred 1.7 below GroundY and 3.4 high, the floor has its top edge exactly at GroundY,
        // where the figures stand.
        world.AddChild("Floor").Quad(9f, 3.4f).Color(P.DarkStone).At(0, GroundY - 1.7f).Layer("Bg", 5);
        world.AddChild("FloorEdge").Quad(9f, 0.1f).Color(P.Hex(0x3A3650)).At(0, GroundY).Layer("Bg", 6);
    }
}
