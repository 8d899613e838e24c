using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 246, the snowball ride: frog Zizo sits on a snowy ledge; his way on is the ledge high on the far side of a
/// chasm, too far and too high for one leap. A great snowball rolls to and fro along the chasm's rim: leap onto it,
/// ride it under the high ledge and leap up from there before it carries him off the screen.
/// </summary>
internal static class Level246Content
{
    public const int Id = 246;
    public const float StartTop = -2.6f, GoalTop = 1.0f, BallY = -3.6f, BallRadius = 0.7f;
    public static readonly Vector2 FrogAt = new(-3.0f, StartTop);

    /// <summary>The snowball's beat: from beside the start ledge to past the right edge of the screen and back; it
    /// starts under the high ledge, rolling left.</summary>
    public static readonly Vector2 BallFrom = new(-0.9f, BallY), BallTo = new(5.6f, BallY), BallStart = new(2.4f, BallY);
    public const float BallSpeed = 1.0f;

    private const string At = "Level_id246/World/";

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x9CC4E4), P.Hex(0xEAF2F8), ("Leap", "Jump"), ("Stand", "Landing"));
        var world = root.AddChild("World");
        Hills(world);

        Floor(world, "StartLedge", -2.75f, StartTop, 1.7f, 4f);
        Floor(world, "Goal", 3.0f, GoalTop, 0.8f, 1.0f);
        world.AddChild("GoalFlag").Sprite(ArtLibrary.Sprite("Flag")).At(2.95f, GoalTop + 0.12f).Scale(0.55f).Layer("Back", 6);
        world.AddChild("GoalCliff").Quad(0.6f, 6f).Color(P.Hex(0x8FA8C4)).At(3.1f, GoalTop - 3.4f).Layer("Back", 1);
        Snowball(world);

        var built = FrogBowKit.Build<LevelID246ZizoFrog>(world, new(FrogAt, new[] { "StartLedge", "Goal", "Snowball" }, Power: 9f, FullLength: 3f));
        // Zizo under the spell: the frog wears his red headband.
        built.Frog.AddChild("Headband").Quad(0.5f, 0.08f).Color(P.Red).At(0, 0.66f).Layer("Front", 11);
        built.Frog.Link<LevelID246ZizoFrog, BoxCollider2D>(At + "Snowball", (f, c) => f.snowballCol = c)
            .Link<LevelID246ZizoFrog, BoxCollider2D>(At + "Goal", (f, c) => f.goalCol = c)
            .Link<LevelID246ZizoFrog, CompleteImageLevel>("/", (f, c) => f.completeImageLevel = c)
            .Then((go, kit) => go.Transform.SetParent(kit.Find("StartLedge").Transform, true));

        ClosingPicture(root);
        var fade = StoryLevelKit.Fade(root.SceneObject, "Fade");
        root.With<CompleteImageLevel>(c => { c.fade = fade; c.fadeTime = 0.8f; })
            .Link<CompleteImageLevel>("World", (c, w) => c.world = w)
            .Link<CompleteImageLevel>("CompleteScene", (c, s) => c.completeScene = s);
    }

    /// <summary>A floor on the physics layer "Floor", its top at <paramref name="top"/>: snow over a cliff of ice.</summary>
    private static void Floor(ObjectBuilder world, string name, float x, float top, float width, float depth)
    {
        var f = world.AddChild(name).At(x, top - 0.2f).PhysicsLayer("Floor").Collider(ColliderShape.Box(width, 0.4f));
        f.AddChild("Ice").Quad(width, depth).Color(P.Hex(0x8FA8C4)).At(0, 0.2f - depth / 2f).Layer("Back", 2);
        f.AddChild("Snow").Quad(width, 0.3f).Color(P.Hex(0xF6F9FC)).At(0, 0.07f).Layer("Back", 3);
    }

    /// <summary>The snowball: a floor on its top that rolls along the rim on its beat.</summary>
    private static void Snowball(ObjectBuilder world)
    {
        LevelsContent.Marker(world, "BallFrom", BallFrom.X, BallFrom.Y);
        LevelsContent.Marker(world, "BallTo", BallTo.X, BallTo.Y);
        var ball = world.AddChild("Snowball").At(BallStart.X, BallStart.Y).PhysicsLayer("Floor")
            .Collider(ColliderShape.Box(1.0f, 0.3f).At(0, BallRadius - 0.15f))
            .With<LevelID246Snowball>()
            // Its beat starts at the far end, and part of the first roll has gone by: it sets out from under the
            // high ledge, rolling left.
            .With<PatrolCharacter>(p =>
            {
                p.speed = BallSpeed;
                p.NoRotation = true;
                p.IsBodyFlip = false;
                p.defaultTime = (BallTo.X - BallStart.X) / BallSpeed;
            })
            .Link<PatrolCharacter>("BallTo", (p, m) => p.moveTargets.Add(m.Transform))
            .Link<PatrolCharacter>("BallFrom", (p, m) => p.moveTargets.Add(m.Transform));
        ball.AddChild("Look").Sprite(ArtLibrary.Sprite(WaterArt.Snowball(1))).Scale(2f * BallRadius / 1.28f).Layer("Front", 10);
        world.AddChild("Rim").Quad(7.5f, 0.2f).Color(P.Hex(0xC8D8EA)).At(2.3f, BallY - BallRadius - 0.1f).Layer("Back", 4);
    }

    /// <summary>The snowy hills: far white peaks, the chasm's blue shadow.</summary>
    private static void Hills(ObjectBuilder world)
    {
        world.AddChild("Peaks").Sprite(ArtLibrary.Sprite("Mountain")).At(-0.8f, 1.8f).Scale(2.2f).Color(P.Hex(0xD4E2F0)).Layer("Bg", 1);
        world.AddChild("Cloud").Sprite(ArtLibrary.Sprite("Cloud")).At(1.6f, 3.6f).Scale(0.6f).Layer("Bg", 2);
        world.AddChild("Chasm").Quad(9f, 3f).Color(P.Hex(0x6A86A8)).At(0, BallY - BallRadius - 1.7f).Layer("Bg", 3);
    }

    /// <summary>The closing picture: frog Zizo on the high ledge, the chasm far behind him.</summary>
    private static void ClosingPicture(ObjectBuilder root)
    {
        var scene = root.AddChild("CompleteScene").Inactive();
        scene.AddChild("Sky").Quad(9f, 16f).Color(P.Hex(0xB8D8F0)).Layer("Bg", 4);
        scene.AddChild("Peaks").Sprite(ArtLibrary.Sprite("Mountain")).At(0.4f, 1.6f).Scale(2.0f).Color(P.Hex(0xE4EEF6)).Layer("Bg", 5);
        scene.AddChild("Snow").Quad(9f, 8f).Color(P.Hex(0xF6F9FC)).At(0, -4.3f).Layer("Bg", 6);
        scene.AddChild("Flag").Sprite(ArtLibrary.Sprite("Flag")).At(1.0f, 0.2f).Scale(0.9f).Layer("Back", 6);
        var frog = scene.AddChild("FrogZizo").At(-0.5f, -0.2f);
        frog.AddChild("Body").Sprite(ArtLibrary.Sprite(LogicBoardArt.Frog)).Scale(1.4f).Layer("Back", 10);
        frog.AddChild("Headband").Quad(0.93f, 0.15f).Color(P.Red).At(0, 0.39f).Layer("Back", 11);
    }
}
