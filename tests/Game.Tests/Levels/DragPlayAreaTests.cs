/*
 * Starts a level headless, takes up to three active draggable units and pulls each in turn towards
 * points at the screen's edges and the centre of each HUD rectangle. The HUD is converted from
 * screen to world units before the first drag, so boxes and HUD are compared in one space. Pieces
 * and goals share one running level, so a drag begins wherever the piece then lies.
 */
using Kestrune.Engine;
using Morvane;
using Platform;

namespace Game.Tests.Levels;

/// <summary>
/// Whatever a level lets the player drag stays in the play area: dragged into a corner, onto the header or
/// onto a HUD button, it stops clear of them, so it can always be picked up again.
/// </summary>
public class DragPlayAreaTests
{
    [Theory]
    [InlineData(20, null)]
    [InlineData(49, null)]
    [InlineData(50, "/Level_id50/World/Plaque")]
    [InlineData(60, "/Level_id60/World/Lock")]
    [InlineData(104, "/Level_id104/World/Plate")]
    [InlineData(238, null)]
    [InlineData(270, null)]
    [InlineData(271, null)]
    public void A_dragged_piece_never_ends_under_the_HUD(int levelId, string? opening)
    {
        using var g = new GameLevel(levelId);
        // A board behind a door opens first.
        if (opening != null)
        {
            // The opening must play out before the pieces are gathered, because the filter below
            // takes only active units with an enabled collider.
            g.Seconds(0.5f);
            g.Tap(g.PointOf(opening));
            g.Seconds(1.3f);
        }
        var pieces = g.Host.With(() => EngineObject.FindAll<Unit>()
            .Where(u => u.interaction == Unit.Interaction.Drag && u.SceneObject.ActiveInHierarchy && u.GetComponent<Collider2D>() is { Enabled: true })
            .Take(3).ToList());
        // Without this, a level with no draggable piece would pass unchecked.
        Assert.NotEmpty(pieces);
        var (hud, sx, sy) = g.Host.With(() =>
        {
            var rects = new List<Rect>();
            UIManager.Instance!.CoveredScreenRects(rects);
            var cam = Camera.Main!;
            var world = rects.Select(r =>
            {
                var lo = cam.ScreenToWorldPoint(new Vector3(r.XMin, r.YMin, 0));
                var hi = cam.ScreenToWorldPoint(new Vector3(r.XMax, r.YMax, 0));
                return Rect.MinMaxRect(lo.X, lo.Y, hi.X, hi.Y);
            }).ToList();
            var size = GameController.Instance!.level!.screenSize;
            return (world, size.X, size.Y);
        });
        Assert.NotEmpty(hud);
        // screenSize serves as half extents around the origin: with sx = 3 and sy = 5 the first
        // goal is (-2.95, 4.95).
        var goals = new List<Vector3> { new(-sx + 0.05f, sy - 0.05f, 0), new(sx - 0.05f, sy - 0.05f, 0), new(0, sy - 0.05f, 0), new(0, -sy + 0.05f, 0) };
        goals.AddRange(hud.Select(r => new Vector3(r.Center.X, r.Center.Y, 0)));
        foreach (var piece in pieces)
            foreach (var goal in goals)
            {
                // An earlier drag may have hidden the piece or switched off its collider; the next
                // piece is still tried.
                if (!g.Host.With(() => piece.SceneObject.ActiveInHierarchy && piece.GetComponent<Collider2D>()!.Enabled)) break;
                var from = g.Host.With(() => piece.GetComponent<Collider2D>()!.Bounds.Center);
                g.Press(from);
                for (int i = 1; i <= 20; i++) g.MoveTo(Vector3.Lerp(from, goal, i / 20f));
                // Read before the release, which may itself move the piece.
                var box = g.Host.With(() => piece.GetComponent<Collider2D>()!.Bounds);
                g.Release();
                g.Seconds(0.5f);
                foreach (var r in hud)
                {
                    bool under = box.Max.X > r.XMin + 0.02f && box.Min.X < r.XMax - 0.02f && box.Max.Y > r.YMin + 0.02f && box.Min.Y < r.YMax - 0.02f;
                    Assert.False(under, $"level {levelId}: {piece.SceneObject.Name} dragged towards {goal} lies under the HUD at {r}: its box {box.Min}..{box.Max}");
                }
                if (g.Host.With(() => GameController.Instance!.level!.IsFinished)) return;
            }
    }
}
