using Kestrune.UI;
using Morvane.Content.Drawing;
using Platform;
using Platform.UI;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// The lane runner family: a road of lanes running up the screen, rows of number gates coming down it towards the
/// hero, who carries his power over his head and swipes across to change lane. The host levels and the family's
/// tests build their courses here, from a <see cref="Stage"/>.
/// </summary>
internal static class LaneRunnerBoard
{
    /// <summary>A course: the lanes' x, the rows (one entry per row, its gates in the <see cref="Legend"/>, separated
    /// by spaces), the hero's power and lane, the rows' speed and spacing, where rows are made and where they meet
    /// the hero, the swipe length of one lane, who chases a hero that falls behind (none when null), and the size of
    /// the gates, the hero and the roadside (1 for a course seen through the usual camera, more for a wide view).</summary>
    public sealed record Stage(float[] Lanes, string[] Rows, int Power, int StartLane = 0, float Speed = 2f, float Interval = 7f,
        float MakeY = 7.2f, float MeetY = -3.4f, float SwipeLength = 1.2f, bool OneLanePerSwipe = false, string? Chaser = null,
        string Enemy = "Lizardman", float Size = 1f);

    /// <summary>"+5" adds, "-5" takes, "x2" multiplies, "/2" divides, "s5" speeds up, "e5" an enemy of strength 5.</summary>
    public const string Legend = "+N -N xN /N sN eN";

    /// <summary>The course's nodes, row by row.</summary>
    public static List<MathGameNode> Nodes(string[] rows)
    {
        var nodes = new List<MathGameNode>();
        for (int id = 0; id < rows.Length; id++)
            foreach (var g in rows[id].Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                if (g.Length < 2 || !int.TryParse(g[1..], out int val)) throw new ArgumentException($"gate \"{g}\" of row {id} is not in the runner's legend \"{Legend}\"");
                nodes.Add(g[0] switch
                {
                    '+' => new MathGameNode(id, MathGameItem.Type.Add, val),
                    '-' => new MathGameNode(id, MathGameItem.Type.Sub, val),
                    'x' => new MathGameNode(id, MathGameItem.Type.Mul, val),
                    '/' => new MathGameNode(id, MathGameItem.Type.Div, val),
                    's' => new MathGameNode(id, MathGameItem.Type.SpeedUp, val),
                    'e' => new MathGameNode(id, MathGameItem.Type.Sub, val, isEnemy: true),
                    _ => throw new ArgumentException($"gate \"{g}\" of row {id} is not in the runner's legend \"{Legend}\""),
                });
            }
        return nodes;
    }

    /// <summary>The level sound list the runner plays (the chaser's wings and swoop).</summary>
    public static readonly (string Key, string Effect)[] Sounds = { ("Wing", "Swing"), ("EnemyAttack", "Strike") };

    public const float HeroScale = 0.55f;

    /// <summary>The course "Course" under <paramref name="parent"/>: the road, the row template "RowTemplate" (rows are
    /// made beside it as "Row0", "Row1" …, their gates named "Add5", "Sub3", "Mul2", "Div2", "SpeedUp5", "Enemy5"), the hero
    /// "Runner" with Zizo and his number, and the chaser "Chaser" when the stage has one.</summary>
    public static ObjectBuilder Build(ObjectBuilder parent, Stage stage) => Build<MathGameController, MathGamePlayer>(parent, stage);

    /// <summary>The same course run by a controller and a hero of a level's own.</summary>
    public static ObjectBuilder Build<TController, TPlayer>(ObjectBuilder parent, Stage stage)
        where TController : MathGameController, new() where TPlayer : MathGamePlayer, new()
    {
        var course = parent.AddChild("Course").With<TController>(c =>
        {
            c.IsVerticalScroll = true;
            c.linePosY = stage.Lanes.ToList();
            c.nodes = Nodes(stage.Rows);
            c.scrollSpeed = -stage.Speed;
            c.lineIntervalX = stage.Interval;
            c.lineGenerateX = stage.MakeY;
            c.lineDetectX = stage.MeetY;
            c.powerUpSound = StoryLevelKit.Sound("LevelUp");
            c.powerDownSound = StoryLevelKit.Sound("Cancel");
            c.battleSound = StoryLevelKit.Sound("Hit");
            c.moveSound = StoryLevelKit.Sound("Swing");
            c.speedUpSound = StoryLevelKit.Sound("Select");
        });
        Road(course, stage);

        var templates = course.AddChild("Templates").Inactive();
        var gate = Gate(templates, "Gate", ActionGameArt.GateGain).Scale(stage.Size).With<MathGameItem>().With<LaneGateLook>(l =>
        {
            l.gain = ArtLibrary.Sprite(ActionGameArt.GateGain);
            l.loss = ArtLibrary.Sprite(ActionGameArt.GateLoss);
        }).Link<LaneGateLook, SpriteRenderer>("./Plate", (l, r) => l.plate = r);
        var speed = Gate(templates, "SpeedGate", ActionGameArt.GateSpeed).Scale(stage.Size).With<MathGameItem>();
        var enemy = templates.AddChild("Enemy").Scale(stage.Size).With<MathGameEnemy>();
        StoryLevelKit.Member<CharacterBase>(enemy.AddChild("Figure").At(0, -0.55f).Scale(0.42f), stage.Enemy, 10);
        Label(enemy, 0.75f, 30);
        enemy.Link<MathGameEnemy, SimpleAnimationController>("./Figure", (e, a) => e.anim = a);
        course.AddChild("RowTemplate").Inactive().With<MathGameLine>();
        course.Then((go, _) =>
        {
            var row = go.Transform.Find("RowTemplate")!.SceneObject.GetComponent<MathGameLine>()!;
            var t = go.Transform.Find("Templates")!;
            row.itemPrefab = t.Find("Gate")!.SceneObject.GetComponent<MathGameItem>();
            row.speedUpPrefab = t.Find("SpeedGate")!.SceneObject.GetComponent<MathGameItem>();
            row.enemyPrefab = t.Find("Enemy")!.SceneObject.GetComponent<MathGameEnemy>();
        });

        var runner = course.AddChild("Runner").At(stage.Lanes[Math.Clamp(stage.StartLane, 0, stage.Lanes.Length - 1)], stage.MeetY).Scale(stage.Size)
            .With<TPlayer>(p =>
            {
                p.Line = stage.StartLane;
                p.Power = stage.Power;
                p.moveDetectLen = stage.SwipeLength;
                p.IsMoveAndReset = stage.OneLanePerSwipe;
            });
        var zizo = StoryLevelKit.Member<CharacterBase>(runner.AddChild("Zizo").At(0, -0.7f).Scale(HeroScale), "Zizo", 30);
        zizo.Then((go, _) => LevelsContent.HoldPose(go, "Run"));
        runner.AddChild("Spark").At(0, 0.2f);
        runner.AddChild("Hit").At(0, 0f);
        var power = runner.AddChild("Power").At(0, 0.75f).With<AnimationNumber>(a => a.style = AnimationNumber.Style.Text);
        power.Then((go, _) => go.GetComponent<AnimationNumber>()!.text = Plate(go, 40));
        runner.Link<MathGamePlayer, AnimationNumber>("./Power", (p, n) => p.numPower = n)
            .Link<MathGamePlayer>("./Spark", (p, s) => p.particlePosition = s)
            .Link<MathGamePlayer>("./Hit", (p, s) => p.attackPosition = s)
            .Link<MathGamePlayer, CharacterBase>("./Zizo", (p, c) =>
            {
                p.dead = c.dead;
                p.sweat = c.sweat;
            });
        var spark = course.AddChild("PlusSpark").Inactive().With<ParticleSystem>(ps =>
        {
            ps.Looping = false;
            ps.Duration = 0.5f;
            ps.EmissionRate = 0f;
            ps.Bursts.Add(new ParticleBurst(0f, 14));
            ps.Shape = ParticleShape.Circle;
            ps.Radius = 0.3f;
            ps.StartLifetime = new MinMax(0.3f, 0.55f);
            ps.StartSpeed = new MinMax(1.2f, 2.4f);
            ps.StartSize = new MinMax(0.1f, 0.2f);
            ps.StartColor = P.Gold;
            ps.StartColor2 = P.Lemon;
            ps.ColorOverLifetime = Gradient.TwoColor(Color.White, new Color(1f, 1f, 1f, 0f));
            ps.SortingLayerName = "Front";
        });
        course.Link<MathGameController, MathGamePlayer>("./Runner", (c, p) => c.player = p)
            .Link<MathGameController, MathGameLine>("./RowTemplate", (c, l) => c.mathGameLinePrefab = l)
            .Link<MathGameController>("./PlusSpark", (c, s) => c.particlePlus = s)
            .Then((go, _) =>
            {
                var c = go.GetComponent<MathGameController>()!;
                c.bgs.AddRange(go.Transform.Find("Road")!.SceneObject.GetComponentsInChildren<AutoScroll>());
            });

        if (stage.Chaser != null)
        {
            var chaser = course.AddChild("Chaser").At(stage.Lanes[0] - 1.3f * stage.Size, stage.MeetY + 1.0f * stage.Size).With<MathGameSpeedTypeEnemy>();
            StoryLevelKit.Member<CharacterBase>(chaser.AddChild("Body").Scale(0.38f * stage.Size), stage.Chaser, 40);
            chaser.Then((go, _) => LevelsContent.HoldPose(go.Transform.Find("Body")!.SceneObject, "Flying"))
                .Then((go, _) => go.GetComponent<MathGameSpeedTypeEnemy>()!.controller = go.Transform.Parent!.SceneObject.GetComponent<MathGameController>())
                .Link<MathGameSpeedTypeEnemy, CharacterBase>("./Body", (e, c) =>
                {
                    e.chara = c;
                    e.body = c.SceneObject;
                });
        }
        return course;
    }

    /// <summary>The road: a strip per lane with a dashed line between lanes and bushes along the sides, all drifting
    /// down at the rows' speed.</summary>
    private static void Road(ObjectBuilder course, Stage stage)
    {
        var lanes = stage.Lanes;
        float size = stage.Size;
        float width = lanes.Length > 1 ? lanes[1] - lanes[0] : 1.9f * size;
        float left = lanes[0] - width / 2f, right = lanes[^1] + width / 2f;
        course.AddChild("Ground").Quad(right - left + 0.3f * size, 20f * size).Color(P.Hex(0xC9A66B)).At((left + right) / 2f, 0).Layer("Bg", 2);
        var road = course.AddChild("Road");
        float Length = 70f * size, Step = 1.3f * size;
        for (int i = 1; i < lanes.Length; i++)
        {
            float x = (lanes[i - 1] + lanes[i]) / 2f;
            var line = road.AddChild("Line" + i).At(x, 0).With<AutoScroll>(a => a.dir = new Vector3(0, -1, 0));
            for (int k = 0; k * Step < Length; k++)
                line.AddChild("Dash" + k).Sprite(ArtLibrary.Sprite(ActionGameArt.LaneDash)).At(0, -6.5f * size + k * Step).Scale(0.7f * size).Layer("Bg", 3);
        }
        var side = road.AddChild("Side").With<AutoScroll>(a => a.dir = new Vector3(0, -1, 0));
        for (int k = 0; k * 2.6f * size < Length; k++)
        {
            float y = (-6f + k * 2.6f) * size;
            side.AddChild("L" + k).Sprite(ArtLibrary.Sprite(k % 3 == 0 ? "Rock" : "Bush")).At(left - 0.55f * size, y).Scale(0.42f * size).Layer("Bg", 4);
            side.AddChild("R" + k).Sprite(ArtLibrary.Sprite(k % 3 == 1 ? "Rock" : "Bush")).At(right + 0.55f * size, y + 1.3f * size).Scale(0.42f * size).Layer("Bg", 4);
        }
    }

    internal static ObjectBuilder Gate(ObjectBuilder parent, string name, string art)
    {
        var gate = parent.AddChild(name);
        gate.AddChild("Plate").Sprite(ArtLibrary.Sprite(art)).Scale(0.9f).Layer("Back", 2);
        Label(gate, 0.1f, 40);
        return gate;
    }

    /// <summary>The gate's label, written on its plate; a loss gate turns its plate red.</summary>
    internal static void Label(ObjectBuilder item, float y, int size)
    {
        item.Then((go, _) =>
        {
            var canvas = UIBuild.Canvas("Label", RenderMode.WorldSpace, 60);
            canvas.Transform.SetParent(go.Transform, false);
            canvas.Transform.LocalPosition = new Vector3(0, y, 0);
            canvas.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1f);
            canvas.GetComponent<RectTransform>()!.SizeDelta = new Vector2(150, 60);
            var text = UIBuild.Label(canvas, "Text", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(150, 60), size, P.White);
            text.RaycastTarget = false;
            go.GetComponent<MathGameItem>()!.text = text;
        });
    }

    /// <summary>A number on a paper plate over <paramref name="owner"/>.</summary>
    internal static Text Plate(SceneObject owner, int size)
    {
        var canvas = UIBuild.Canvas("Plate", RenderMode.WorldSpace, 60);
        canvas.Transform.SetParent(owner.Transform, false);
        canvas.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1f);
        canvas.GetComponent<RectTransform>()!.SizeDelta = new Vector2(96, 64);
        UIBuild.Image(canvas, "Back", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(96, 64), Color.White, ArtLibrary.Sprite(ActionGameArt.NumberPlate)).RaycastTarget = false;
        var text = UIBuild.Label(canvas, "Num", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(96, 64), size, P.Ink);
        text.RaycastTarget = false;
        return text;
    }
}
