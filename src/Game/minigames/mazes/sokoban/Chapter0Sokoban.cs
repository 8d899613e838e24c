using System.Collections;
using Platform;

namespace Morvane;

/// <summary>
/// The box-pushing board of the tutorial chapter: floor switches raise a fence, and the level is won when
/// the hero reaches the goal cell in front of it while it is fully raised; then he walks into the gateway.
/// </summary>
public class Chapter0Sokoban : Sokoban
{
    public Vector2Int GoalPos;
    public Chapter0SokobanDoor? door;

    protected override void Start()
    {
        if (door == null) SceneDataWarning.Report(this, nameof(door), "is missing: the goal can never open");
        base.Start();
    }

    public override bool CheckComplete() => player != null && player.Pos == GoalPos && door != null && door.IsOn;

    public override void Complete() => StartSequence(CoComplete());

    private IEnumerator CoComplete()
    {
        var lv = CurrentLevel;
        lv?.SetInputState(false);
        GameController.Instance?.PlayCompleteSound();
        yield return new WaitForSeconds(0.1f);
        if (player != null && door != null)
        {
            player.Transform.Position = door.Transform.Position;
            if (player.chara is { } c)
            {
                c.PlayAnimSimple("Win");
                c.dead?.Dead(1f, 0f, false);
                c.StopAllParticles();
            }
        }
        yield return new WaitForSeconds(1f);
        lv?.Complete();
    }

    /// <summary>The base restoration, then the switches and the fence follow the restored pieces: otherwise an
    /// undo would leave the fence raised by a box that has gone back, and the goal open for free.</summary>
    public override void SetBoardWithHistory(SokobanHistory h)
    {
        base.SetBoardWithHistory(h);
        var pressed = new Dictionary<SokobanSwitchTarget, int>();
        foreach (var t in targets)
        {
            if (t is not SokobanSwitch s) continue;
            bool on = IsObjectOrPlayer(s.Pos);
            s.UpdateView(on);
            if (s.switchTarget == null) continue;
            pressed.TryGetValue(s.switchTarget, out int n);
            pressed[s.switchTarget] = n + (on ? 1 : 0);
        }
        foreach (var (target, n) in pressed)
        {
            if (target is Chapter0SokobanDoor fence) fence.Restore(n);
            else target.SetOn(n > 0);
        }
    }
}
