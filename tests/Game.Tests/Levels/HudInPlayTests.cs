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
        var runner = new PlayRunner(new HeadlessDriver(host.Engine), TextWriter.Null)
        {
            AfterStep = line =>
            {
                if (GameController.Instance?.level is not { IsFinished: false, disableInput: false } || UIManager.Instance is not { menuButtons.ActiveInHierarchy: true })
                    return;
                foreach (var o in HudClearanceTests.Offenders(characters: true)) found.Add($"line {line}: {o}");
            },
        };
        var result = runner.Run(script!);
        Assert.True(result.Ok, result.Summary);
        Assert.True(found.Count == 0, string.Join("\n", found.Take(12)));
    }
}
