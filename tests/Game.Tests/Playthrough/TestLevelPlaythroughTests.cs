/*
 * Runs short play scripts against a headless game and checks the outcome, the line a script
 * stopped on and the reason given. Play loads the content from the output folder, opens the Launch
 * scene, parses the text and hands it to a PlayRunner, so a playthrough test only writes a script
 * and reads back the result and the transcript. Syntax errors are checked on PlayScript.Parse
 * alone, with no host. The device test builds its own host and checks that script commands change
 * what game code reads.
 */
using Morvane.Content;
using Morvane.Playthrough;
using Platform;
using Xunit;

namespace Game.Tests.Playthrough;

public class TestLevelPlaythroughTests
{
    private static (PlayResult result, string output) Play(string script)
    {
        var catalog = GameContent.CreateCatalog(Path.Combine(AppContext.BaseDirectory, "content"));
        using var host = new HeadlessHost(new HeadlessOptions { Catalog = catalog, FailOnError = false });
        host.LoadScene("Launch");
        var parsed = PlayScript.Parse(script, out var error);
        // Parse gives null for a bad script; the assert then shows the parser's message, so a typo
        // in a test's script is not mistaken for a failed level.
        Assert.True(parsed != null, error);
        var output = new StringWriter();
        var result = new PlayRunner(new HeadlessDriver(host.Engine), output).Run(parsed!);
        return (result, output.ToString());
    }

    [Fact]
    public void Pulling_the_lever_wins()
    {
        // The doorway is checked before the tap, so the win cannot come from a door that was open
        // from the start.
        var (result, output) = Play("""
            level 9001
            expect inactive /Level_id9001/Door/Doorway
            tap /Level_id9001/Lever
            expect complete 2
            """);
        Assert.True(result.Ok, output);
    }

    [Fact]
    public void Touching_the_spikes_fails()
    {
        var (result, output) = Play("""
            level 9001
            tap TestTrap
            expect failed 1
            """);
        Assert.True(result.Ok, output);
    }

    [Fact]
    public void Giving_up_with_the_UI_button_fails()
    {
        var (result, output) = Play("""
            level 9001
            press GiveUp
            expect failed 1
            """);
        Assert.True(result.Ok, output);
    }

    [Fact]
    public void Expecting_a_win_after_the_wrong_move_fails_the_script_at_that_line()
    {
        var (result, _) = Play("level 9001\ntap TestTrap\nexpect complete 1\n");
        Assert.False(result.Ok);
        Assert.Equal(3, result.FailedLine);
        Assert.Contains("failed instead", result.Reason);
    }

    /// <summary>
    /// The tap rows differ in how the target is given: a bare name is looked up among active
    /// objects, a leading slash means a full path, and each has its own message.
    /// </summary>
    [Theory]
    [InlineData("level 12345", 1, "not in the catalogue")]
    [InlineData("level 9001\ntap NoSuchThing", 2, "no active NoSuchThing")]
    [InlineData("level 9001\ntap /Nowhere/Else", 2, "no object at /Nowhere/Else")]
    [InlineData("level 9001\nwait soon", 2, "must be a number")]
    public void Problems_end_the_script_with_the_line_and_a_clear_reason(string script, int line, string reason)
    {
        var (result, output) = Play(script);
        Assert.False(result.Ok);
        Assert.Equal(line, result.FailedLine);
        Assert.Contains(reason, result.Reason);
        // The transcript must end with the same line and reason as the result; TrimEnd drops the
        // closing line break.
        Assert.EndsWith($"play: failed at line {line}: {result.Reason}", output.TrimEnd());
    }

    [Theory]
    [InlineData("jump 3", "unknown command")]
    [InlineData("tap", "takes 1 argument")]
    [InlineData("expect victory", "expect what?")]
    public void Scripts_that_do_not_parse_say_where(string script, string message)
    {
        Assert.Null(PlayScript.Parse(script, out var error));
        Assert.Contains("line 1", error);
        Assert.Contains(message, error);
    }
}

public class DeviceCommandTests
{
    [Fact]
    public void Mute_tilt_and_keys_reach_the_devices_the_game_reads()
    {
        // An empty catalogue is enough, because these commands touch only the devices and no level
        // is opened.
        using var host = new HeadlessHost(new HeadlessOptions { Catalog = new ContentCatalog() });
        var script = PlayScript.Parse("mute on\ntilt 0.5 -0.5 -0.7 0.1\nkey Escape\n", out var error)!;
        Assert.Null(error);
        var runner = new PlayRunner(new HeadlessDriver(host.Engine), TextWriter.Null);
        Assert.True(runner.Run(script).Ok);
        host.With(() =>
        {
            Assert.True(new Kestrune.Module.GetSystemVolume().IsMuteVolume());
            // The first three numbers of tilt become the acceleration; the fourth is not checked
            // here.
            Assert.Equal(new Vector3(0.5f, -0.5f, -0.7f), host.Engine.Input.Acceleration);
        });
        // Starts from the mute the first script left behind, so it shows that the setting outlives
        // a script and that off clears it.
        Assert.True(new PlayRunner(new HeadlessDriver(host.Engine), TextWriter.Null).Run(PlayScript.Parse("mute off", out _)!).Ok);
        host.With(() => Assert.False(new Kestrune.Module.GetSystemVolume().IsMuteVolume()));
    }
}
