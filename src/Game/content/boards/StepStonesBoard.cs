using Morvane.Content.Drawing;
using Platform;

namespace Morvane.Content;

/// <summary>
/// The step game family: a grid of stepping stones over water, the hero on his start stone, the lit ring on every
/// stone he may jump to. The host levels and the family's tests build their ponds here, from a <see cref="Stage"/>.
/// </summary>
internal static class StepStonesBoard
{
    /// <summary>A pond: <paramref name="Rows"/> top row first in the <see cref="Legend"/>, the stones
    /// <paramref name="Spacing"/> apart, the hero drawn at <paramref name="HeroScale"/>.</summary>
    public sealed record Stage(string[] Rows, float Spacing = 1.3f, float HeroScale = 0.45f, float MoveTime = 0.45f);

    /// <summary>'S' the start stone, 'G' the goal, 'o' a stone, 'f' a flower, 'F' a far stone, '.' open water.</summary>
    public const string Legend = "S G o f F .";

    /// <summary>The pond "Stones" under <paramref name="parent"/>: a stone "Stone{x}_{y}" per cell (cell 0, 0 at the
    /// lower left), and the hero "Hero" with Zizo.</summary>
    public static ObjectBuilder Build(ObjectBuilder parent, Stage stage) => Build<StepGameController, StepGamePoint, StepGamePlayer>(parent, stage);

    /// <summary>The same pond run by a level's own controller <typeparamref name="TGame"/>, stones
    /// <typeparamref name="TStone"/> and hero <typeparamref name="THero"/>; <paramref name="eachStone"/> adds what the
    /// level's stones need beyond the family's (it gets the stone, its cell and its legend letter).</summary>
    public static ObjectBuilder Build<TGame, TStone, THero>(ObjectBuilder parent, Stage stage, Action<ObjectBuilder, Vector2Int, char>? eachStone = null)
        where TGame : StepGameController, new() where TStone : StepGamePoint, new() where THero : StepGamePlayer, new()
    {
        var rows = stage.Rows;
        int h = rows.Length, w = rows[0].Length;
        float sp = stage.Spacing;
        var board = parent.AddChild("Stones").With<TGame>(c =>
        {
            c.size = new Vector2Int(w, h);
            c.stepSpacing = new Vector2(sp, sp);
            c.farStepOffset = new Vector3(0, 1.2f * sp, 0);
            c.farStepScale = 0.55f;
        });
        var start = new Vector2Int(0, 0);
        for (int r = 0; r < h; r++)
            for (int x = 0; x < w; x++)
            {
                char ch = rows[r][x];
                if (!Legend.Contains(ch) || ch == ' ') throw new ArgumentException($"'{ch}' at row {r}, column {x} is not in the pond's legend \"{Legend}\"");
                int y = h - 1 - r;
                if (ch == 'S') start = new Vector2Int(x, y);
                var at = new Vector2(sp * (x - (w - 1) / 2f), sp * (y - (h - 1) / 2f));
                var cell = new Vector2Int(x, y);
                var stone = board.AddChild($"Stone{x}_{y}").At(at.X, at.Y).Collider(ColliderShape.Box(sp * 0.9f, sp * 0.8f)).With<TStone>(p =>
                {
                    p.pos = cell;
                    p.IsGoal = ch == 'G';
                    p.data = ch switch { '.' => 0, 'f' => 2, 'F' => 3, _ => 1 };
                    p.FixedOrder = true;
                });
                string art = ch switch { 'f' => ActionGameArt.FlowerStone, 'G' => ActionGameArt.GoalStone, _ => ActionGameArt.Stone };
                stone.AddChild("Step").Sprite(ArtLibrary.Sprite(art)).Scale(sp * 0.85f / 1.28f).Layer("Back", 2);
                stone.AddChild("Marker").Sprite(ArtLibrary.Sprite(ActionGameArt.StoneMark)).Scale(sp * 0.95f / 1.28f).Layer("Back", 3).Inactive();
                stone.Link<TStone>("./Step", (p, o) => p.step = o).Link<TStone>("./Marker", (p, o) => p.marker = o);
                eachStone?.Invoke(stone, cell, ch);
            }
        var hero = board.AddChild("Hero").With<THero>(p =>
        {
            p.pos = start;
            p.moveTime = stage.MoveTime;
            p.jumpHeight = 0.8f;
            p.jumpCurve = new AnimationCurve(new Keyframe(0f, 0f, 0f, 4f), new Keyframe(0.5f, 1f, 0f, 0f), new Keyframe(1f, 0f, -4f, 0f));
            p.farJumpCurve = p.jumpCurve;
            p.playerOffset = new Vector3(0, 0.05f, 0);
            p.sounds.AddRange(new[] { "Jump", "Landing2", "Bound", "Warp" }.Select(StoryLevelKit.Sound));
        });
        if (typeof(StepGameFrog).IsAssignableFrom(typeof(THero)))
        {
            Frog(board, hero, stage);
            board.Link<TGame, THero>("./Hero", (c, p) => c.player = p);
            return board;
        }
        var body = hero.AddChild("Body");
        var zizo = StoryLevelKit.Member<CharacterBase>(body.AddChild("Zizo").Scale(stage.HeroScale), "Zizo", 40);
        zizo.Then((go, _) => PoseClipBaker.AddMove(go, "Jump_Rolling", Rolling, 0.1f, 0.6f));
        hero.Link<THero>("./Body", (p, b) => p.body = b)
            .Link<THero, CharacterBase>("./Body/Zizo", (p, c) =>
            {
                p.chara = c;
                p.shadow = c.shadow;
            });
        board.Link<TGame, THero>("./Hero", (c, p) => c.player = p);
        return board;
    }

    /// <summary>The frog that hops in the hero's place: a picture for each way it faces, sitting and leaping, and the
    /// splash "Splash" (under the pond) it makes where a bounce drops it in the water.</summary>
    private static void Frog(ObjectBuilder board, ObjectBuilder hero, Stage stage)
    {
        var body = hero.AddChild("Body").Sprite(ArtLibrary.Sprite(ActionGameArt.FrogUp)).Scale(stage.HeroScale * 2f).Layer("Default", 40);
        board.AddChild("Splash").Sprite(ArtLibrary.Sprite(ChapterFourArt.Splash)).Scale(stage.Spacing * 0.9f / 1.28f).Layer("Front", 30).Inactive();
        hero.Link<StepGameFrog>("./Body", (f, b) =>
        {
            f.body = b;
            f.bodySr = b.GetComponent<SpriteRenderer>();
            f.sprites.AddRange(new[] { ActionGameArt.FrogDown, ActionGameArt.FrogDownLeap, ActionGameArt.FrogSide, ActionGameArt.FrogSideLeap,
                ActionGameArt.FrogUp, ActionGameArt.FrogUpLeap }.Select(ArtLibrary.Sprite));
        }).Then((go, _) => go.GetComponent<StepGameFrog>()!.splashEffect = go.Transform.Parent!.Find("Splash")!.SceneObject);
    }

    /// <summary>Tucked up for a bounce: knees to the chest, arms round them.</summary>
    public static readonly Pose Rolling = new("Jump_Rolling", Expression.Surprised,
        new PartPose(CastRig.Root, Dy: 0.2f, Turn: -20), new PartPose(CastRig.LegFront, Turn: 80, Sy: 0.7f), new PartPose(CastRig.LegBack, Turn: 70, Sy: 0.7f),
        new PartPose(CastRig.ArmFront, Turn: 60), new PartPose(CastRig.ArmBack, Turn: -40));
}
