using Platform;

namespace Morvane;

/// <summary>
/// Level 340's path drawing game: every runner must reach the goal in one replay, or all is put back for a new
/// drawing, the plate released and the trap armed again. A flyer's pen crosses every wall but its own obstacles.
/// </summary>
public class LevelID340DrawingPathGame : DrawingPathGame
{
    public LevelID340TrapSwitch? trapSwitch;
    public LevelID340Trap? trap;

    private bool completed;

    public override void Reset()
    {
        GameController.Instance?.level?.PlaySEInList("Reset");
        trapSwitch?.SetOn(false);
        base.Reset();
    }

    public override void FinishPlaying()
    {
        if (completed || players.Any(p => p.IsPlaying)) return;
        if (players.Count > 0 && players.All(p => p is LevelID340DrawingPathPlayer { IsGoaled: true }))
        {
            // The end is reached once, however many runners report in the same frame.
            completed = true;
            GameController.Instance?.level?.Complete();
            return;
        }
        Reset();
    }

    public override Collider2D? HitCheck(Vector2 point, Vector2 mv) => ForSelected(base.HitCheck(point, mv));

    public override Collider2D? HitCheck(Vector2 point, float radius, Vector2 mv) => ForSelected(base.HitCheck(point, radius, mv));

    private Collider2D? ForSelected(Collider2D? hit)
    {
        if (hit != null && selectedPlayer is LevelID340DrawingPathPlayer { IsFlying: true } flyer && !flyer.obstacles.Contains(hit)) return null;
        return hit;
    }
}
