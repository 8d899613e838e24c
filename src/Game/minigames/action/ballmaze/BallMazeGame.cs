using System.Collections;
using Platform;

namespace Morvane;

/// <summary>
/// The tilt ball maze: the phone's tilt pushes a ball through the maze. Its centre entering the goal hole sinks
/// it there and solves the puzzle (the door opens when the maze is shown behind one, else the level completes);
/// entering the failure hole sinks it there and fails the level.
/// </summary>
public class BallMazeGame : Component
{
    public GyroController? gyro;
    public Rigidbody2D? ball;
    public CircleCollider2D? goalCol;
    public CircleCollider2D? failedCol;
    public float forceRatio = 10f;
    public bool isGoaled;
    /// <summary>More failure holes, each sinking the ball as <see cref="failedCol"/> does.</summary>
    public List<CircleCollider2D> extraHoles = new();

    private static Level? CurrentLevel => GameController.Instance?.level;

    protected override void Start()
    {
        // Without a ball or a goal nothing can be won: say so once, and the game stays still.
        if (ball == null) SceneDataWarning.Report(this, nameof(ball), "is empty: there is no ball to roll");
        if (goalCol == null) SceneDataWarning.Report(this, nameof(goalCol), "is empty: the maze has no goal hole");
        if (gyro == null) SceneDataWarning.Report(this, nameof(gyro), "is empty: the tilt cannot move the ball");
        if (extraHoles.RemoveAll(h => h == null) > 0) SceneDataWarning.Report(this, nameof(extraHoles), "holds empty entries: they are left out");
    }

    /// <summary>The push of one physics step for an acceleration: its x and y times <see cref="forceRatio"/>.</summary>
    public Vector2 ForceFor(Vector3 acceleration) => new(acceleration.X * forceRatio, acceleration.Y * forceRatio);

    protected override void FixedUpdate()
    {
        if (isGoaled || ball == null || gyro == null) return;
        // The tilt is the player's input: while the level holds input off (the door's fade), the ball is left alone.
        if (CurrentLevel is { disableInput: true }) return;
        var f = ForceFor(gyro.Acceleration);
        if (f.X != 0f || f.Y != 0f) ball.AddForce(f);
    }

    protected override void Update()
    {
        if (isGoaled || ball == null) return;
        var p = ball.Position;
        if (Inside(goalCol, p))
        {
            isGoaled = true;
            StartSequence(CoGoal());
        }
        else if (FailureHoleAt(p) is { } hole)
        {
            isGoaled = true;
            StartSequence(CoFailed(hole));
        }
    }

    private CircleCollider2D? FailureHoleAt(Vector2 p)
    {
        if (Inside(failedCol, p)) return failedCol;
        foreach (var h in extraHoles)
            if (Inside(h, p)) return h;
        return null;
    }

    private static bool Inside(CircleCollider2D? hole, Vector2 p) => hole != null && hole.Enabled && hole.OverlapPoint(p);

    private IEnumerator CoGoal()
    {
        CurrentLevel?.SetInputState(false);
        GameController.Instance?.PlayCompleteSound();
        yield return CoSink(goalCol!);
        var door = GetComponent<DoorPuzzle>();
        if (door != null) door.Complete(1f);
        else CurrentLevel?.Complete();
    }

    private IEnumerator CoFailed(CircleCollider2D hole)
    {
        CurrentLevel?.SetInputState(false);
        yield return CoSink(hole);
        CurrentLevel?.FailAndReloadLevel();
    }

    /// <summary>Stops the ball, then over 0.5 s draws it to the hole's centre while it shrinks to 0.8 of its size; hides it.</summary>
    private IEnumerator CoSink(CircleCollider2D hole)
    {
        var b = ball!;
        b.Velocity = Vector2.Zero;
        b.BodyType = RigidbodyType2D.Kinematic;
        var t = b.Transform;
        var from = t.Position;
        var centre = hole.Bounds.Center;
        var to = new Vector3(centre.X, centre.Y, from.Z);
        var scale = t.LocalScale;
        Action<float> step = r =>
        {
            r = Maths.Clamp01(r);
            t.Position = Vector3.Lerp(from, to, r);
            t.LocalScale = Vector3.Lerp(scale, scale * 0.8f, r);
        };
        if (GameController.Instance is { } gc) yield return gc.CoTimeAction(0.5f, step);
        else step(1f);
        b.SceneObject.SetActive(false);
    }
}
