/*
 * Checks that a graphic moved directly through its transform, inside a grid layout, is drawn at
 * its new place by the quads the canvas keeps between builds. A content strip holds three holders
 * in cells of 400 units, with an image under the first, and two frames let the layout settle. One
 * move is then applied, and the quads from before it, after it, and after a forced rebuild are
 * compared.
 */
using Platform.UI;
using Xunit;

namespace Platform.Tests.UI;

/// <summary>Objects whose rectangles a layout group places, moved through their transforms.</summary>
public class LaidOutMoveTests
{
    [Theory]
    [InlineData("reparent")]
    [InlineData("reparent, place")]
    [InlineData("place")]
    [InlineData("scroll")]
    public void A_page_moved_through_its_transform_is_drawn_where_a_fresh_build_draws_it(string move)
    {
        using var ui = new UIFixture();
        RectTransform content = null!;
        SceneObject[] holders = new SceneObject[3];
        Image page = null!;
        ui.With(() =>
        {
            content = UIBuild.Child(ui.Canvas, "Content", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(1200, 400));
            var grid = content.SceneObject.AddComponent<GridLayoutGroup>();
            grid.CellSize = new Vector2(400, 400);
            grid.Constraint = GridConstraint.FixedRowCount;
            grid.ConstraintCount = 1;
            for (int i = 0; i < 3; i++)
            {
                holders[i] = new SceneObject("Page" + i);
                holders[i].Transform.SetParent(content.Transform, false);
                RectTransform.Of(holders[i]);
            }
            var pageRt = UIBuild.Child(holders[0].GetComponent<RectTransform>()!, "Card", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 300));
            page = pageRt.SceneObject.AddComponent<Image>();
        });
        ui.Host.RunFrames(2);
        var before = ui.With(() => ui.Canvas.BuildQuads().ToArray());
        ui.With(() =>
        {
            var t = page.Transform;
            switch (move)
            {
                // Passing false keeps the local offset, so the page travels with its new holder
                // instead of staying where it was on screen.
                case "reparent": t.SetParent(holders[1].Transform, false); break;
                case "reparent, place": t.SetParent(holders[2].Transform, false); t.LocalPosition = Vector3.Zero; break;
                case "place": t.LocalPosition = new Vector3(30, 40, 0); break;
                case "scroll": content.Transform.LocalPosition = content.Transform.LocalPosition + new Vector3(-400, 0, 0); break;
            }
        });
        // Read before the next frame, so the following assert shows that the layout pass does not
        // pull the page back.
        var wanted = ui.With(() => page.Transform.Position);
        ui.Host.RunFrames(1);
        Assert.Equal(wanted, ui.With(() => page.Transform.Position));
        var kept = ui.With(() => ui.Canvas.BuildQuads().ToArray());
        var fresh = ui.With(() =>
        {
            // Clearing drawn makes the next build start afresh. It has to come after kept is
            // taken, or both arrays would be fresh builds and the comparison would prove nothing.
            foreach (var e in ui.Canvas.Elements) e.Graphic.drawn = null;
            return ui.Canvas.BuildQuads().ToArray();
        });
        // Rules out an empty pass in which the move changed nothing on screen.
        Assert.NotEqual(before, kept);
        Assert.Equal(fresh, kept);
        var q = Assert.Single(kept);
        var centre = (q.V0.Position + q.V2.Position) * 0.5f;
        Assert.Equal(wanted.X, centre.X, 3);
        Assert.Equal(wanted.Y, centre.Y, 3);
    }
}
