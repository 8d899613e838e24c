using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 282, the drum gate: a lizardman on the battlement drums the password of the fortress gate. The blue button
/// lets him drum it (as often as the player likes); the green one starts Zizo's answer, tapped on his drum below as
/// each note crosses the line. The same beat opens the gate; each wrong one puts out a lantern, and with the third
/// out the guard chases Zizo off.
/// </summary>
internal static class Level282Content
{
    public const int Id = 282;

    /// <summary>The password: note i is drummed where true.</summary>
    public static readonly bool[] Pattern = { true, false, true, true, false, true, false, true };

    public const float Speed = 2.4f, Interval = 1.2f, StartLen = 4.2f, EndLen = 3f, Margin = 0.6f;
    public const float LineX = -2.4f, TrackY = -1.4f;

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0xE9A66B), P.Hex(0xF7DDB0));
        var controller = root.AddChild("DrumGate").With<LevelID282Controller>();
        Fortress(root);
        var guard = root.AddChild("Guard").At(1.5f, 2.25f).Scale(0.7f).Mirror();
        StoryLevelKit.Member<CharacterBase>(guard, "Lizardman", 20);
        Drum(root, "GuardDrum", 2.75f, 2.25f, 0.55f, "Back", 25);
        var gate = DoorPuzzleKit.SwingDoor(root.AddChild("Gate").At(-0.45f, -0.3f).Scale(1.3f), "Back", 5);
        for (int i = 0; i < 3; i++)
            root.AddChild("Lantern" + i).Sprite(ArtLibrary.Sprite(MemoryGameArt.LanternOut)).At(-3.0f + 0.62f * i, 0.75f).Scale(0.8f).Layer("Back", 6)
                .AddChild("Lit").Sprite(ArtLibrary.Sprite(MemoryGameArt.Lantern)).Layer("Back", 7);

        Ground(root);
        // Zizo stands by his drum with his feet above the hint buttons.
        var zizo = root.AddChild("Zizo").At(-1.0f, -4.6f).Scale(0.75f);
        StoryLevelKit.Member<CharacterBase>(zizo, "Zizo", 40);
        Drum(root, "ZizoDrum", 0.55f, -5.15f, 1.1f, "Front", 10);
        // Taps count anywhere on the ground round Zizo's drum.
        var drumArea = root.AddChild("DrumArea").At(0.3f, -4.6f).Collider(ColliderShape.Box(7.2f, 2.4f, trigger: true));

        var track = root.AddChild("Track").At(0, TrackY);
        track.AddChild("Band").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(8.2f / 1.12f, 1.3f / 1.12f).Color(P.Hex(0x4A3A3A)).Layer("Front", 0);
        track.AddChild("Line").At(LineX, 0).Quad(0.14f, 1.25f).Color(P.Lemon).Layer("Front", 1);
        track.AddChild("LineRing").At(LineX, 0).Sprite(ArtLibrary.Sprite(MemoryGameArt.NoteGlow)).Scale(0.9f).Color(new Color(1, 1, 1, 0.5f)).Layer("Front", 1);
        var sample = Bar(track, "CallBar", isSample: true);
        var play = Bar(track, "AnswerBar", isSample: false);
        var listen = Button(root, "ListenButton", -2.25f, MemoryGameArt.ListenButton, MemoryGameArt.ListenButtonDown);
        var go = Button(root, "PlayButton", 2.25f, MemoryGameArt.PlayButton, MemoryGameArt.PlayButtonDown);

        root.Then((_, kit) =>
        {
            string at = "Level_id" + Id + "/";
            var c = controller.SceneObject.GetComponent<LevelID282Controller>()!;
            var s = sample.SceneObject.GetComponent<LevelID282RhythmGame>()!;
            var p = play.SceneObject.GetComponent<LevelID282RhythmGame>()!;
            var line = kit.Find(at + "Track/Line");
            var area = drumArea.SceneObject.GetComponent<BoxCollider2D>()!;
            foreach (var (game, button) in new[] { (s, listen), (p, go) })
            {
                game.controller = c;
                game.line = line;
                game.tapArea = area;
                game.playButton = button.SceneObject.GetComponent<SpriteButton>();
                game.buttonUp = button.SceneObject.Transform.Find("Up")!.SceneObject;
                game.buttonDown = button.SceneObject.Transform.Find("Down")!.SceneObject;
            }
            s.other = p;
            p.other = s;
            c.sampleGame = s;
            c.playGame = p;
            c.guard = guard.SceneObject.GetComponent<CharacterBase>();
            c.zizo = zizo.SceneObject.GetComponent<CharacterBase>();
            c.guardDrum = kit.Find(at + "GuardDrum").GetComponent<SimpleAnimationController>();
            c.zizoDrum = kit.Find(at + "ZizoDrum").GetComponent<SimpleAnimationController>();
            c.gateAnim = gate.SceneObject.GetComponent<SimpleAnimationController>();
            for (int i = 0; i < 3; i++) c.lanterns.Add(kit.Find(at + "Lantern" + i + "/Lit"));
        });
    }

    /// <summary>The fortress wall in the evening light: stone courses, a battlement and a dark archway round the gate.</summary>
    private static void Fortress(ObjectBuilder root)
    {
        root.AddChild("Hills").Sprite(ArtLibrary.Sprite("Hill")).At(-1.8f, 2.6f).Scale(4.2f, 2.0f).Color(P.Hex(0xB98A6A)).Layer("Bg", 1);
        root.AddChild("Wall").Quad(8f, 4.2f).Color(P.Stone).At(0, 0.1f).Layer("Bg", 2);
        for (int row = 0; row < 4; row++)
            root.AddChild("Course" + row).Quad(8f, 0.06f).Color(P.DarkStone).At(0, -0.9f + 0.9f * row).Layer("Bg", 3);
        for (int i = 0; i < 7; i++)
            root.AddChild("Merlon" + i).Quad(0.7f, 0.55f).Color(P.Stone).At(-3.45f + 1.15f * i, 2.45f).Layer("Bg", 2);
        root.AddChild("Arch").Sprite(ArtLibrary.Sprite("RoundBox")).At(-0.45f, 0.9f).Scale(1.9f / 1.12f, 2.7f / 1.12f).Color(P.Charcoal).Layer("Back", 1);
        root.AddChild("Torch").Sprite(ArtLibrary.Sprite("Torch")).At(0.95f, 0.2f).Scale(0.55f).Layer("Back", 6);
    }

    /// <summary>The dusty road in front of the wall.</summary>
    private static void Ground(ObjectBuilder root)
    {
        root.AddChild("Ground").Quad(9f, 4.8f).Color(P.Hex(0xC9A77C)).At(0, -4.5f).Layer("Bg", 4);
        root.AddChild("Road").Quad(9f, 0.4f).Color(P.Hex(0xB08E66)).At(0, -2.25f).Layer("Bg", 5);
        for (int i = 0; i < 5; i++)
            root.AddChild("Stone" + i).Sprite(ArtLibrary.Sprite("Rock")).At(-3.1f + 1.6f * i, -6.0f + 0.25f * (i % 2)).Scale(0.22f).Color(P.Hex(0x9C8A72)).Layer("Bg", 6);
    }

    /// <summary>A drum with its "Beat" clip: a quick squash when it is struck.</summary>
    private static ObjectBuilder Drum(ObjectBuilder root, string name, float x, float y, float scale, string layer, int order)
    {
        var drum = root.AddChild(name).At(x, y).Scale(scale);
        drum.AddChild("Body").Sprite(ArtLibrary.Sprite(MemoryGameArt.Drum)).Layer(layer, order);
        var player = drum.SceneObject.AddComponent<ClipPlayer>();
        var beat = new AnimationClip("Beat") { WrapMode = ClipWrapMode.Once };
        beat.Scale("Body", (0f, new Vector3(1, 1, 1)), (0.05f, new Vector3(1.12f, 0.86f, 1)), (0.18f, new Vector3(1, 1, 1)));
        beat.Length = 0.2f;
        player.AddClip(beat, "Beat");
        return drum.With<SimpleAnimationController>(a => a.anim = player);
    }

    /// <summary>One bar of notes on the track; the call and the answer lie on the same track, and only one shows at a time.</summary>
    private static ObjectBuilder Bar(ObjectBuilder track, string name, bool isSample)
    {
        var bar = track.AddChild(name).With<LevelID282RhythmGame>(g =>
        {
            g.noteDatas.AddRange(Pattern);
            g.speed = Speed;
            g.noteInterval = Interval;
            g.startLen = StartLen;
            g.endLen = EndLen;
            g.noteMergin = Margin;
            g.IsSample = isSample;
            g.sound = StoryLevelKit.Sound("Drum");
        });
        RhythmBarKit.TemplateNote(bar, StartLen, 1.3f, 0.95f);
        bar.Then((go, _) =>
        {
            var g = go.GetComponent<LevelID282RhythmGame>()!;
            g.noteContainer = go.Transform.Find("Notes")!.SceneObject;
            g.notes.Add(g.noteContainer.Transform.Find("Note")!.SceneObject.GetComponent<RhythmGameNote>()!);
        });
        return bar;
    }

    private static ObjectBuilder Button(ObjectBuilder root, string name, float x, string up, string down)
    {
        var b = root.AddChild(name).At(x, -2.95f).Scale(0.9f).Collider(ColliderShape.Box(1.2f, 1.2f)).With<SpriteButton>(s => s.FixedOrder = true);
        b.AddChild("Up").Sprite(ArtLibrary.Sprite(up)).Layer("Front", 20);
        b.AddChild("Down").Sprite(ArtLibrary.Sprite(down)).Layer("Front", 20).Inactive();
        return b;
    }
}
