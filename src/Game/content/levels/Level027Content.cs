/*
 * Builds the bridge-crossing scene as a tree of named objects and then ties their components
 * together. Register puts the level's data and Build in the catalog under one id. Build lays out
 * scenery, bridge, places, torch and party, with Member, Button and Counter making the repeated or
 * compound pieces. References between components wait for the callbacks queued with Then, which
 * look objects up by name once the scene is built. Those names are therefore a contract: rename a
 * child and the lookup that spells its path must change too.
 */
using Kestrune.UI;
using Morvane.Content.Drawing;
using Morvane.Data;
using Platform;
using Platform.UI;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 27, the glowing bridge: Zave's barrier holds the rope bridge over the gorge for eight moments. Two walk
/// at a time with the torch, as slowly as the slower one, and somebody must bring the torch back. Zizo is
/// quickest (1), Pepe takes 2 and Zave 5: Zizo and Pepe over, Zizo back, Zizo and Zave over takes exactly 8.
/// </summary>
[LevelContent(Id)]
internal static class Level027Content
{
    public const int Id = 27;
    /// <summary>
    /// Equals the plan's sum, 2 + 1 + 5, so changing a time in Party can leave slack or put the
    /// crossing out of reach. Build hands it to the bridge as StartTime.
    /// </summary>
    public const int Budget = 8;

    /// <summary>The party on the near bank, left to right: who, their crossing time and where they stand.</summary>
    public static readonly (string Who, int Time, float X)[] Party = { ("Zizo", 1, -2.4f), ("Pepe", 2, -1.2f), ("Zave", 5, 2.3f) };

    /// <summary>
    /// The ropes and barrier are centred on a typed -0.95, the midpoint of NearY and FarY: (-2.8 +
    /// 0.9) / 2. Moving either end of the bridge means moving that number as well.
    /// </summary>
    public const float BankY = -4.5f, NearY = -2.8f, FarY = 0.9f, GoalY = 2.5f, PlaceX = 0.5f, Scale = 0.55f;
    /// <summary>
    /// Build loops over this array's length both to create the goal markers and to collect them, so
    /// adding an x needs no second edit there.
    /// </summary>
    public static readonly float[] GoalX = { -1.3f, 0.1f, 1.5f };

    public static void Register(ContentCatalog catalog)
    {
        LevelsContent.AddData(catalog, Id, () => new LevelData { Name = "Level" + Id, level = Id, bgmIndex = 5 });
        catalog.AddLevel(Id, Build);
    }

    public static void Build(SceneKit k)
    {
        var root = LevelsContent.Root(k, Id, l => StoryLevelKit.Sounds(l,
            ("Start", "FootStepFastx3"), ("Clock", "Select4"), ("Goal", "Landing"), ("RemoveBarrier", "Shock")));
        LevelsContent.Sky(root, P.Hex(0x2B2F55), P.Hex(0xC77C6A));
        root.AddChild("FarBank").Quad(9f, 5f).Color(P.Hex(0x6E9A4E)).At(0, 4.2f).Layer("Bg", 2);
        root.AddChild("Gorge").Quad(9f, 4.8f).Color(P.Hex(0x2A2333)).At(0, -0.9f).Layer("Bg", 1);
        root.AddChild("NearBank").Quad(9f, 4f).Color(P.Hex(0x7DAA58)).At(0, -5.3f).Layer("Bg", 2);
        root.AddChild("Pine").Sprite(ArtLibrary.Sprite("Map/Pine")).At(-2.9f, 2.3f).Scale(1.1f).Layer("Bg", 3);
        root.AddChild("Rock").Sprite(ArtLibrary.Sprite("Rock")).At(2.9f, -3.6f).Scale(0.8f).Layer("Bg", 3);

        var bridge = root.AddChild("Bridge").With<CrossingBridgePuzzle>(b => b.StartTime = Budget);
        // The first plank lies at -2.8 - 0.5 = -3.3, where the near bank's quad ends (-5.3 + 2),
        // and the twelfth at -3.3 + 11 * 0.42 = 1.32, a little past FarY.
        for (int i = 0; i < 12; i++)
            bridge.AddChild("Plank" + i).Sprite(ArtLibrary.Sprite(TacticsArt.Plank)).At(0, NearY - 0.5f + i * 0.42f).Scale(1.9f, 1.6f).Layer("Back", -20);
        foreach (float x in new[] { -0.98f, 0.98f })
            bridge.AddChild(x < 0 ? "RopeLeft" : "RopeRight").Quad(0.07f, 4.9f).Color(P.Hex(0x6B4A2A)).At(x, -0.95f).Layer("Back", -19);
        bridge.AddChild("Barrier").Sprite(ArtLibrary.Sprite(TacticsArt.Barrier)).At(0, -0.95f).Scale(2.3f, 4.6f).Layer("Back", -18);

        for (int id = 0; id < 4; id++)
        {
            // Ids 0 and 1 are the left and right places at the near end, 2 and 3 the same pair at
            // the far end; id 2, for instance, lands at (-0.5, 0.9).
            float x = id % 2 == 0 ? -PlaceX : PlaceX, y = id < 2 ? NearY : FarY;
            // A for variable is shared by all passes, so a lambda run after the loop would read 4;
            // the copy gives each place its own id.
            int place = id;
            var p = bridge.AddChild("Place" + id).At(x, y).Collider(ColliderShape.Box(0.9f, 1.4f).At(0, 0.6f))
                .With<CrossingBridgePutPlace>(c => c.id = place);
            p.AddChild("Mark").Sprite(ArtLibrary.Sprite("Circle")).Color(P.White.WithAlpha(0.35f)).Scale(0.7f, 0.3f).Layer("Back", -17);
        }

        var torch = bridge.AddChild("Torch").At(0, NearY);
        torch.AddChild("Flame").Sprite(ArtLibrary.Sprite("Torch")).At(0, 0.05f).Scale(0.45f).Layer("Back", 5);
        LevelsContent.Marker(bridge, "StartPoint", 0, NearY);
        LevelsContent.Marker(bridge, "EndPoint", 0, FarY);

        // Goals and party share this parent, which is why their paths below carry "World/" while
        // the buttons and markers sit directly under the bridge.
        var world = bridge.AddChild("World");
        for (int i = 0; i < GoalX.Length; i++) LevelsContent.Marker(world, "Goal" + i, GoalX[i], GoalY);
        foreach (var (who, time, x) in Party) Member(world, who, time, x);

        Button(bridge, "Go", TacticsArt.Go, 2.4f, NearY + 0.5f);
        Button(bridge, "Back", TacticsArt.Back, 2.4f, FarY + 0.5f);
        Counter(bridge);

        root.Then((go, kit) =>
        {
            string at = "Level_id" + Id + "/Bridge/";
            // The prefix ends in a slash for joining child names, so it is trimmed here to name
            // the bridge itself.
            var b = kit.Find(at.TrimEnd('/')).GetComponent<CrossingBridgePuzzle>()!;
            b.goButton = kit.Find(at + "Go").GetComponent<SpriteButton>();
            b.backButton = kit.Find(at + "Back").GetComponent<SpriteButton>();
            b.torch = kit.Find(at + "Torch");
            b.world = kit.Find(at + "World");
            b.startPoint = kit.Find(at + "StartPoint").Transform;
            b.endPoint = kit.Find(at + "EndPoint").Transform;
            for (int i = 0; i < GoalX.Length; i++) b.goalPoses.Add(kit.Find(at + "World/Goal" + i).Transform);
            b.magicBarrier = kit.Find(at + "Barrier");
            b.RemainTime = kit.Find(at + "Time").GetComponent<AnimationNumber>();
            foreach (var p in b.GetComponentsInChildren<CrossingBridgePutPlace>(true)) p.col = p.GetComponent<BoxCollider2D>();
            var level = go.GetComponent<Level>()!;
            // The win list takes the CharacterBase on each Figure, not the unit around it, in
            // Party order. Who doubles as the object name, so two members with the same name would
            // share one path.
            foreach (var (who, _, _) in Party) level.winCharacters.Add(kit.Find(at + "World/" + who + "/Figure").GetComponent<CharacterBase>()!);
        });
    }

    private static void Member(ObjectBuilder world, string who, int time, float x)
    {
        var unit = world.AddChild(who).At(x, BankY).Collider(ColliderShape.Box(0.9f, 1.4f).At(0, 0.65f))
            .With<CrossingBridgeUnit>(u =>
            {
                u.Time = time;
                u.FixedOrder = true;
            });
        // Only the figure is scaled by 0.55; the unit stays at full size, so the collider and the
        // balloon's offset keep their own measures.
        var figure = unit.AddChild("Figure").Scale(Scale);
        StoryLevelKit.Member<CharacterBase>(figure, who, 0);
        unit.Then((go, _) =>
        {
            var u = go.GetComponent<CrossingBridgeUnit>()!;
            u.detectRect = go.GetComponent<BoxCollider2D>();
            u.chara = go.Transform.Find("Figure")!.SceneObject.GetComponent<CharacterBase>();
            // The balloon is laid out at 60 by 48 and shrunk by 0.01, giving a plate 0.6 by 0.48
            // units in the world. Type size and layout can then be given in whole numbers.
            var canvas = UIBuild.Canvas("Balloon", RenderMode.WorldSpace, 60);
            canvas.Transform.SetParent(go.Transform, false);
            canvas.Transform.LocalPosition = new Vector3(0, 1.6f, 0);
            canvas.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1f);
            canvas.GetComponent<RectTransform>()!.SizeDelta = new Vector2(60, 48);
            var centre = new Vector2(0.5f, 0.5f);
            UIBuild.Image(canvas, "Plate", centre, Vector2.Zero, new Vector2(60, 48), P.PanelFill, ArtLibrary.Sprite("Ui/Panel")).RaycastTarget = false;
            u.textTime = UIBuild.Label(canvas, "Num", centre, Vector2.Zero, new Vector2(60, 48), 34, P.Ink);
            u.balloon = canvas.SceneObject;
        });
    }

    /// <summary>
    /// The name becomes part of the path by which Build's last callback finds the button. "Normal"
    /// must likewise match between the child made here and the lookup that sets imageNom.
    /// </summary>
    private static void Button(ObjectBuilder parent, string name, string art, float x, float y)
    {
        var b = parent.AddChild(name).At(x, y).Collider(ColliderShape.Box(1.1f, 1.1f)).With<SpriteButton>(s => s.FixedOrder = true);
        b.AddChild("Normal").Sprite(ArtLibrary.Sprite(art)).Scale(0.95f).Layer("Front", 10);
        b.Then((go, _) => go.GetComponent<SpriteButton>()!.imageNom = go.Transform.Find("Normal")!.SceneObject);
    }

    /// <summary>The time left: a clock and its number on a plate beside the gorge.</summary>
    private static void Counter(ObjectBuilder parent)
    {
        // Build finds this object as "Time" and stores its AnimationNumber in RemainTime. The
        // label that component writes to is created in the callback below, with no starting value
        // given here.
        var time = parent.AddChild("Time").At(2.45f, -0.9f).With<AnimationNumber>(a => a.style = AnimationNumber.Style.Text);
        time.AddChild("Clock").Sprite(ArtLibrary.Sprite(TacticsArt.Clock)).At(0, 0.55f).Scale(0.55f).Layer("Front", 10);
        time.Then((go, _) =>
        {
            var canvas = UIBuild.Canvas("Plate", RenderMode.WorldSpace, 60);
            canvas.Transform.SetParent(go.Transform, false);
            canvas.Transform.LocalPosition = new Vector3(0, -0.25f, 0);
            canvas.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1f);
            canvas.GetComponent<RectTransform>()!.SizeDelta = new Vector2(100, 80);
            var centre = new Vector2(0.5f, 0.5f);
            UIBuild.Image(canvas, "Plate", centre, Vector2.Zero, new Vector2(100, 80), P.PanelFill, ArtLibrary.Sprite("Ui/Panel")).RaycastTarget = false;
            go.GetComponent<AnimationNumber>()!.text = UIBuild.Label(canvas, "Num", centre, Vector2.Zero, new Vector2(100, 80), 56, P.Ink);
        });
    }
}
