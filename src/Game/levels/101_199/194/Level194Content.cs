/*
 * Builds the scene tree of level 194 and wires its components; the play itself runs in those
 * components. Build makes the world with chest, drum and bird, then the track, the coin, the
 * closing picture and the fade, and sets up the controller last. References are mostly link paths,
 * some to objects added later, such as the bird's link to the track, so a renamed child needs its
 * paths changed too. In play the drum and the bird both start the same rhythm game, whose
 * successful run calls the controller's Complete.
 */
using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 194, the woodpecker's chest: in a forest clearing a chest is locked by a rhythm. Tapped, the woodpecker
/// on the tree pecks it once along the bar above; the drum starts the player's run, tapped on the drum as each
/// note crosses the line.
/// </summary>
internal static class Level194Content
{
    public const int Id = 194;

    /// <summary>The woodpecker's rhythm: note i is pecked where true.</summary>
    public static readonly bool[] Pattern = { true, true, false, true, false, false, true, true };

    /// <summary>
    /// Track hands these to the rhythm game; StartLen also goes to RhythmBarKit.Plain, so the drawn
    /// bar and the game work from one value.
    /// </summary>
    public const float Speed = 2.4f, Interval = 1.0f, StartLen = 4.0f, EndLen = 3f, Margin = 0.5f;
    /// <summary>
    /// Chest, trees and grass are placed from GroundY and move with it, while drum, bird and trunk
    /// have heights of their own.
    /// </summary>
    public const float GroundY = -3.4f, LineX = -2.4f, TrackY = 2.4f;
    public static readonly Vector2 ChestAt = new(-2.0f, GroundY - 0.3f), DrumAt = new(0.5f, -4.5f), BirdAt = new(1.95f, 0.2f);

    private const string At = "Level_id194/";

    public static void Build(SceneKit k)
    {
        // The controller plays OpenChest by that name through PlaySEInList, so the key here and
        // the one there must stay equal.
        var root = LevelFrame.Story(k, Id, P.Hex(0x9CC8A0), P.Hex(0xDCEBC8), ("Failed", "Stupid2"), ("OpenChest", "OpenDoor"));
        var world = root.AddChild("World");
        Clearing(world);

        var chest = world.AddChild("Chest").At(ChestAt.X, ChestAt.Y).Sprite(ArtLibrary.Sprite("Chest")).Scale(1.2f).Layer("Back", 10);
        // Hidden until CoCompletePre switches it on, half a second before the chest's picture
        // changes to the open one.
        var sparkle = world.AddChild("OpenEffect").At(ChestAt.X, ChestAt.Y + 1.3f).Inactive();
        for (int i = 0; i < 5; i++)
        {
            // Spreads five stars evenly over a flattened arch, 31.5 degrees apart: star 0 at 27
            // degrees lies at about (0.98, 0.32), star 2 at 90 degrees on top at (0, 0.7), star 4
            // at 153 degrees mirrors star 0.
            float a = MathF.PI * (0.15f + 0.175f * i);
            sparkle.AddChild("Star" + i).Sprite(ArtLibrary.Sprite("Star")).Color(P.Lemon).At(1.1f * MathF.Cos(a), 0.7f * MathF.Sin(a)).Scale(0.28f).Layer("Front", 30);
        }

        var drum = world.AddChild("Drum").At(DrumAt.X, DrumAt.Y).Collider(ColliderShape.Box(2.2f, 1.4f)).With<SpriteButton>(s => s.FixedOrder = true);
        drum.AddChild("Body").Sprite(ArtLibrary.Sprite(MemoryGameArt.Drum)).Scale(1.4f).Layer("Front", 10);
        // Becomes the rhythm game's tapArea. It reaches past the drum's own collider by 0.5 on
        // either side, 0.6 above and 0.4 below.
        world.AddChild("DrumArea").At(DrumAt.X, DrumAt.Y + 0.1f).Collider(ColliderShape.Box(3.2f, 2.4f, trigger: true));

        var bird = world.AddChild("Woodpecker").At(BirdAt.X, BirdAt.Y).Collider(ColliderShape.Box(1.5f, 1.6f).At(0, 0.75f))
            .With<LevelID194Woodpecker>(w => w.FixedOrder = true)
            .Link<LevelID194Woodpecker, LevelID194RhythmGame>(At + "Track", (w, g) => w.rhythmGame = g)
            .Link<LevelID194Woodpecker, SimpleAnimationController>("./Figure", (w, a) => w.anim = a);
        // The scale sits on this child, so the collider on the bird itself keeps the size given
        // above.
        var figure = bird.AddChild("Figure").Scale(1.15f);
        LevelsContent.CastMember(figure, "Woodpecker", 30);
        figure.Then((go, _) =>
        {
            // The clip's name must stay the one that LevelID194Woodpecker.OnPlay asks for, or the
            // notes of the demonstration show no peck.
            PoseClipBaker.AddMove(go, "Peck", Peck, 0.06f, 0.08f);
            go.GetComponent<CharacterRig>()!.Shadow?.SetActive(false);
        });

        var track = Track(root);
        CoinClips.HiddenCoin(root, Id, ChestAt.X, ChestAt.Y + 2.2f);
        ClosingPicture(root);
        var fade = StoryLevelKit.Fade(root.SceneObject, "Fade", Color.White);
        root.With<LevelID194Controller>(c =>
            {
                c.fade = fade;
                c.fadeTime = 0.8f;
                // CoCompletePre calls PlayCompleteSound itself before the chest opens, ahead of
                // the closing picture.
                c.IsPlayCompleteSound = false;
                c.chestOpen = ArtLibrary.Sprite("ChestOpen");
            })
            .Link<LevelID194Controller>("World", (c, w) => c.world = w)
            .Link<LevelID194Controller>("CompleteScene", (c, s) => c.completeScene = s)
            .Link<LevelID194Controller, SpriteButton>(At + "World/Drum", (c, d) => c.dram = d)
            .Link<LevelID194Controller, SpriteRenderer>(At + "World/Chest", (c, s) => c.chest = s)
            .Link<LevelID194Controller>(At + "World/OpenEffect", (c, o) => c.openEffect = o)
            .Link<LevelID194Controller, LevelID194RhythmGame>(At + "Track", (c, g) => c.rhythmGame = g);
        _ = chest; _ = track;
    }

    /// <summary>The bar the rhythm scrolls along, hidden between runs.</summary>
    private static ObjectBuilder Track(ObjectBuilder root)
    {
        var track = root.AddChild("Track").At(0, TrackY).With<LevelID194RhythmGame>(g =>
        {
            // IsCoinSuccess compares the notes with this list one by one. For this pattern the
            // coin needs the exact inverse: off, off, on, off, on, on, off, off.
            g.noteDatas.AddRange(Pattern);
            g.speed = Speed;
            g.noteInterval = Interval;
            g.startLen = StartLen;
            g.endLen = EndLen;
            g.noteMergin = Margin;
            g.EnableCancel = true;
            g.sound = StoryLevelKit.Sound("Drum");
        })
            .Link<LevelID194RhythmGame, LevelID194Woodpecker>(At + "World/Woodpecker", (g, w) => g.woodpecker = w)
            .Link<LevelID194RhythmGame, LevelID194Controller>("/", (g, c) => g.controller = c)
            .Link<LevelID194RhythmGame, ZenthicCoin>(At + "Coin", (g, c) => g.coin = c)
            .Link<LevelID194RhythmGame, BoxCollider2D>(At + "World/DrumArea", (g, a) => g.tapArea = a)
            .Link<LevelID194RhythmGame>("./Line", (g, l) => g.line = l)
            .Link<LevelID194RhythmGame>("./Notes", (g, n) => g.noteContainer = n);
        // The Line, Notes and Notes/Note paths linked in this method name children it does not add
        // itself, so they depend on what Plain puts under the track.
        RhythmBarKit.Plain(track, StartLen, LineX);
        // This links a single note; IsCoinSuccess stays false until the list holds as many notes
        // as the pattern, eight.
        track.Link<LevelID194RhythmGame, RhythmGameNote>("./Notes/Note", (g, n) => g.notes.Add(n));
        // Starts inactive; the drum and the woodpecker each activate it just before they start a
        // run or a demonstration.
        return track.Inactive();
    }

    /// <summary>The head thrown forward against the bark.</summary>
    private static readonly Pose Peck = new("Peck", Expression.Closed,
        new PartPose(CastRig.Head, Dx: 0.1f, Turn: -28), new PartPose(CastRig.Body, Turn: -10));

    /// <summary>The clearing: trees behind, the woodpecker's trunk on the right, the grass.</summary>
    private static void Clearing(ObjectBuilder world)
    {
        for (int i = 0; i < 4; i++)
            world.AddChild("Tree" + i).Sprite(ArtLibrary.Sprite("Tree")).At(-3.6f + 2.1f * i, GroundY + 0.4f).Scale(1.3f).Color(P.Hex(0xB8D0B0)).Layer("Bg", 2);
        world.AddChild("Grass").Quad(9f, 6f).Color(P.Grass).At(0, GroundY - 2.6f).Layer("Bg", 3);
        world.AddChild("Trunk").Sprite(ArtLibrary.Sprite("RoundBox")).At(2.95f, 1.0f).Scale(1.0f / 1.12f, 9.5f / 1.12f).Color(P.Hex(0x8A5A34)).Layer("Back", 2);
        // Placed from BirdAt, so the perch follows the bird if it is moved; the trunk and its
        // knots do not.
        world.AddChild("Branch").Sprite(ArtLibrary.Sprite("RoundBox")).At(BirdAt.X + 0.2f, BirdAt.Y - 0.08f).Scale(1.5f / 1.12f, 0.2f / 1.12f).Color(P.Hex(0x7A4E2C)).Layer("Back", 3);
        for (int i = 0; i < 3; i++)
            world.AddChild("Knot" + i).Sprite(ArtLibrary.Sprite("Circle")).At(2.85f + 0.15f * (i % 2), -1.2f + 1.9f * i).Scale(0.14f).Color(P.Hex(0x5E3A20)).Layer("Back", 3);
    }

    /// <summary>The closing picture: the chest open and full of gems, Zizo cheering, the woodpecker on his hat.</summary>
    private static void ClosingPicture(ObjectBuilder root)
    {
        // Stays hidden during play; the controller holds it as completeScene for the closing
        // picture that follows the chest's opening.
        var scene = root.AddChild("CompleteScene").Inactive();
        scene.AddChild("Clearing").Quad(9f, 16f).Color(P.Hex(0xC4DCB0)).Layer("Bg", 4);
        scene.AddChild("Grass").Quad(9f, 6f).Color(P.Grass).At(0, -5f).Layer("Bg", 5);
        scene.AddChild("Chest").Sprite(ArtLibrary.Sprite("ChestOpen")).At(-1.0f, -2.4f).Scale(1.8f).Layer("Back", 5);
        // Four gems 0.4 apart, alternating in picture and in height: the even ones at -0.6, the
        // odd ones at -0.35.
        for (int i = 0; i < 4; i++)
            scene.AddChild("Gem" + i).Sprite(ArtLibrary.Sprite(i % 2 == 0 ? "Gem" : "GemRed")).At(-1.6f + 0.4f * i, -0.6f + 0.25f * (i % 2)).Scale(0.4f).Layer("Back", 6);
        var zizo = scene.AddChild("ZizoCheer").At(1.5f, -2.4f).Scale(0.9f).Mirror();
        StoryLevelKit.Member<Zizo>(zizo, "Zizo", 20);
        LevelsContent.HoldPose(zizo.SceneObject, "Win");
        var bird = scene.AddChild("Woodpecker").At(2.4f, 0.6f).Scale(0.7f).Mirror();
        LevelsContent.CastMember(bird, "Woodpecker", 30);
    }
}
