/*
 * Plays the hint of the listed bonus sets in the running scene and checks at every step that the
 * solve bar overlaps no visible board sprite. The user record is pointed at a set and stage with
 * its hint unlocked, then the scene is loaded again so that it starts there. Scripted presses
 * open, close and reopen the bar before the steps are walked.
 */
using Kestrune.Engine;
using Morvane;
using Platform;
using Platform.UI;
using Morvane.Playthrough;
using Xunit;

namespace Game.Tests.Collection.Bonus;

/// <summary>The paid hint steps through a stored solution on a bar of its own: at every step the bar leaves the whole
/// board in view, and the row of buttons it stands in for comes back when it closes.</summary>
public class SolveBarTests
{
    /// <summary>The sets whose hint steps through a solution, their first stages, and whether the set has undo and
    /// redo (the garden tiles have none).</summary>
    public static TheoryData<int, int, bool> Stages() => new()
    {
        { 4, 1, true }, { 4, 2, true },
        { 6, 1, true }, { 6, 2, true },
        { 7, 1, true }, { 7, 2, true },
        { 8, 1, false }, { 8, 2, false },
        { 9, 1, true }, { 9, 2, true },
    };

    [Theory]
    [MemberData(nameof(Stages))]
    public void Every_step_of_the_hint_shows_the_whole_board(int set, int stage, bool undoRow)
    {
        using var g = new BonusGame();
        g.Play("scene TestBonusMaze\nwait 1\nexpect scene SpBonusGame");
        g.With(() =>
        {
            var user = User.Instance!;
            user.SetSpBonusLevel(set);
            user.SetSpBonusStage(stage);
            user.UnlockSpBonusHint(set, stage);
            GameManager.Instance!.SwitchScene(SpBonusGameController.SceneName);
            return 0;
        });
        // The redo button must be in this state both before the bar opens and after it closes, so
        // a set without undo and redo must not gain the button on closing.
        string row = undoRow ? "active" : "inactive";
        g.Play($"wait 1\nexpect text SpBonusGameUIManager.textLv Level {stage}\nexpect {row} SpBonusGameMenu.redoButton\npress HintButton\nwait 0.3\n"
            + "expect active SpBonusGameMenu.solveController\nexpect inactive SpBonusGameMenu.redoButton\nexpect active SpBonusGameMenu.hintButtonCheck\n"
            + $"press SolveCloseButton\nwait 0.3\nexpect inactive SpBonusGameMenu.solveController\nexpect {row} SpBonusGameMenu.redoButton\n"
            + "press HintButton\nwait 0.3\nexpect active SpBonusGameMenu.solveController");
        // The part after the slash is the total: "1/7" gives seven steps.
        string counter = g.With(() => EngineObject.FindFirst<SpBonusGameMenu>()!.solveControllerText!.Value);
        int steps = int.Parse(counter.Split('/')[1]);
        for (int step = 1; step <= steps; step++)
        {
            // The bar opens on step 1, so seven steps take six presses.
            if (step > 1) g.Play("press SolveNextButton\nwait 0.2");
            var covered = g.With(() =>
            {
                var menu = EngineObject.FindFirst<SpBonusGameMenu>()!;
                var cam = Camera.Main!;
                Span<Vector3> c = stackalloc Vector3[4];
                menu.solveController!.GetComponent<RectTransform>()!.GetWorldCorners(c);
                // Corners 0 and 2 lie diagonally opposite. Sorting their coordinates gives a
                // proper lower and upper corner, and the camera turns them into the world units
                // that sprite bounds use.
                var lo = cam.ScreenToWorldPoint(new Vector3(MathF.Min(c[0].X, c[2].X), MathF.Min(c[0].Y, c[2].Y), 0));
                var hi = cam.ScreenToWorldPoint(new Vector3(MathF.Max(c[0].X, c[2].X), MathF.Max(c[0].Y, c[2].Y), 0));
                var bar = Rect.MinMaxRect(lo.X, lo.Y, hi.X, hi.Y);
                var board = PlayTargets.FindObject($"/Level_Sp{set}/Board", includeInactive: false, out _)!;
                // Sprites with an alpha of 0.05 or less do not count as seen. The comparisons are
                // strict, so a sprite that only touches the bar's edge is not covered.
                return board.GetComponentsInChildren<SpriteRenderer>()
                    .Where(r => r.IsVisible && r.Color.A > 0.05f)
                    .Where(r => { var b = r.Bounds; return b.Max.X > bar.XMin && b.Min.X < bar.XMax && b.Max.Y > bar.YMin && b.Min.Y < bar.YMax; })
                    .Select(r => $"{r.SceneObject.Name} ({r.Bounds.Min.Y:0.00})").Distinct().ToList();
            });
            Assert.True(covered.Count == 0, $"set {set} stage {stage} step {step}/{steps}: the solve bar covers " + string.Join(", ", covered.Take(8)));
        }
    }
}
