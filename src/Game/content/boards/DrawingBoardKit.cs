using Platform;

namespace Morvane.Content;

/// <summary>
/// The connect-the-pairs drawing board: a transparent canvas and, for each pair, its start and goal areas. The host
/// level and the family's tests build their boards here, from a <see cref="Stage"/>; a host puts a cast member on a
/// start area (which then cheers when its pair connects) and a prop on a goal.
/// </summary>
internal static class DrawingBoardKit
{
    /// <summary>One pair: the start area <paramref name="StartBox"/> big, standing <paramref name="StartLift"/> above
    /// the point <paramref name="Start"/> (a character's feet); the goal area <paramref name="GoalBox"/> big, centred on
    /// <paramref name="Goal"/>; the line's colour and the effect heard when the pair connects.</summary>
    public sealed record Pair(string Name, Vector2 Start, Vector2 StartBox, Vector2 Goal, Vector2 GoalBox, Color Line,
        string Sound = "Solved", float StartLift = 0f);

    /// <summary>A board whose canvas is centred on <paramref name="Centre"/>, with its pairs numbered from 1 in order.</summary>
    public sealed record Stage(Pair[] Pairs, Vector2 Centre = default);

    /// <summary>What was built: the board, and each pair's start and goal objects, in the stage's order.</summary>
    public sealed record Built(ObjectBuilder Board, ObjectBuilder[] Starts, ObjectBuilder[] Goals);

    /// <summary>The board "Board" under <paramref name="parent"/>, its canvas behind the cast, and the areas
    /// "Name" + "Start" and "Name" + "Goal" beside it.</summary>
    public static Built Build(ObjectBuilder parent, Stage stage, string name = "Board")
    {
        var board = parent.AddChild(name).At(stage.Centre.X, stage.Centre.Y).Layer("Back", 5).With<DrawingBoard>();
        var starts = new ObjectBuilder[stage.Pairs.Length];
        var goals = new ObjectBuilder[stage.Pairs.Length];
        for (int i = 0; i < stage.Pairs.Length; i++)
        {
            var p = stage.Pairs[i];
            int id = i + 1;
            starts[i] = parent.AddChild(p.Name + "Start").At(p.Start.X, p.Start.Y)
                .Collider(ColliderShape.Box(p.StartBox.X, p.StartBox.Y).At(0, p.StartLift));
            goals[i] = parent.AddChild(p.Name + "Goal").At(p.Goal.X, p.Goal.Y).Collider(ColliderShape.Box(p.GoalBox.X, p.GoalBox.Y));
            var sound = StoryLevelKit.Sound(p.Sound);
            var pair = new ConnectionData { id = id, lineColor = p.Line, connectedSound = sound };
            board.Then((go, _) => go.GetComponent<DrawingBoard>()!.connectionDatas.Add(pair))
                .Link<DrawingBoard, BoxCollider2D>(p.Name + "Start", (_, c) => pair.startCol = c)
                .Link<DrawingBoard, BoxCollider2D>(p.Name + "Goal", (_, c) => pair.goalCol = c);
        }
        return new Built(board, starts, goals);
    }
}
