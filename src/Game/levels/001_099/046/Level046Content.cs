/*
 * Builds level 46's scene and wires it for play. A dropped LevelID46Unit tells the controller it
 * has reached the door; the controller then hides the draggable, shows that character's knocking
 * double and turns on a rhythm bar. When the bar's run ends, the bar calls back into the
 * controller, which plays the door clips and either restores the scene or moves on to the hall.
 * Build lays out the objects first and links the components in a last callback on the root. Those
 * links rest on object names and clip keys, so a rename must be made on both sides.
 */
using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 46, the secret knock: the hideout's door in the cliff opens only to the right knock. The injured soldier
/// dragged to the door knocks it (the bar along the top lights each knock as it passes the line) and is let in;
/// Zizo dragged to the door gets the same bar, started by its green button, and must knock on the door as each lit
/// note crosses the line. A tap away from the door stops his knocking.
/// </summary>
internal static class Level046Content
{
    public const int Id = 46;

    /// <summary>The knock: note i is a knock where true.</summary>
    public static readonly bool[] Pattern = { true, true, false, true, true, false, false, true };

    /// <summary>
    /// Both bars copy these timings, so the player's try runs exactly like the sample he has heard.
    /// </summary>
    public const float Speed = 2.4f, Interval = 1.2f, StartLen = 4.2f, EndLen = 3f, Margin = 0.6f;
    /// <summary>
    /// LineX is measured inside a bar and TrackY inside World. With the band centred on the bar, a
    /// line at -2.4 sits left of the middle.
    /// </summary>
    public const float LineX = -2.4f, TrackY = 2.7f;

    /// <summary>
    /// KnockX puts the knocking doubles at 0.35, just left of the door's collider, which starts at
    /// 1.6 - 0.8 = 0.8. The soldier is moved to his double's spot before he fades, so he vanishes
    /// where he knocked.
    /// </summary>
    private const float GroundY = -3.4f, DoorX = 1.6f, KnockX = 0.35f;

    private static readonly Pose Knock = new("Knocking", Expression.Normal,
        new PartPose(CastRig.ArmFront, Turn: 105), new PartPose(CastRig.Body, Turn: -5), new PartPose(CastRig.Head, Turn: -4));

    public static void Build(SceneKit k)
    {
        // The keys "Game" and "StartGame" are the ones the controller and the rhythm game pass to
        // PlaySEInList when Zizo's turn is set up and when his try starts.
        var root = LevelFrame.Story(k, Id, P.Hex(0x35405E), P.Hex(0x9A8CA8), ("Game", "Select2"), ("StartGame", "SwitchOn"));
        var world = root.AddChild("World");
        Cliff(world);

        // The box is raised by half its height, so it stands on the ground, from -3.4 up to -0.8.
        // Dropping a character counts as reaching the door when he intersects this box.
        var door = world.AddChild("Door").At(DoorX, GroundY).Collider(ColliderShape.Box(1.6f, 2.6f).At(0, 1.3f));
        door.AddChild("Frame").Sprite(ArtLibrary.Sprite("RoundBox")).At(0, 1.35f).Scale(2.0f / 1.12f, 3.0f / 1.12f).Color(P.Charcoal).Layer("Back", 4);
        // The door clips switch this child and "Open" by name. The knob hangs under it, so it
        // disappears with the shut door when the door opens.
        var closed = door.AddChild("Closed");
        closed.AddChild("Picture").Sprite(ArtLibrary.Sprite("Door")).Scale(1.3f).Layer("Back", 5);
        // The brass knocker, put aside while someone knocks.
        closed.AddChild("Knob").Sprite(ArtLibrary.Sprite("Circle")).At(0, 1.55f).Scale(0.3f).Color(P.Gold).Layer("Back", 7)
            .AddChild("Hole").Sprite(ArtLibrary.Sprite("Circle")).Scale(0.6f).Color(P.DarkWood).Layer("Back", 8);
        door.AddChild("Open").Inactive().AddChild("Picture").Sprite(ArtLibrary.Sprite("DoorOpen")).Scale(1.3f).Layer("Back", 5);
        DoorClips(door);

        var soldier = world.AddChild("Soldier").At(-2.7f, GroundY).Collider(ColliderShape.Box(1.3f, 2.4f).At(0, 1.2f));
        StoryLevelKit.Member<CharacterBase>(soldier, "Soldier", 20);
        LevelsContent.HoldPose(soldier.SceneObject, "Lose");
        soldier.Then((go, _) => go.GetComponent<CharacterBase>()!.sweat?.SetActive(true));
        // The order repeats the one given to Member above, because the unit sorts the character
        // back to it when he is let go at the door.
        Draggable(soldier, isZizo: false, 20);

        var zizo = world.AddChild("Zizo").At(-1.2f, GroundY).Collider(ColliderShape.Box(1.3f, 2.4f).At(0, 1.2f));
        StoryLevelKit.Member<Zizo>(zizo, "Zizo", 30);
        Draggable(zizo, isZizo: true, 30);

        // The doubles take the place of the draggables during a knock. They start hidden, and the
        // controller swaps them in and out.
        var soldierKnock = world.AddChild("SoldierKnocking").At(KnockX, GroundY).Inactive();
        StoryLevelKit.Member<CharacterBase>(soldierKnock, "Soldier", 40);
        // The clip key must stay "Knocking", since the rhythm game plays that key on the double
        // for a knock.
        soldierKnock.Then((go, _) => PoseClipBaker.AddMove(go, "Knocking", Knock, 0.06f, 0.1f));
        var zizoKnock = world.AddChild("ZizoKnocking").At(KnockX, GroundY).Inactive();
        StoryLevelKit.Member<Zizo>(zizoKnock, "Zizo", 40);
        zizoKnock.Then((go, _) => PoseClipBaker.AddMove(go, "Knocking", Knock, 0.06f, 0.1f));

        // Knocks count on the door and round it; a tap anywhere else stops Zizo's knocking.
        var knockArea = world.AddChild("KnockArea").At(0, -2.6f).Collider(ColliderShape.Box(7.2f, 6.4f, trigger: true));
        var sample = Bar(world, "SoldierKnock", isSample: true);
        var play = Bar(world, "ZizoKnock", isSample: false);
        // The button is a child of the bar, so it shows only while the bar does, and the rhythm
        // game hides it during a try. Its centre lies at 2.7 - 1.35 = 1.35, so even at full size
        // its collider ends at 0.75, above the knock area's top at -2.6 + 3.2 = 0.6.
        var go = play.AddChild("PlayButton").At(2.55f, -1.35f).Scale(0.9f).Collider(ColliderShape.Box(1.2f, 1.2f))
            .With<SpriteButton>(s => s.FixedOrder = true);
        go.AddChild("Up").Sprite(ArtLibrary.Sprite(MemoryGameArt.PlayButton)).Layer("Front", 20);
        go.AddChild("Down").Sprite(ArtLibrary.Sprite(MemoryGameArt.PlayButtonDown)).Layer("Front", 20).Inactive();

        // The hall hangs on the root beside World, because the ending turns World off and this on
        // while the screen is faded out.
        var complete = root.AddChild("CompleteScene").Inactive();
        Hall(complete);
        var fade = StoryLevelKit.Fade(root);

        var controller = root.AddChild("Knock").With<LevelID46Controller>(c => c.fade = fade);
        // The controller reaches most of these links through null checks, so a link left out here
        // makes its step drop out silently instead of raising an error.
        root.Then((_, kit) =>
        {
            string at = "Level_id" + Id + "/World/";
            var c = controller.SceneObject.GetComponent<LevelID46Controller>()!;
            c.World = world.SceneObject;
            c.CompleteScene = complete.SceneObject;
            c.rhythumGameSample = sample.SceneObject.GetComponent<LevelID46RhythumGame>();
            c.rhythumGamePlay = play.SceneObject.GetComponent<LevelID46RhythumGame>();
            c.soldierInjured = soldier.SceneObject.GetComponent<LevelID46Unit>();
            c.zizo = zizo.SceneObject.GetComponent<LevelID46Unit>();
            c.soldierKnocking = soldierKnock.SceneObject.GetComponent<CharacterBase>();
            c.zizoKnocking = zizoKnock.SceneObject.GetComponent<Zizo>();
            c.doorAnim = door.SceneObject.GetComponent<SimpleAnimationController>();
            c.doorKnob = kit.Find(at + "Door/Closed/Knob");
            var doorCol = door.SceneObject.GetComponent<BoxCollider2D>();
            foreach (var u in new[] { c.soldierInjured!, c.zizo! })
            {
                u.controller = c;
                // Without this collider a unit treats a drop at the door as a miss and goes home.
                u.doorCol = doorCol;
            }
            var area = knockArea.SceneObject.GetComponent<BoxCollider2D>()!;
            foreach (var (game, figure) in new[] { (c.rhythumGameSample!, soldierKnock), (c.rhythumGamePlay!, zizoKnock) })
            {
                game.controller = c;
                game.tapArea = area;
                // The figure is the knocking double, not the draggable, which is inactive while
                // the bar runs.
                game.characterAnim = figure.SceneObject.GetComponent<SimpleAnimationController>();
            }
            var p = c.rhythumGamePlay!;
            p.playButton = go.SceneObject.GetComponent<SpriteButton>();
            p.buttonUp = kit.Find(at + "ZizoKnock/PlayButton/Up");
            p.buttonDown = kit.Find(at + "ZizoKnock/PlayButton/Down");
            // Only the player's bar is given this; a cancelled try ends in the controller's
            // ResetGamePlay, which puts the characters back.
            p.EnableCancel = true;
        });
    }

    /// <summary>
    /// The character is looked up by its base type, so one helper serves both the soldier and Zizo.
    /// </summary>
    private static void Draggable(ObjectBuilder b, bool isZizo, int order) =>
        b.With<LevelID46Unit>(u => { u.IsZizo = isZizo; u.IsBackToPosition = true; u.defaultOrder = order; u.dragOrder = 100; })
            .Then((go, _) => go.GetComponent<LevelID46Unit>()!.character = go.GetComponent<CharacterBase>());

    /// <summary>The door's clips: "Open" swings it open, "Close" shuts it, "Default" shows it shut.</summary>
    private static void DoorClips(ObjectBuilder door)
    {
        var player = door.SceneObject.AddComponent<ClipPlayer>();
        (string Key, bool OpenAtEnd, float Length)[] clips = { ("Open", true, 0.5f), ("Close", false, 0.3f), ("Default", false, 0.1f) };
        foreach (var (key, open, length) in clips)
        {
            var clip = new AnimationClip(key) { WrapMode = ClipWrapMode.Once };
            // "Open" and "Close" hold the old state until 0.2 and then switch, inside their
            // lengths of 0.5 and 0.3. "Default" switches at 0, where both of its keys agree:
            // Closed on, Open off.
            float at = key == "Default" ? 0f : 0.2f;
            // The two tracks are opposites, so one picture shows at a time. For "Close", Closed
            // goes from off to on at 0.2 while Open goes from on to off.
            clip.Active("Closed", (0f, key != "Close"), (at, !open));
            clip.Active("Open", (0f, key == "Close"), (at, open));
            clip.Length = length;
            player.AddClip(clip, key);
        }
        door.With<SimpleAnimationController>(a => a.anim = player);
    }

    /// <summary>One bar of notes along the top, its band and line with it; only one bar shows at a time.</summary>
    private static ObjectBuilder Bar(ObjectBuilder world, string name, bool isSample)
    {
        var bar = world.AddChild(name).At(0, TrackY).Inactive().With<LevelID46RhythumGame>(g =>
        {
            // The values are copied into the bar's own list, so the two bars don't share one.
            g.noteDatas.AddRange(Pattern);
            g.speed = Speed;
            g.noteInterval = Interval;
            g.startLen = StartLen;
            g.endLen = EndLen;
            g.noteMergin = Margin;
            g.IsSample = isSample;
            g.sound = StoryLevelKit.Sound("Door");
        });
        bar.AddChild("Band").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(7.0f / 1.12f, 1.3f / 1.12f).Color(P.Hex(0x3A2E38)).Layer("Front", 0);
        bar.AddChild("Line").At(LineX, 0).Quad(0.14f, 1.25f).Color(P.Lemon).Layer("Front", 1);
        bar.AddChild("LineRing").At(LineX, 0).Sprite(ArtLibrary.Sprite(MemoryGameArt.NoteGlow)).Scale(0.9f).Color(new Color(1, 1, 1, 0.5f)).Layer("Front", 1);
        RhythmBarKit.TemplateNote(bar, StartLen, 1.3f, 0.95f);
        // The lookups need the line and the template note made above; a missing child fails here,
        // while the level is being built.
        bar.Then((go, _) =>
        {
            var g = go.GetComponent<LevelID46RhythumGame>()!;
            g.line = go.Transform.Find("Line")!.SceneObject;
            g.noteContainer = go.Transform.Find("Notes")!.SceneObject;
            g.notes.Add(g.noteContainer.Transform.Find("Note")!.SceneObject.GetComponent<RhythmGameNote>()!);
        });
        return bar;
    }

    /// <summary>The cliff with the hideout's door in it, the night path before it and a lantern.</summary>
    private static void Cliff(ObjectBuilder world)
    {
        world.AddChild("Moon").Sprite(ArtLibrary.Sprite("Circle")).At(-2.6f, 4.9f).Scale(0.7f).Color(P.Hex(0xF4EFD2)).Layer("Bg", 1);
        world.AddChild("Rock").Sprite(ArtLibrary.Sprite("Mountain")).At(0.8f, -2.6f).Scale(3.6f, 3.2f).Color(P.Hex(0x6C6478)).Layer("Bg", 2);
        // Boulders stand 2.2 apart from -3.3 to 3.3, and the odd ones sit 0.3 higher, which breaks
        // up the row.
        for (int i = 0; i < 4; i++)
            world.AddChild("Boulder" + i).Sprite(ArtLibrary.Sprite("Rock")).At(-3.3f + 2.2f * i, GroundY + 0.2f + 0.3f * (i % 2)).Scale(0.5f).Color(P.Hex(0x7E768A)).Layer("Bg", 3);
        world.AddChild("Ground").Quad(9.5f, 4.2f).Color(P.Hex(0x5B5A4A)).At(0, GroundY - 2.0f).Layer("Bg", 4);
        world.AddChild("Path").Sprite(ArtLibrary.Sprite("RoundBox")).At(-0.4f, GroundY - 0.1f).Scale(7.4f / 1.12f, 0.8f / 1.12f).Color(P.Hex(0x8A7E62)).Layer("Bg", 5);
        world.AddChild("Lantern").Sprite(ArtLibrary.Sprite("Torch")).At(DoorX + 1.35f, GroundY + 1.6f).Scale(0.55f).Layer("Back", 6);
        for (int i = 0; i < 3; i++)
            world.AddChild("Bush" + i).Sprite(ArtLibrary.Sprite("Bush")).At(-3.4f + 3.2f * i, GroundY - 1.9f + 0.3f * (i % 2)).Scale(0.6f).Color(P.Hex(0x3E5A46)).Layer("Bg", 6);
    }

    /// <summary>Inside the hideout: a warm hall where Zizo and the soldier are welcomed by the captain.</summary>
    private static void Hall(ObjectBuilder complete)
    {
        complete.AddChild("Wall").Quad(9.5f, 14f).Color(P.Hex(0x7A5A44)).Layer("Bg", 10);
        // The floor's top edge is at -5.4 + 2.5 = -2.9, so figures placed at -3.7 stand on it.
        complete.AddChild("Floor").Quad(9.5f, 5f).Color(P.Hex(0x9C7A56)).At(0, -5.4f).Layer("Bg", 11);
        for (int i = 0; i < 2; i++)
            complete.AddChild("Torch" + i).Sprite(ArtLibrary.Sprite("Torch")).At(i == 0 ? -2.6f : 2.6f, 0.6f).Scale(0.6f).Layer("Bg", 12);
        complete.AddChild("Table").Sprite(ArtLibrary.Sprite("RoundBox")).At(0, -2.6f).Scale(2.8f / 1.12f, 0.5f / 1.12f).Color(P.DarkWood).Layer("Back", 1);
        complete.AddChild("Apple").Sprite(ArtLibrary.Sprite("Apple")).At(-0.4f, -2.15f).Scale(0.35f).Layer("Back", 2);
        complete.AddChild("Potion").Sprite(ArtLibrary.Sprite("Potion")).At(0.5f, -2.05f).Scale(0.4f).Layer("Back", 2);
        // The hall has its own figures, as the playable ones belong to World and are switched off
        // with it.
        var zizo = complete.AddChild("ZizoInside").At(-1.6f, -3.7f);
        StoryLevelKit.Member<Zizo>(zizo, "Zizo", 30);
        LevelsContent.HoldPose(zizo.SceneObject, "Joy");
        var soldier = complete.AddChild("SoldierInside").At(-3.0f, -3.7f).Scale(0.95f);
        LevelsContent.CastMember(soldier, "Soldier", 20);
        LevelsContent.HoldPose(soldier.SceneObject, "Joy");
        var captain = complete.AddChild("Captain").At(2.2f, -3.7f).Mirror();
        LevelsContent.CastMember(captain, "Vozu", 20);
        LevelsContent.HoldPose(captain.SceneObject, "Laugh");
    }
}
