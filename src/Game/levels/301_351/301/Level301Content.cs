using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 301, the drum and the rhythm door: the dark castle's outer gate opens to a rhythm in two voices. The stone
/// board beside it (or the gate itself) plays the rhythm, each voice flashing its own lamp; the drum starts the
/// player's turn, its left head for the first voice and its right head for the second, tapped as the notes cross the
/// line. The right rhythm opens the gate. Tapping the left head on every note, whatever the rhythm, finds the coin.
/// </summary>
internal static class Level301Content
{
    public const int Id = 301;

    /// <summary>The gate's rhythm, a note at a time: 0 rest, 1 the first voice, 2 the second, 3 both.</summary>
    public static readonly int[] Pattern = { 2, 1, 3, 0, 1, 2, 1 };

    /// <summary>The coin's lit notes: the first voice on every note, the second on none.</summary>
    public static readonly int[] CoinCounts = { 7, 0 };

    /// <summary>The bar falls <see cref="Speed"/> a second: note i crosses the line 1.5 + 0.5 i seconds after the turn starts.</summary>
    public const float Speed = 2.4f, Interval = 1.2f, StartLen = 3.6f, EndLen = 1.2f, Margin = 0.6f;
    public const float LineY = -1.6f, Lane1X = -0.8f, Lane2X = 0.8f, DrumY = -4.1f, TrackTop = 3.0f;

    private const string At = "Level_id301/";

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x1E1A30), P.Hex(0x4A3A5E), ("StartPlay", "Select3"), ("Failed", "Stupid2"));
        var world = root.AddChild("World");
        Castle(world);

        var door = DoorPuzzleKit.SwingDoor(world.AddChild("Door").At(2.5f, 0.4f).Scale(1.1f), "Back", 5)
            .Collider(ColliderShape.Box(1.3f, 2.0f).At(0, 1.0f))
            .With<LevelID301Door>(d => { d.interaction = Unit.Interaction.Touch; d.FixedOrder = true; })
            .Then((go, _) => go.GetComponent<LevelID301Door>()!.anim = go.GetComponent<SimpleAnimationController>())
            .Link<LevelID301Door, SpriteRenderer>(At + "World/DoorLamps/Light1", (d, l) => d.light1 = l)
            .Link<LevelID301Door, SpriteRenderer>(At + "World/DoorLamps/Light2", (d, l) => d.light2 = l);
        Lamps(world.AddChild("DoorLamps").At(2.5f, 3.1f), 0.28f);

        var board = world.AddChild("Board").At(-2.5f, 0.6f).Collider(ColliderShape.Box(1.4f, 1.6f))
            .With<LevelID301Board>(b => { b.interaction = Unit.Interaction.Touch; b.FixedOrder = true; })
            .Link<LevelID301Board, SpriteRenderer>("./Light1", (b, l) => b.light1 = l)
            .Link<LevelID301Board, SpriteRenderer>("./Light2", (b, l) => b.light2 = l)
            .Link<LevelID301Board>("./On", (b, o) => b.boardOn = o);
        board.AddChild("Slab").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(1.4f / 1.12f, 1.6f / 1.12f).Color(P.Hex(0x5A5468)).Layer("Back", 10);
        board.AddChild("On").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(1.5f / 1.12f, 1.7f / 1.12f).Color(P.Lemon.WithAlpha(0.35f)).Layer("Back", 9).Inactive();
        Lamps(board, 0.3f);

        TwoLaneRhythmKit.Track(world, TrackTop, LineY, Lane1X, Lane2X);
        var game = world.AddChild("Rhythm").At(0, LineY).With<LevelID301RhythmGame>(g =>
        {
            g.noteDatas.AddRange(Pattern);
            g.speed = Speed;
            g.noteInterval = Interval;
            g.startLen = StartLen;
            g.endLen = EndLen;
            g.noteMergin = Margin;
            g.sound1 = StoryLevelKit.Sound("Chime2");
            g.sound2 = StoryLevelKit.Sound("Drum");
            g.EnableCancel = false;
            g.noteCountForCoin.AddRange(CoinCounts);
        });
        game.AddChild("Line").Quad(3.0f, 0.1f).Color(P.Lemon).Layer("Front", 1);
        var notes = game.AddChild("Notes").At(0, StartLen);
        TwoLaneRhythmKit.Note(notes, "Note1", Lane1X, TwoLaneRhythmKit.NoteColour1);
        TwoLaneRhythmKit.Note(notes, "Note2", Lane2X, TwoLaneRhythmKit.NoteColour2);
        world.AddChild("TapArea1").At(Lane1X - 0.1f, DrumY).Collider(ColliderShape.Box(1.6f, 1.8f, trigger: true));
        world.AddChild("TapArea2").At(Lane2X + 0.1f, DrumY).Collider(ColliderShape.Box(1.6f, 1.8f, trigger: true));
        game.Then((go, kit) =>
        {
            var g = go.GetComponent<LevelID301RhythmGame>()!;
            g.line = go.Transform.Find("Line")!.SceneObject;
            g.noteContainer = go.Transform.Find("Notes")!.SceneObject;
            g.notes1.Add(TwoLaneRhythmKit.NoteOf(g.noteContainer, "Note1"));
            g.notes2.Add(TwoLaneRhythmKit.NoteOf(g.noteContainer, "Note2"));
            g.tapArea1 = kit.Find(At + "World/TapArea1").GetComponent<BoxCollider2D>();
            g.tapArea2 = kit.Find(At + "World/TapArea2").GetComponent<BoxCollider2D>();
            g.board = kit.Find(At + "World/Board").GetComponent<LevelID301Board>();
            g.door = kit.Find(At + "World/Door").GetComponent<LevelID301Door>();
            g.board!.rhythmGame = g;
            g.door!.rhythmGame = g;
        });
        game.Inactive();

        var drum = world.AddChild("Drum").At(0, DrumY).Collider(ColliderShape.Box(2.2f, 1.4f)).With<SpriteButton>(s => s.FixedOrder = true);
        drum.AddChild("Body").Sprite(ArtLibrary.Sprite(MemoryGameArt.Drum)).Scale(1.4f).Layer("Front", 10);
        drum.AddChild("Split").Quad(0.05f, 0.5f).Color(P.Ink).At(0, 0.35f).Layer("Front", 11);

        var vadar = world.AddChild("Vadar").At(2.4f, -4.3f).Scale(0.7f).Mirror();
        StoryLevelKit.Member<CharacterBase>(vadar, "Vadar", 30);

        CoinClips.HiddenCoin(root, Id, -2.5f, -2.6f);
        ClosingPicture(root);
        var fade = StoryLevelKit.Fade(root.SceneObject, "Fade");
        root.AddChild("Controller").With<LevelID301Controller>(c => { c.fade = fade; c.fadeTime = 0.8f; c.IsPlayCompleteSound = false; })
            .Link<LevelID301Controller>(At + "World", (c, w) => c.world = w)
            .Link<LevelID301Controller>(At + "CompleteScene", (c, s) => c.completeScene = s)
            .Link<LevelID301Controller, SpriteButton>(At + "World/Drum", (c, d) => c.drum = d)
            .Link<LevelID301Controller, LevelID301RhythmGame>(At + "World/Rhythm", (c, g) => c.rhythmGame = g)
            .Link<LevelID301Controller, CharacterBase>(At + "World/Vadar", (c, v) => c.vadar = v)
            .Link<LevelID301Controller, LevelID301Board>(At + "World/Board", (c, b) => c.board = b)
            .Link<LevelID301Controller, SimpleAnimationController>(At + "World/Door", (c, a) => c.doorAnim = a);
        root.Then((go, kit) =>
        {
            var g = kit.Find(At + "World/Rhythm").GetComponent<LevelID301RhythmGame>()!;
            g.controller = kit.Find(At + "Controller").GetComponent<LevelID301Controller>();
            g.coin = kit.Find(At + "Coin").GetComponent<ZenthicCoin>();
        });
    }

    /// <summary>Two lamps side by side, red for the first voice and blue for the second, with their flashes over them.</summary>
    private static void Lamps(ObjectBuilder parent, float dx)
    {
        parent.AddChild("Lamp1").Sprite(ArtLibrary.Sprite("Circle")).At(-dx, 0).Scale(0.38f).Color(P.Hex(0x7A3A3A)).Layer("Back", 11);
        parent.AddChild("Lamp2").Sprite(ArtLibrary.Sprite("Circle")).At(dx, 0).Scale(0.38f).Color(P.Hex(0x3A4A7A)).Layer("Back", 11);
        parent.AddChild("Light1").Sprite(ArtLibrary.Sprite("Circle")).At(-dx, 0).Scale(0.42f).Color(new Color(1f, 1f, 1f, 0f)).Layer("Back", 12);
        parent.AddChild("Light2").Sprite(ArtLibrary.Sprite("Circle")).At(dx, 0).Scale(0.42f).Color(new Color(1f, 1f, 1f, 0f)).Layer("Back", 12);
    }

    /// <summary>The castle's outer wall at night: dark stone, battlements, the gate's arch and the flagged yard.</summary>
    private static void Castle(ObjectBuilder world)
    {
        world.AddChild("Moon").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0xE8E0C0)).At(0.9f, 4.4f).Scale(0.45f).Layer("Bg", 1);
        world.AddChild("Wall").Quad(9f, 7.4f).Color(P.Hex(0x3E384E)).At(0, -0.2f).Layer("Bg", 2);
        for (int i = 0; i < 6; i++)
            world.AddChild("Merlon" + i).Quad(0.8f, 0.6f).Color(P.Hex(0x3E384E)).At(-3.75f + 1.5f * i, 3.8f).Layer("Bg", 2);
        world.AddChild("Arch").Sprite(ArtLibrary.Sprite("RoundBox")).At(2.5f, 1.4f).Scale(1.7f / 1.12f, 2.6f / 1.12f).Color(P.Charcoal).Layer("Back", 1);
        world.AddChild("Yard").Quad(9f, 4f).Color(P.Hex(0x2E2A3A)).At(0, -5.2f).Layer("Bg", 3);
    }

    /// <summary>The closing picture: through the open gate, the castle's courtyard under the moon, Vadar cheering.</summary>
    private static void ClosingPicture(ObjectBuilder root)
    {
        var scene = root.AddChild("CompleteScene").Inactive();
        LevelsContent.Sky(scene, P.Hex(0x24203A), P.Hex(0x5A4A70));
        scene.AddChild("Keep").Quad(3.4f, 6f).Color(P.Hex(0x34304A)).At(0.8f, 0.6f).Layer("Bg", 2);
        scene.AddChild("Tower").Quad(1.2f, 8f).Color(P.Hex(0x2C2840)).At(-2.4f, 1f).Layer("Bg", 2);
        scene.AddChild("Window").Quad(0.5f, 0.8f).Color(P.Lemon.WithAlpha(0.8f)).At(0.8f, 2.2f).Layer("Bg", 3);
        scene.AddChild("Court").Quad(9f, 4f).Color(P.Hex(0x3A3448)).At(0, -5.2f).Layer("Bg", 3);
        var vadar = scene.AddChild("VadarCheer").At(0.2f, -3.2f).Scale(0.85f);
        StoryLevelKit.Member<CharacterBase>(vadar, "Vadar", 20);
    }
}
