using Platform;

namespace Morvane;

/// <summary>
/// The step game: the hero stands on a stone of a grid; the live stones next to him (not diagonally) light up, a tap
/// on one makes him jump there and the stone he left sinks. Reaching the goal with every other stone gone wins;
/// reaching it early, being left with no lit stone or landing where no stone is, fails.
/// </summary>
public class StepGameController : Component
{
    public List<StepGamePoint> steps = new();
    public Vector2Int size;
    public StepGamePlayer? player;
    public Vector2 stepSpacing = new(1f, 1f);
    public bool isPausing;
    public Vector3 farStepOffset;
    public float farStepScale = 1f;

    private Vector3 origin;
    protected Level? CurrentLevel => GameController.Instance?.level;

    protected override void Start()
    {
        steps = GetComponentsInChildren<StepGamePoint>().Where(s => s.IsActiveAndEnabled).ToList();
        var corner = GetStep(new Vector2Int(0, 0));
        if (corner == null) SceneDataWarning.Report(this, nameof(steps), "holds no stone at cell (0, 0): cells are placed from the controller instead");
        origin = corner != null ? corner.Transform.Position : Transform.Position;
        foreach (var s in steps)
        {
            if (s.data == 3 && GetStep(s.pos - new Vector2Int(0, 1)) == null)
                SceneDataWarning.Report(s, nameof(s.data), $"makes cell ({s.pos.X}, {s.pos.Y}) a far stone with no stone below it: it is played as a plain stone");
            if (s.data == 3 && GetStep(s.pos - new Vector2Int(0, 1)) == null) s.data = 1;
            s.InitGame(this);
        }
        if (player == null)
        {
            SceneDataWarning.Report(this, nameof(player), "is empty: nobody steps on the stones");
            isPausing = true;
            return;
        }
        player.controller = this;
        player.SetPos();
        UpdateSteps();
    }

    public StepGamePoint? GetStep(Vector2Int cell) => steps.FirstOrDefault(s => s.pos == cell);

    public Vector3 GetStepPosition(Vector2Int cell) => new(origin.X + stepSpacing.X * cell.X, origin.Y + stepSpacing.Y * cell.Y, 0f);

    public virtual void UpdateSteps()
    {
        if (player == null) return;
        bool any = false;
        foreach (var s in steps)
        {
            int dx = Math.Abs(s.pos.X - player.pos.X), dy = Math.Abs(s.pos.Y - player.pos.Y);
            bool on = !s.IsDead && dx + dy == 1;
            s.SetActive(on);
            any |= on;
        }
        if (any) isPausing = false;
        else CurrentLevel?.FailAndReloadLevel();
    }

    public virtual void Select(StepGamePoint step)
    {
        if (isPausing || player == null) return;
        isPausing = true;
        GetStep(player.pos)?.Hide();
        foreach (var s in steps)
            if (s != step) s.SetActive(false);
        player.Move(step.pos);
    }

    public bool CheckComplete()
    {
        if (player == null) return true;
        var s = GetStep(player.pos);
        if (s == null || s.IsDead)
        {
            player.SceneObject.SetActive(false);
            CurrentLevel?.FailAndReloadLevel();
            return true;
        }
        if (!s.IsGoal) return false;
        s.marker?.SetActive(false);
        if (steps.Any(o => !o.IsGoal && !o.IsDead)) CurrentLevel?.FailAndReloadLevel();
        else CurrentLevel?.Complete();
        return true;
    }
}
