/*
 * Builds the scene of the cart ride from code. Build lays out the still mine, then the ride with
 * its lead track, inactive gate and row templates and cart, and last the hidden completion
 * picture, its timeline and the ending controller. Rows holds the gates, and Nodes turns them into
 * the list the ride controller works through. Lead track, row template and controller take their
 * distances from the same constants, so the tracks join only while these agree. Objects are wired
 * by name through Link and Then, so a renamed child must be renamed in those paths too.
 */
using Morvane.Content.Drawing;
using Kestrune.UI;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 68, the mine-cart calculation ride: Zizo and Crow ride a cart along two tracks through a mine. Before each
/// junction a swipe up or down throws its lever; the cart takes the chosen track and runs through its number gate.
/// The ride is won with power left after the last gate and lost when the power reaches 0.
/// </summary>
internal static class Level068Content
{
    public const int Id = 68;

    /// <summary>The two tracks' heights: lane 0 below, lane 1 above.</summary>
    public static readonly float[] Lanes = { -2.3f, 0.6f };

    /// <summary>
    /// With the cart at -1.6, a row's JudgeX point reaches it when the row stands at 4.9, EndX at
    /// 2.9 and FinishX at -2.6; MeetX, 0.4, lies between the last two. A junction is 7.5 long from
    /// JudgeX to FinishX, and Interval must stay above that, or the next junction would begin
    /// before this one ends.
    /// </summary>
    public const float CartX = -1.6f, Speed = 3f, Interval = 9f, MakeX = 15f, MeetX = 0.4f;

    /// <summary>Each row's gates as (lane, gate) in the runner's legend; from 5 the best ride ends on 15.</summary>
    public static readonly (int Lane, string Gate)[][] Rows =
    {
        new[] { (0, "+3"), (1, "x2") },
        new[] { (0, "-4"), (1, "/2") },
        new[] { (0, "x3"), (1, "+8") },
        new[] { (0, "-20"), (1, "-3") },
    };

    /// <summary>
    /// The gates are balanced around this value: x2 gives 10, -4 gives 6, x3 gives 18 and -3 leaves
    /// 15. No choice of gates brings more than 18 to the last row, so its -20 loses on every ride;
    /// recheck this when changing the start or a gate.
    /// </summary>
    public const int StartPower = 5;

    /// <summary>The junction along a row, in its own x: where the change of track starts, where it is done, where
    /// the junction ends (past the gates, so no lever moves between the change and the gate).</summary>
    public const float JudgeX = -6.5f, EndX = -4.5f, FinishX = 1f;

    /// <summary>
    /// Flattens Rows into one new list, two nodes for each row in row order.
    /// </summary>
    public static List<MathGameNode> Nodes()
    {
        var nodes = new List<MathGameNode>();
        for (int id = 0; id < Rows.Length; id++)
            foreach (var (lane, gate) in Rows[id])
            {
                // Each gate text is turned into a node by itself, so the result holds the wanted
                // node at index 0; the row and the lane are then written over it. The two gates of
                // a row share an id and differ in group.
                var n = LaneRunnerBoard.Nodes(new[] { gate })[0];
                n.id = id;
                n.group = lane;
                nodes.Add(n);
            }
        return nodes;
    }

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x3A2E2A), P.Hex(0x5A4636), ("Trolly", "Rub"), ("SwitchRails", "Switch2"));
        // Mine and ride hang under this one object, apart from CompleteScene, so the ending
        // controller can hold each of the two as a whole.
        var world = root.AddChild("World");
        Mine(world);

        var ride = world.AddChild("Ride").With<LevelID68MathGameController>(c =>
        {
            c.linePosY = Lanes.ToList();
            c.nodes = Nodes();
            // Speed is kept positive; the minus sign sends the rows from MakeX at the right
            // towards the cart at the left.
            c.scrollSpeed = -Speed;
            c.lineIntervalX = Interval;
            c.lineGenerateX = MakeX;
            c.lineDetectX = MeetX;
            c.powerUpSound = StoryLevelKit.Sound("LevelUp");
            c.powerDownSound = StoryLevelKit.Sound("Cancel");
            c.moveSound = StoryLevelKit.Sound("Swing");
            c.speedUpSound = StoryLevelKit.Sound("Select");
        })
            .Link<LevelID68MathGameController, LevelID68Controller>("Ending", (c, e) => c.levelID68Controller = e);

        // The first stretch of both tracks, up to the first junction, drifting with the ride.
        var lead = ride.AddChild("LeadTrack").With<AutoScroll>(a => a.dir = new Vector3(-1, 0, 0));
        // 15 - 6.5 = 8.5, the x of the first row's junction when that row stands at MakeX. The
        // lead track ends just there, so the first row joins on without a gap.
        float leadEnd = MakeX + JudgeX;
        foreach (float y in Lanes) Track(lead, "Lead" + y, -12f, leadEnd, y, 4);

        // Only this parent is switched off, which keeps the gate template out of the ride while it
        // still can be found and copied.
        var templates = ride.AddChild("Templates").Inactive();
        var gate = LaneRunnerBoard.Gate(templates, "Gate", ActionGameArt.GateGain).With<MathGameItem>().With<LaneGateLook>(l =>
        {
            l.gain = ArtLibrary.Sprite(ActionGameArt.GateGain);
            l.loss = ArtLibrary.Sprite(ActionGameArt.GateLoss);
        }).Link<LaneGateLook, SpriteRenderer>("./Plate", (l, r) => l.plate = r);
        Row(ride);

        // Starts on the lower track, which agrees with the row template showing its Down lever
        // first.
        var cart = ride.AddChild("Cart").At(CartX, Lanes[0]).With<LevelID68MathGamePlayer>(p =>
        {
            p.Power = StartPower;
            p.moveDetectLen = 1.2f;
            p.IsMoveAndReset = true;
        });
        var zizo = cart.AddChild("Zizo").At(0.05f, 0.35f).Scale(0.5f);
        StoryLevelKit.Member<Zizo>(zizo, "Zizo", 30);
        zizo.Then((go, _) => LevelsContent.HoldPose(go, "Idle"));
        var crow = cart.AddChild("Crow").At(0.75f, 0.55f).Scale(0.42f);
        StoryLevelKit.Member<Crow>(crow, "Crow", 34);
        crow.Then((go, _) => PoseClipBaker.AddMove(go, "Think", Think, 0.2f, 1.2f, loop: true));
        // Order 40 lies above the 30 and 34 given to the riders, so the cart's side covers their
        // lower halves.
        cart.AddChild("Body").Sprite(ArtLibrary.Sprite(MoonlightMineArt.MineCart)).Scale(0.8f).Layer("Front", 40);
        // Has no picture: it only marks the place handed to the player as particlePosition.
        cart.AddChild("Spark").At(0, 0.6f);
        var power = cart.AddChild("Power").At(0, 2.1f).With<AnimationNumber>(a => a.style = AnimationNumber.Style.Text);
        // The label can be made only once the cart's real object exists, so it is set here and not
        // in the With call above.
        power.Then((go, _) => go.GetComponent<AnimationNumber>()!.text = LaneRunnerBoard.Plate(go, 40));
        cart.Link<LevelID68MathGamePlayer, AnimationNumber>("./Power", (p, n) => p.numPower = n)
            .Link<LevelID68MathGamePlayer>("./Spark", (p, s) => p.particlePosition = s)
            .Link<LevelID68MathGamePlayer, Crow>("./Crow", (p, c) => p.crow = c);
        // The links ask for the base types MathGamePlayer and MathGameLine, and the level's own
        // subclasses on Cart and RowTemplate satisfy them.
        ride.Link<LevelID68MathGameController, MathGamePlayer>("./Cart", (c, p) => c.player = p)
            .Link<LevelID68MathGameController, MathGameLine>("./RowTemplate", (c, l) => c.mathGameLinePrefab = l)
            .Then((go, _) =>
            {
                var c = go.GetComponent<LevelID68MathGameController>()!;
                // Hands the lead track's scroller to the controller with its other backgrounds.
                // Find looks up direct names here, and a wrong name ends in a null reference while
                // the scene is built.
                c.bgs.Add(go.Transform.Find("LeadTrack")!.SceneObject.GetComponent<AutoScroll>()!);
                var row = go.Transform.Find("RowTemplate")!.SceneObject.GetComponent<LevelID68MathGameLine>()!;
                row.itemPrefab = go.Transform.Find("Templates/Gate")!.SceneObject.GetComponent<MathGameItem>();
            });

        var complete = root.AddChild("CompleteScene").Inactive();
        Ending(complete);
        // The binding keys must match the track names in Timeline, and the linked objects are the
        // two that Ending creates under CompleteScene.
        root.AddChild("Director").With<TimelineDirector>(d => d.Asset = Timeline())
            .Link<TimelineDirector>("Sparkles", (d, s) => d.SetBinding("Sparkles", s))
            .Link<TimelineDirector>("Gold", (d, s) => d.SetBinding("Gold", s));
        root.AddChild("Ending").With<LevelID68Controller>()
            .Link<LevelID68Controller>("World", (c, w) => c.world = w)
            .Link<LevelID68Controller>("CompleteScene", (c, s) => c.completeScene = s)
            .Link<LevelID68Controller, TimelineDirector>("Director", (c, d) => c.director = d)
            .Then((go, _) => go.GetComponent<LevelID68Controller>()!.fade = StoryLevelKit.Fade(go));
    }

    /// <summary>Crow pondering: head tilted, a wing to the chin.</summary>
    private static readonly Pose Think = new("Think", Expression.Closed,
        new PartPose(CastRig.Head, Turn: 14), new PartPose(CastRig.ArmFront, Turn: 125), new PartPose(CastRig.ArmBack, Turn: -10));

    /// <summary>The row template: the junction's four pieces and two levers, the straight tracks on to the next
    /// junction, and the three junction points.</summary>
    private static void Row(ObjectBuilder ride)
    {
        // These links name children that are added only further down, so they are resolved after
        // the tree is built and not at this call.
        var row = ride.AddChild("RowTemplate").Inactive().With<LevelID68MathGameLine>()
            .Link<LevelID68MathGameLine>("./Judge", (l, m) => l.judgePoint = m)
            .Link<LevelID68MathGameLine>("./End", (l, m) => l.endPoint = m)
            .Link<LevelID68MathGameLine>("./Finish", (l, m) => l.finishPoint = m);
        LevelsContent.Marker(row, "Judge", JudgeX, 0);
        LevelsContent.Marker(row, "End", EndX, 0);
        LevelsContent.Marker(row, "Finish", FinishX, 0);
        var rails = row.AddChild("Rails");
        // Makes a piece for every pair of start and target lane; with from equal to to, it is a
        // level stretch.
        for (int from = 0; from < 2; from++)
            for (int to = 0; to < 2; to++)
            {
                var piece = rails.AddChild($"Rail{from}{to}");
                Diagonal(piece, new Vector2(JudgeX, Lanes[from]), new Vector2(EndX, Lanes[to]));
                // Index = from * 2 + to: 0 stays below, 1 climbs, 2 descends, 3 stays above. The
                // local is declared inside the loop so that each link keeps its own index.
                int i = from * 2 + to;
                // Pads the list with empty places up to the index, so a piece lands in its own
                // slot whichever link runs first.
                row.Link<LevelID68MathGameLine>($"./Rails/Rail{from}{to}", (l, r) =>
                {
                    while (l.rails.Count <= i) l.rails.Add(null!);
                    l.rails[i] = r;
                });
            }
        // Runs from -4.5 to 9 - 6.5 = 2.5, which is where the next row, one Interval on, has its
        // own JudgeX.
        foreach (float y in Lanes) Track(row, "On" + y, EndX, Interval + JudgeX, y, 2);
        var levers = row.AddChild("Levers").At(JudgeX + 0.2f, (Lanes[0] + Lanes[1]) / 2f);
        levers.AddChild("Post").Quad(0.12f, 0.8f).Color(P.DarkWood).At(0, -0.3f).Layer("Back", 6);
        levers.AddChild("Down").Sprite(ArtLibrary.Sprite(ActionGameArt.LeverDown)).Scale(0.5f).Layer("Back", 7);
        levers.AddChild("Up").Sprite(ArtLibrary.Sprite(ActionGameArt.Lever)).Scale(0.5f).Layer("Back", 7).Inactive();
        // Inserting Down at the front and adding Up at the end gives index 0 for the lower lane
        // and 1 for the upper, in either order of linking.
        row.Link<LevelID68MathGameLine>("./Levers/Down", (l, d) => l.levers.Insert(0, d))
            .Link<LevelID68MathGameLine>("./Levers/Up", (l, u) => l.levers.Add(u));
    }

    /// <summary>A straight stretch of track: two rails on sleepers.</summary>
    private static void Track(ObjectBuilder parent, string name, float x0, float x1, float y, int order)
    {
        var t = parent.AddChild(name);
        float len = x1 - x0, mid = (x0 + x1) / 2f;
        // Sleepers start 0.3 in and stop before x1: a row's stretch from -4.5 to 2.5 gets ten, at
        // -4.2 up to 2.1.
        for (float x = x0 + 0.3f; x < x1; x += 0.7f)
            t.AddChild("Sleeper" + x.ToString("0.0")).Quad(0.18f, 0.5f).Color(P.Hex(0x6A4A30)).At(x, y - 0.1f).Layer("Back", order);
        t.AddChild("RailHigh").Quad(len, 0.08f).Color(P.Steel).At(mid, y + 0.08f).Layer("Back", order + 1);
        t.AddChild("RailLow").Quad(len, 0.08f).Color(P.Steel).At(mid, y - 0.22f).Layer("Back", order + 1);
    }

    /// <summary>A junction piece from one track to another.</summary>
    private static void Diagonal(ObjectBuilder piece, Vector2 a, Vector2 b)
    {
        var d = b - a;
        var mid = (a + b) * 0.5f;
        // Atan2 gives radians, turned into degrees for Rotate. A climb of 2.9 over a run of 2
        // gives about 55 degrees, a level piece 0.
        float angle = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
        // The extra 0.2 reaches 0.1 past both ends, which covers the seams with the straight
        // tracks.
        piece.AddChild("Bed").Quad(d.Magnitude + 0.2f, 0.5f).Color(P.Hex(0x6A4A30)).At(mid.X, mid.Y - 0.1f).Rotate(angle).Layer("Back", 2);
        piece.AddChild("RailHigh").Quad(d.Magnitude + 0.2f, 0.08f).Color(P.Steel).At(mid.X, mid.Y + 0.08f).Rotate(angle).Layer("Back", 3);
        piece.AddChild("RailLow").Quad(d.Magnitude + 0.2f, 0.08f).Color(P.Steel).At(mid.X, mid.Y - 0.22f).Rotate(angle).Layer("Back", 3);
    }

    /// <summary>The mine: rock walls, beams and lamps.</summary>
    private static void Mine(ObjectBuilder world)
    {
        // None of these pieces gets an AutoScroll, unlike the lead track.
        world.AddChild("Rock").Quad(8f, 12f).Color(P.Hex(0x4A3A30)).At(0, 0).Layer("Bg", 1);
        for (int i = 0; i < 4; i++)
        {
            float x = -2.4f + i * 1.6f;
            world.AddChild("Beam" + i).Quad(0.3f, 6f).Color(P.DarkWood).At(x, 1.0f).Layer("Bg", 2);
            world.AddChild("Lamp" + i).Sprite(ArtLibrary.Sprite("Fire")).At(x, 3.3f).Scale(0.25f).Layer("Bg", 3);
        }
        world.AddChild("Roof").Quad(8f, 0.4f).Color(P.DarkWood).At(0, 3.9f).Layer("Bg", 2);
        world.AddChild("Floor").Quad(8f, 3f).Color(P.Hex(0x3A2C24)).At(0, -4.2f).Layer("Bg", 2);
    }

    /// <summary>The completion picture: the cart at the end of the line before a heap of gold.</summary>
    private static void Ending(ObjectBuilder complete)
    {
        complete.AddChild("Cave").Quad(8f, 12f).Color(P.Hex(0x4A3A30)).At(0, 0).Layer("Bg", 1);
        // Starts hidden, as Sparkles does below, because the timeline's activation tracks are what
        // show them.
        var gold = complete.AddChild("Gold").Inactive();
        for (int i = 0; i < 5; i++)
            gold.AddChild("Coin" + i).Sprite(ArtLibrary.Sprite("Coin")).At(-1.2f + i * 0.6f, -0.8f + 0.25f * (i % 2)).Scale(0.5f).Layer("Front", 20);
        complete.AddChild("Cart").Sprite(ArtLibrary.Sprite(MoonlightMineArt.MineCart)).At(-0.2f, -2.6f).Scale(1.1f).Layer("Front", 10);
        var zizo = complete.AddChild("ZizoWin").At(-0.5f, -2.1f).Scale(0.75f);
        StoryLevelKit.Member<Zizo>(zizo, "Zizo", 30);
        zizo.Then((go, _) => LevelsContent.HoldPose(go, "Win"));
        var crow = complete.AddChild("CrowWin").At(0.9f, -1.9f).Scale(0.6f);
        StoryLevelKit.Member<Crow>(crow, "Crow", 32);
        crow.Then((go, _) => LevelsContent.HoldPose(go, "Win"));
        var sparkles = complete.AddChild("Sparkles").Inactive();
        for (int i = 0; i < 4; i++)
            sparkles.AddChild("Sparkle" + i).Sprite(ArtLibrary.Sprite("Star")).At(-1.5f + i, 0.6f + 0.3f * (i % 2)).Scale(0.25f).Color(P.Lemon).Layer("Front", 30);
    }

    /// <summary>The completion timeline: the gold shows, then the sparkles twinkle over it.</summary>
    public static TimelineAsset Timeline()
    {
        var tl = new TimelineAsset("Level68Complete") { Duration = 2f };
        // Read as start and length, both tracks last until the Duration of 2: 0.2 + 1.8 here and
        // 0.8 + 1.2 for the sparkles. Change Duration together with them.
        tl.Add(new ActivationTrack("Gold")).Add(0.2f, 1.8f);
        tl.Add(new ActivationTrack("Sparkles")).Add(0.8f, 1.2f);
        return tl;
    }
}
