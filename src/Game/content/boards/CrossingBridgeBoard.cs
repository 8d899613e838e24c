using Kestrune.UI;
using Morvane.Content.Drawing;
using Platform;
using Platform.UI;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// The bridge crossing family; the host levels build their bridges here, from a <see cref="Stage"/>: a rope bridge running up the screen over a gorge, the party
/// on the near bank below it with their crossing times in balloons, two places at each end of the bridge, the
/// torch, the far bank's spots, the go and back buttons and the clock of the time left, under a magic glow.
/// </summary>
internal static class CrossingBridgeBoard
{
    /// <summary>A stage: the party (who, crossing time, where they stand on the near bank), the time budget, and
    /// the heights of the near bank, the bridge's two ends and the far bank's spots (with their x).</summary>
    public sealed record Stage((string Who, int Time, float X)[] Party, int Budget, float BankY, float NearY, float FarY, float GoalY, float[] GoalX);

    /// <summary>The level sound list the crossing plays.</summary>
    public static readonly (string Key, string Effect)[] Sounds = { ("Start", "FootStepFastx3"), ("Clock", "Select4"), ("Goal", "Landing"), ("RemoveBarrier", "Shock") };

    public const float PlaceX = 0.5f, Scale = 0.55f;

    /// <summary>The bridge "Bridge" under <paramref name="root"/>: places "Place0" to "Place3", buttons "Go" and
    /// "Back", the clock "Time" (its number "Time/Plate/Num"), and the party under "World" by name, each with its
    /// figure "Figure".</summary>
    public static ObjectBuilder Build(ObjectBuilder root, Stage stage)
    {
        var bridge = root.AddChild("Bridge").With<CrossingBridgePuzzle>(b => b.StartTime = stage.Budget);
        float length = stage.FarY - stage.NearY;
        int planks = (int)MathF.Ceiling((length + 1.2f) / 0.42f);
        for (int i = 0; i < planks; i++)
            bridge.AddChild("Plank" + i).Sprite(ArtLibrary.Sprite(TacticsArt.Plank)).At(0, stage.NearY - 0.5f + i * 0.42f).Scale(1.9f, 1.6f).Layer("Back", -20);
        float mid = (stage.NearY + stage.FarY) / 2f;
        var barrier = bridge.AddChild("Barrier").Sprite(ArtLibrary.Sprite(TacticsArt.Barrier)).At(0, mid).Scale(2.3f, (length + 1.2f) / 1.2f).Layer("Back", -18);

        for (int id = 0; id < 4; id++)
        {
            int place = id;
            var p = bridge.AddChild("Place" + id).At(id % 2 == 0 ? -PlaceX : PlaceX, id < 2 ? stage.NearY : stage.FarY)
                .Collider(ColliderShape.Box(0.9f, 1.4f).At(0, 0.6f)).With<CrossingBridgePutPlace>(c => c.id = place);
            p.AddChild("Mark").Sprite(ArtLibrary.Sprite("Circle")).Color(P.White.WithAlpha(0.35f)).Scale(0.7f, 0.3f).Layer("Back", -17);
            p.Then((go, _) => go.GetComponent<CrossingBridgePutPlace>()!.col = go.GetComponent<BoxCollider2D>());
        }
        var torch = bridge.AddChild("Torch").At(0, stage.NearY);
        torch.AddChild("Flame").Sprite(ArtLibrary.Sprite("Torch")).At(0, 0.05f).Scale(0.45f).Layer("Back", 5);
        var start = LevelsContent.Marker(bridge, "StartPoint", 0, stage.NearY);
        var end = LevelsContent.Marker(bridge, "EndPoint", 0, stage.FarY);

        var world = bridge.AddChild("World");
        var goals = stage.GoalX.Select((x, i) => LevelsContent.Marker(world, "Goal" + i, x, stage.GoalY)).ToList();
        foreach (var (who, time, x) in stage.Party) Member(world, who, time, x, stage.BankY);

        var go = Button(bridge, "Go", TacticsArt.Go, 2.4f, stage.NearY + 0.5f);
        var back = Button(bridge, "Back", TacticsArt.Back, 2.4f, stage.FarY + 0.5f);
        var clock = Counter(bridge, 2.45f, mid);
        bridge.Then((b, _) =>
        {
            var puzzle = b.GetComponent<CrossingBridgePuzzle>()!;
            puzzle.goButton = go.SceneObject.GetComponent<SpriteButton>();
            puzzle.backButton = back.SceneObject.GetComponent<SpriteButton>();
            puzzle.torch = torch.SceneObject;
            puzzle.world = world.SceneObject;
            puzzle.startPoint = start.SceneObject.Transform;
            puzzle.endPoint = end.SceneObject.Transform;
            puzzle.goalPoses.AddRange(goals.Select(g => g.SceneObject.Transform));
            puzzle.magicBarrier = barrier.SceneObject;
            puzzle.RemainTime = clock.SceneObject.GetComponent<AnimationNumber>();
        });
        return bridge;
    }

    private static void Member(ObjectBuilder world, string who, int time, float x, float y)
    {
        var unit = world.AddChild(who).At(x, y).Collider(ColliderShape.Box(0.9f, 1.4f).At(0, 0.65f))
            .With<CrossingBridgeUnit>(u =>
            {
                u.Time = time;
                u.FixedOrder = true;
            });
        StoryLevelKit.Member<CharacterBase>(unit.AddChild("Figure").Scale(Scale), who, 0);
        unit.Then((go, _) =>
        {
            var u = go.GetComponent<CrossingBridgeUnit>()!;
            u.detectRect = go.GetComponent<BoxCollider2D>();
            u.chara = go.Transform.Find("Figure")!.SceneObject.GetComponent<CharacterBase>();
            var canvas = Plate(go, "Balloon", new Vector3(0, 1.6f, 0), new Vector2(60, 48));
            u.textTime = UIBuild.Label(canvas, "Num", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(60, 48), 34, P.Ink);
            u.balloon = canvas.SceneObject;
        });
    }

    private static Canvas Plate(SceneObject owner, string name, Vector3 at, Vector2 size)
    {
        var canvas = UIBuild.Canvas(name, RenderMode.WorldSpace, 60);
        canvas.Transform.SetParent(owner.Transform, false);
        canvas.Transform.LocalPosition = at;
        canvas.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1f);
        canvas.GetComponent<RectTransform>()!.SizeDelta = size;
        UIBuild.Image(canvas, "Plate", new Vector2(0.5f, 0.5f), Vector2.Zero, size, P.PanelFill, ArtLibrary.Sprite("Ui/Panel")).RaycastTarget = false;
        return canvas;
    }

    private static ObjectBuilder Button(ObjectBuilder parent, string name, string art, float x, float y)
    {
        var b = parent.AddChild(name).At(x, y).Collider(ColliderShape.Box(1.1f, 1.1f)).With<SpriteButton>(s => s.FixedOrder = true);
        b.AddChild("Normal").Sprite(ArtLibrary.Sprite(art)).Scale(0.95f).Layer("Front", 10);
        b.Then((go, _) => go.GetComponent<SpriteButton>()!.imageNom = go.Transform.Find("Normal")!.SceneObject);
        return b;
    }

    /// <summary>The time left: a clock and its number on a plate beside the gorge.</summary>
    private static ObjectBuilder Counter(ObjectBuilder parent, float x, float y)
    {
        var time = parent.AddChild("Time").At(x, y).With<AnimationNumber>(a => a.style = AnimationNumber.Style.Text);
        time.AddChild("Clock").Sprite(ArtLibrary.Sprite(TacticsArt.Clock)).At(0, 0.55f).Scale(0.55f).Layer("Front", 10);
        time.Then((go, _) =>
        {
            var canvas = Plate(go, "Plate", new Vector3(0, -0.25f, 0), new Vector2(100, 80));
            go.GetComponent<AnimationNumber>()!.text = UIBuild.Label(canvas, "Num", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 80), 56, P.Ink);
        });
        return time;
    }
}
