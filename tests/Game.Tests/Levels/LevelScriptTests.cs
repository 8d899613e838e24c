/*
 * Runs the play scripts in tests/scripts through a headless game and checks that each table level
 * has a script that wins it. PlaysThrough does the work for one script: parse, start a host at the
 * Launch scene, run, and report the runner's output if it fails. Two short scripts with wrong
 * moves make sure that a loss is reported as one.
 */
using Morvane.Content;
using Morvane.Playthrough;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Every playthrough script of tests/scripts, each from a fresh data folder.</summary>
public class LevelScriptTests
{
    internal static string ScriptFolder()
    {
        // Climbs from the test binaries' folder until it meets the solution file, so the tests do
        // not depend on the working directory.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Vexmoor.slnx"))) return Path.Combine(dir.FullName, "tests", "scripts");
        throw new Xunit.Sdk.XunitException("the repository root was not found above " + AppContext.BaseDirectory);
    }

    /// <summary>
    /// Ordinal sorting keeps the order of the cases the same on every machine; only the file name
    /// is passed on, and PlaysThrough adds the folder again.
    /// </summary>
    public static IEnumerable<object[]> Scripts =>
        Directory.EnumerateFiles(ScriptFolder(), "*.play").Order(StringComparer.Ordinal).Select(f => new object[] { Path.GetFileName(f) });

    [Theory]
    [MemberData(nameof(Scripts))]
    public void The_script_plays_through(string name) => PlaysThrough(name);

    /// <summary>Plays a script of the folder from the launch, in a fresh game.</summary>
    internal static void PlaysThrough(string name)
    {
        var script = PlayScript.Parse(File.ReadAllText(Path.Combine(ScriptFolder(), name)), out var error);
        // Parse gives null for a script it cannot read, so its error is shown before a host is
        // started.
        Assert.True(script != null, error);
        var catalog = GameContent.CreateCatalog(Path.Combine(AppContext.BaseDirectory, "content"));
        using var host = new HeadlessHost(new HeadlessOptions { Catalog = catalog });
        host.LoadScene("Launch");
        var output = new StringWriter();
        var result = new PlayRunner(new HeadlessDriver(host.Engine), output).Run(script!);
        Assert.True(result.Ok, output.ToString());
    }

    [Fact]
    public void Every_level_in_the_table_has_a_won_playthrough_that_plays_it()
    {
        // Gathers the gaps instead of stopping at the first, so one run names each level that
        // lacks a script.
        var missing = new List<string>();
        foreach (var row in LevelTable.Rows)
        {
            var path = Path.Combine(ScriptFolder(), $"level-{row.Id}-win.play");
            if (!File.Exists(path)) { missing.Add($"{row.Id} (no level-{row.Id}-win.play)"); continue; }
            // It must start that level and expect it won, not merely be named for it.
            var lines = File.ReadAllLines(path).Select(l => l.Trim()).ToList();
            // The level line must match in full, so "level 10" does not pass for level 1; the
            // expect line may carry a time after it.
            if (!lines.Contains($"level {row.Id}") || !lines.Any(l => l.StartsWith("expect complete", StringComparison.Ordinal)))
                missing.Add($"{row.Id} (its script does not start the level and expect it complete)");
        }
        Assert.True(missing.Count == 0, "levels without a won playthrough: " + string.Join(", ", missing));
    }

    [Theory]
    [InlineData("level 1\ndrag /Level_id1/Zizo/BodyArea /Level_id1/GateArea\nexpect complete 2")]
    [InlineData("level 2\ndrag -2.5,0 3,0 1\ndrag -2.5,0 0,0 0.6\nexpect complete 3")]
    public void The_wrong_move_does_not_win(string text)
    {
        var catalog = GameContent.CreateCatalog(Path.Combine(AppContext.BaseDirectory, "content"));
        using var host = new HeadlessHost(new HeadlessOptions { Catalog = catalog });
        host.LoadScene("Launch");
        var result = new PlayRunner(new HeadlessDriver(host.Engine), TextWriter.Null).Run(PlayScript.Parse(text, out _)!);
        Assert.False(result.Ok);
        // A failed run is not enough: the reason must say that the level was lost, or a mistyped
        // path or a plain timeout would pass too.
        Assert.Contains("failed instead", result.Reason);
    }
}
