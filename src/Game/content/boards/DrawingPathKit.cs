/*
 * Assembles the whole path drawing scene under one parent and wires its objects to the game
 * component. The generic Build does the work in order: game and brush tip, walls, goal, runners,
 * enemies. Plain settings are written as each component is added, while references between objects
 * are filled in through Link and Then callbacks that look them up by object name or component
 * type. The game ends up holding the goal collider and the lists of players and enemies, and each
 * runner holds the game in return.
 */
using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// The path drawing game: its canvas, the runners with their start areas, the patrolling enemies with their way
/// points, the walls (physics layer "Floor") and the goal. The host level and the family's tests build it here,
/// from a <see cref="Stage"/>.
/// </summary>
internal static class DrawingPathKit
{
    /// <summary>A runner: a cast member standing at <paramref name="At"/>, its route drawn in <paramref name="Line"/>.</summary>
    public sealed record Runner(string Name, string Look, Vector2 At, Color Line);

    /// <summary>A way point: where, how long the enemy waits there, whether it is visited only once.</summary>
    public sealed record Point(Vector2 At, float Wait = 0f, bool Once = false);

    /// <summary>
    /// The first of the points is also where the enemy is placed, so a route starts at its own
    /// standing place. The name doubles as the key by which the game links to the enemy.
    /// </summary>
    public sealed record Enemy(string Name, string Look, Point[] Points, float Speed = 1f);

    /// <summary>
    /// The collider takes the size exactly; the cast scale does not touch it.
    /// </summary>
    public sealed record Wall(string Name, Vector2 Centre, Vector2 Size);

    /// <summary>
    /// The cast scale applies to runners and enemies with their child areas, but not to walls, the
    /// goal or any position given here.
    /// </summary>
    public sealed record Stage(Runner[] Runners, Enemy[] Enemies, Wall[] Walls, Vector2 Goal, Vector2 GoalSize, float CastScale = 0.55f);

    public sealed record Built(ObjectBuilder Game, ObjectBuilder[] Runners, ObjectBuilder[] Enemies, ObjectBuilder Goal);

    public static Built Build(ObjectBuilder parent, Stage stage) => Build<DrawingPathGame, DrawingPathPlayer>(parent, stage);

    /// <summary>As <see cref="Build(ObjectBuilder, Stage)"/>, with a level's own game and runner types.</summary>
    public static Built Build<TGame, TRunner>(ObjectBuilder parent, Stage stage) where TGame : DrawingPathGame, new() where TRunner : DrawingPathPlayer, new()
    {
        var game = parent.AddChild("PathGame").Layer("Back", 30).With<TGame>();
        var tip = parent.AddChild("BrushTip").Inactive();
        tip.AddChild("Tip").Sprite(ArtLibrary.Sprite("Circle")).Scale(0.45f).Layer("Front", 60);
        // The tip starts inactive and only its holder is handed to the game, so the picture below
        // it shows or hides with that one object.
        game.Link<DrawingPathGame>("BrushTip", (g, t) => g.brushTip = t);

        foreach (var w in stage.Walls)
        {
            var wall = parent.AddChild(w.Name).At(w.Centre.X, w.Centre.Y).PhysicsLayer("Floor").Collider(ColliderShape.Box(w.Size.X, w.Size.Y));
            wall.AddChild("Hedge").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Forest).Scale(w.Size.X / 1.28f, w.Size.Y / 1.28f).Layer("Back", 20);
            // The lighter leaves lie one order above the hedge and are smaller, leaving a dark
            // rim: a 1 by 1 wall gets 0.8 by 0.75 before the division. The floor of 0.05 keeps the
            // scale positive on walls thinner than the inset.
            wall.AddChild("Leaves").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Leaf).Scale(Math.Max(0.05f, w.Size.X - 0.2f) / 1.28f, Math.Max(0.05f, w.Size.Y - 0.25f) / 1.28f).At(0, 0.04f).Layer("Back", 21);
        }

        var goal = parent.AddChild("Goal").At(stage.Goal.X, stage.Goal.Y).Collider(ColliderShape.Box(stage.GoalSize.X, stage.GoalSize.Y, trigger: true));
        game.Link<DrawingPathGame, BoxCollider2D>("Goal", (g, c) => g.goalCol = c);

        var runners = new ObjectBuilder[stage.Runners.Length];
        for (int i = 0; i < stage.Runners.Length; i++)
        {
            var r = stage.Runners[i];
            var b = parent.AddChild(r.Name).At(r.At.X, r.At.Y).Scale(stage.CastScale);
            StoryLevelKit.Member<CharacterBase>(b, r.Look, 40);
            // These offsets and sizes are in the runner's scaled space: at 0.55 the body area is
            // about 0.5 by 0.88, centred 0.55 above the feet. The start area below is larger than
            // the body area.
            b.AddChild("Body").At(0, 1.0f).Collider(ColliderShape.Box(0.9f, 1.6f, trigger: true));
            b.AddChild("DrawStart").At(0, 1.2f).Collider(ColliderShape.Box(2.0f, 2.6f, trigger: true));
            var line = r.Line;
            b.With<TRunner>().With<DrawingPathPlayer>(p =>
            {
                p.lineColor = line;
                p.lineAlphaColor = line.WithAlpha(0.35f);
            }).Then((go, _) =>
            {
                // The areas are found by child name, so renaming "Body" or "DrawStart" above
                // without changing it here makes this step throw.
                var p = go.GetComponent<DrawingPathPlayer>()!;
                p.chara = go.GetComponent<CharacterBase>();
                p.hitCol = go.Transform.Find("Body")!.SceneObject.GetComponent<BoxCollider2D>();
                p.drawStartCol = go.Transform.Find("DrawStart")!.SceneObject.GetComponent<BoxCollider2D>();
            }).Link<DrawingPathPlayer, DrawingPathGame>("PathGame", (p, g) => p.game = g);
            game.Link<DrawingPathGame, DrawingPathPlayer>(r.Name, (g, p) => g.players.Add(p));
            runners[i] = b;
        }

        var enemies = new ObjectBuilder[stage.Enemies.Length];
        for (int i = 0; i < stage.Enemies.Length; i++)
        {
            var e = stage.Enemies[i];
            // An enemy without points stands at the parent's origin and gets an empty list.
            var start = e.Points.Length > 0 ? e.Points[0].At : Vector2.Zero;
            var b = parent.AddChild(e.Name).At(start.X, start.Y).Scale(stage.CastScale).Collider(ColliderShape.Circle(0.8f, trigger: true).At(0, 1.0f));
            StoryLevelKit.Member<CharacterBase>(b, e.Look, 40);
            var points = e.Points;
            float speed = e.Speed;
            b.With<DrawingPathEnemy>(en =>
            {
                en.moveSpeed = speed;
                // Points stay in the parent's space, the same as the start position, and are not
                // multiplied by the cast scale. Their order in the stage is the order in the list.
                en.points = points.Select(p => new DrawingPathEnemyPoint { position = new Vector3(p.At.X, p.At.Y, 0), time = p.Wait, IsOnce = p.Once }).ToList();
            }).Then((go, _) =>
            {
                var en = go.GetComponent<DrawingPathEnemy>()!;
                en.chara = go.GetComponent<CharacterBase>();
                en.col = go.GetComponent<CircleCollider2D>();
            });
            game.Link<DrawingPathGame, DrawingPathEnemy>(e.Name, (g, en) => g.enemies.Add(en));
            enemies[i] = b;
        }
        return new Built(game, runners, enemies, goal);
    }
}
