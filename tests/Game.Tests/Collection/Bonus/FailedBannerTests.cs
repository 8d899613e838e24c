/*
 * Plays a losing script in the whole game, then steps frame by frame and compares the banner's
 * rectangle with the board's sprites. The rectangle is converted to world space so that both can
 * be compared there. Each row of Losses gives the moves and the path of the object whose sprites
 * must stay uncovered.
 */
using Kestrune.Engine;
using Morvane;
using Morvane.Playthrough;
using Platform;
using Platform.UI;
using Xunit;

namespace Game.Tests.Collection.Bonus;

/// <summary>A lost bonus board shows "Oops!" for a second without covering any of the board.</summary>
public class FailedBannerTests
{
    /// <summary>The losing moves of the sets that can be lost, and the board's level root.</summary>
    public static TheoryData<string, string> Losses() => new()
    {
        {
            "scene TestBonusPond\nwait 1\npress FigureRewardCell#2.playButton\nwait 1\npress SpBonusLevelStageMap.chips[4].button\nwait 1\n"
            + "expect text SpBonusGameUIManager.textLv Level 5\ntap /Level_Sp2/Board/Frog3_1\ntap /Level_Sp2/Board/Pad1_1",
            "/Level_Sp2/Board"
        },
        {
            "scene TestBonusCellar\nwait 1\npress SpBonusLevelStageMap.chips[0].button\nwait 1\nswipe IceMazeWithData.currentPlayer 0,2.5\nwait 1.5\n"
            + "swipe IceMazeWithData.currentPlayer -2.5,0\nwait 1.5\nswipe IceMazeWithData.currentPlayer 0,2.5\nexpect complete 4\nwait 1\npress NextButton\nwait 1\n"
            + "expect text SpBonusGameUIManager.textLv Level 2\nswipe IceMazeWithData.currentPlayer 0,-2.5",
            "/Level_Sp10"
        },
    };

    [Theory]
    [MemberData(nameof(Losses))]
    public void The_banner_of_a_lost_board_leaves_the_board_in_view(string moves, string board)
    {
        using var g = new BonusGame();
        g.Play(moves);
        int shown = 0;
        // At most 300 frames are watched, which bounds the wait if the banner does not come or
        // does not go.
        for (int frame = 0; frame < 300; frame++)
        {
            g.Host.RunFrames(1);
            var covered = g.With(() =>
            {
                var ui = UIManager.Instance!;
                // Null means that no banner is up; an empty list means that it is up and covers
                // nothing.
                if (ui.failed is not { ActiveInHierarchy: true } banner) return null;
                var cam = Camera.Main!;
                Span<Vector3> c = stackalloc Vector3[4];
                banner.GetComponent<RectTransform>()!.GetWorldCorners(c);
                // Corners 0 and 2 are opposite each other, so their smaller and larger coordinates
                // give the whole rectangle whichever comes first.
                var lo = cam.ScreenToWorldPoint(new Vector3(MathF.Min(c[0].X, c[2].X), MathF.Min(c[0].Y, c[2].Y), 0));
                var hi = cam.ScreenToWorldPoint(new Vector3(MathF.Max(c[0].X, c[2].X), MathF.Max(c[0].Y, c[2].Y), 0));
                var root = PlayTargets.FindObject(board, includeInactive: false, out _)!;
                // Hidden, nearly transparent and background sprites are left out. The comparisons
                // are strict, so a sprite that only touches the banner's edge is not covered.
                return root.GetComponentsInChildren<SpriteRenderer>()
                    .Where(r => r.IsVisible && r.Color.A > 0.05f && r.SortingLayerName != "Bg")
                    .Where(r => { var b = r.Bounds; return b.Max.X > lo.X && b.Min.X < hi.X && b.Max.Y > lo.Y && b.Min.Y < hi.Y; })
                    .Select(r => r.SceneObject.Name).Distinct().ToList();
            });
            // Waits while the banner has not come yet, and stops at the first frame after it has
            // gone.
            if (covered == null) { if (shown > 0) break; continue; }
            shown++;
            Assert.True(covered.Count == 0, $"{board}: \"Oops!\" covers " + string.Join(", ", covered.Take(8)));
        }
        // Without this, a script that failed to lose would pass with nothing checked.
        Assert.True(shown > 0, "the loss never showed its banner");
    }
}
