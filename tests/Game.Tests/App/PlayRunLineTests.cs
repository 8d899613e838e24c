/*
 * Starts the built program in a child process through dotnet and checks its exit code and printed
 * lines. Each test writes a temporary play script, runs it headless and deletes it in a finally
 * block, so a failed assertion leaves no script behind. Together they cover a run that makes its
 * own data folder and a run that is given one.
 */
using System.Diagnostics;

namespace Game.Tests.AppOptionsChecks;

/// <summary>The executable itself, as a newcomer runs it from the README.</summary>
public class PlayRunLineTests
{
    private static (int code, string[] lines) Run(params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Vexmoor.dll"));
        foreach (var a in args) start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        // Standard error is drained in the background while standard output is read; otherwise a
        // full error pipe could stall the child and this read with it.
        var stderr = p.StandardError.ReadToEndAsync();
        var output = p.StandardOutput.ReadToEnd();
        Assert.True(p.WaitForExit(120_000), "the run did not end");
        _ = stderr.Result;
        return (p.ExitCode, output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    /// <summary>
    /// The GUID keeps scripts of simultaneous runs apart; the caller deletes the file.
    /// </summary>
    private static string Script(string text)
    {
        var path = Path.Combine(Path.GetTempPath(), "vexmoor-line-" + Guid.NewGuid().ToString("N") + ".play");
        File.WriteAllText(path, text);
        return path;
    }

    [Fact]
    public void A_play_without_a_data_folder_says_first_that_it_plays_in_a_throwaway_folder_and_deletes_it()
    {
        var script = Script("level 1\nwait 0.5\nexpect level 1\n");
        try
        {
            var (code, lines) = Run("--play", script, "--headless", "--memory-report");
            Assert.Equal(0, code);
            var first = lines[0];
            Assert.StartsWith("play: on a fresh profile in a throwaway data folder (", first);
            // Cuts out what stands between the first pair of parentheses: "(/tmp/a)" gives
            // "/tmp/a".
            var folder = first[(first.IndexOf('(') + 1)..first.IndexOf(')')];
            Assert.StartsWith(Path.GetTempPath(), folder);
            Assert.False(Directory.Exists(folder));
            // The managed build says it is the managed build (the native build says it is native).
            Assert.Contains(lines, l => l.Trim().StartsWith("compiled code: managed build, ", StringComparison.Ordinal));
        }
        finally
        {
            File.Delete(script);
        }
    }

    [Fact]
    public void A_play_on_a_data_folder_of_ones_own_says_nothing_of_a_throwaway_one()
    {
        var script = Script("level 1\nwait 0.5\n");
        // Only a path is made here, so finding the folder afterwards shows that the run created
        // and kept it.
        var data = Path.Combine(Path.GetTempPath(), "vexmoor-line-data-" + Guid.NewGuid().ToString("N"));
        try
        {
            var (code, lines) = Run("--play", script, "--headless", "--data-dir", data);
            Assert.Equal(0, code);
            Assert.DoesNotContain(lines, l => l.Contains("throwaway", StringComparison.Ordinal));
            Assert.True(Directory.Exists(data));
        }
        finally
        {
            File.Delete(script);
            if (Directory.Exists(data)) Directory.Delete(data, true);
        }
    }
}
