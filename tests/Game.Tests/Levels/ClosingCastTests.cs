/*
 * Wins a level by its script and measures the closing picture in world units. The top edge of the
 * visible complete panel is compared with the lowest visible point of each named cast member, and
 * the ending panels on show are counted. All measuring happens in one Host.With call, so the
 * values belong to the same moment.
 */
using Kestrune.Engine;
using Morvane;
using Morvane.Playthrough;
using Platform;
using Platform.UI;

namespace Game.Tests.Levels;

/// <summary>The closing picture of a won level shows the cast that cheers (or lies dizzy) above the complete
/// panel, not behind it, and a single panel tells the ending.</summary>
public class ClosingCastTests
{
    /// <summary>
    /// Each row gives a level id and the names of the objects under that level's CompleteScene.
    /// </summary>
    public static TheoryData<int, string[]> Pictures() => new()
    {
        { 177, new[] { "ZizoDizzy", "ZaveDizzy", "CrowDizzy" } },
        { 180, new[] { "ZizoCheer" } },
        { 182, new[] { "ZaveCheer", "FrogHopping" } },
        { 188, new[] { "ZaveCheer", "ZizoCheer", "OwlProud" } },
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void The_cast_of_the_closing_picture_stands_above_the_complete_panel(int id, string[] cast)
    {
        using var g = new GameLevel(id);
        var script = File.ReadAllText(Path.Combine(LevelScriptTests.ScriptFolder(), $"level-{id}-win.play"));
        var result = new PlayRunner(new HeadlessDriver(g.Host.Engine), TextWriter.Null).Run(PlayScript.Parse(script, out var error) ?? throw new InvalidOperationException(error));
        Assert.True(result.Ok, result.Summary);
        // Gives the closing picture time to appear before it is measured.
        g.Seconds(1.5f);
        var (panelTop, feet, panels) = g.Host.With(() =>
        {
            var ui = UIManager.Instance!;
            var cam = Camera.Main!;
            float top = float.NegativeInfinity;
            Span<Vector3> c = stackalloc Vector3[4];
            foreach (var rt in ui.completeButtons!.GetComponentsInChildren<RectTransform>())
            {
                // Only active images count, since plain containers and hidden buttons cover
                // nothing.
                if (rt.GetComponent<Image>() is not { } img || !img.SceneObject.ActiveInHierarchy) continue;
                rt.GetWorldCorners(c);
                // Corners 0 and 2 are opposite, so the larger Y is the top edge. It is converted
                // from screen to world to be comparable with the sprite bounds.
                top = MathF.Max(top, cam.ScreenToWorldPoint(new Vector3(0, MathF.Max(c[0].Y, c[2].Y), 0)).Y);
            }
            var lows = cast.Select(name =>
            {
                var who = PlayTargets.FindObject($"/Level_id{id}/CompleteScene/{name}", includeInactive: true, out _)!;
                // Min throws on an empty sequence, so a cast member without a visible sprite fails
                // the test too.
                float low = who.GetComponentsInChildren<SpriteRenderer>().Where(r => r.IsVisible).Min(r => r.Bounds.Min.Y);
                return (name, low);
            }).ToList();
            // Counts both kinds of ending panel, and the sum must be exactly 1.
            int shown = (ui.victoryWithMessage?.ActiveInHierarchy == true ? 1 : 0) + (ui.completeButtons.ActiveInHierarchy ? 1 : 0);
            return (top, lows, shown);
        });
        // Feet may reach 0.2 below the panel's top: with the top at 1.00, a lowest point of 0.80
        // still passes.
        foreach (var (name, low) in feet)
            Assert.True(low >= panelTop - 0.2f, $"level {id}: {name}'s lowest point {low:0.00} is behind the complete panel, whose top is {panelTop:0.00}");
        Assert.Equal(1, panels);
    }
}
