using Morvane;
using Morvane.Content;
using Morvane.Playthrough;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>
/// Nothing a player must touch or see goes under the HUD while a level is played: every won script is played from
/// the launch, and after each of its steps, while a level is running and not yet over, no touchable unit, board cell
/// or figure of the cast lies under the header or a HUD button.
/// </summary>
public class HudInPlayTests
{
    public static IEnumerable<object[]> Scripts =>
        Directory.EnumerateFiles(LevelScriptTests.ScriptFolder(), "level-*-win.play").Order(StringComparer.Ordinal).Select(f => new object[] { Path.GetFileName(f) });

    [Theory]
    [MemberData(nameof(Scripts))]
    public void Nothing_the_player_needs_goes_under_the_HUD_while_the_level_is_played(string name)
    {
        var script = PlayScript.Parse(File.ReadAllText(Path.Combine(LevelScriptTests.ScriptFolder(), name)), out var error);
        Assert.True(script != null, error);
        var catalog = GameContent.CreateCatalog(Path.Combine(AppContext.BaseDirectory, "content"));
        using var host = new HeadlessHost(new HeadlessOptions { Catalog = catalog });
        host.LoadScene("Launch");
        var found = new SortedSet<string>(StringComparer.Ordinal);
        // Where each thing lay on screen at the previous step, and where it lies now.
        var before = new Dictionary<object, Rect>(ReferenceEqualityComparer.Instance);
        var now = new Dictionary<object, Rect>(ReferenceEqualityComparer.Instance);
        var runner = new PlayRunner(new HeadlessDriver(host.Engine), TextWriter.Null)
        {
            AfterStep = line =>
            {
                if (GameController.Instance?.level is not { IsFinished: false, disableInput: false } || UIManager.Instance is not { menuButtons.ActiveInHierarchy: true })
                    return;
                var cam = Camera.Main!.Transform.Position;
                var (topBand, bottomBand) = Bands(cam.Y);
                now.Clear();
                // A view scrolling up or down carries what it passes through the HUD at its top or bottom edge (a
                // course coming down, a shaft climbed): a thing sliding up or down on screen into or out of those
                // bands is on its way in or out and is judged once it rests. Sideways, or at rest, it is judged where
                // it is.
                bool OnItsWay(object o, Rect box)
                {
                    var screen = new Rect(box.X - cam.X, box.Y - cam.Y, box.Width, box.Height);
                    now[o] = screen;
                    // Seen for the first time inside a band (made or shown there on its way in), it is judged at
                    // the next step, where it has either moved on or rests.
                    if (!before.TryGetValue(o, out var was)) return screen.YMax > topBand || screen.YMin < bottomBand;
                    bool sliding = MathF.Abs(screen.Y - was.Y) > 0.02f && MathF.Abs(screen.X - was.X) < MathF.Abs(screen.Y - was.Y);
                    return sliding && (screen.YMax > topBand || screen.YMin < bottomBand);
                }
                foreach (var o in HudClearanceTests.Offenders(characters: true, OnItsWay)) found.Add($"line {line}: {o}");
                (before, now) = (now, before);
            },
        };
        var result = runner.Run(script!);
        Assert.True(result.Ok, result.Summary);
        Assert.True(found.Count == 0, string.Join("\n", found.Take(12)));
    }

    /// <summary>The inner edges of the HUD's top and bottom bands, relative to the view's centre: the lowest edge of
    /// what the HUD covers in the view's upper half, and the highest in its lower half.</summary>
    private static (float Top, float Bottom) Bands(float centreY)
    {
        float top = float.MaxValue, bottom = float.MinValue;
        foreach (var (_, r) in HudClearanceTests.HudRects())
        {
            if (r.Center.Y > centreY) top = MathF.Min(top, r.YMin - centreY);
            else bottom = MathF.Max(bottom, r.YMax - centreY);
        }
        return (top, bottom);
    }
}
