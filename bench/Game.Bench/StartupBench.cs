using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace Game.Bench;

/// <summary>
/// From process start to the first frame of the stage map: the Release build of the game, headless, as a fresh
/// player (the launch, the first level, then the map button), with the game's cache empty (cold) or filled by an
/// earlier start (warm), with the levels built so far and with 349 more synthetic ones. Build the app first:
/// dotnet build src/App -c Release.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, warmupCount: 1, iterationCount: 7)]
public class StartupBench
{
    [Params("cold", "warm")]
    public string Cache = "cold";

    [Params(0, 349)]
    public int ExtraLevels;

    private string app = "", script = "", warmCache = "", cache = "", data = "";

    [GlobalSetup]
    public void Setup()
    {
        app = FindApp();
        script = Path.Combine(Path.GetTempPath(), "vexmoor-startup-" + Guid.NewGuid().ToString("N") + ".play");
        File.WriteAllText(script, "wait 3\nexpect scene Game\npress MapButton\nwait 0.2\nexpect active StageMap\n");
        if (Cache == "warm")
        {
            warmCache = NewFolder("cache");
            Run(warmCache, NewFolder("data"));
        }
    }

    [IterationSetup]
    public void Fresh()
    {
        cache = Cache == "warm" ? warmCache : NewFolder("cache");
        data = NewFolder("data");
    }

    [Benchmark]
    public void StartToMap() => Run(cache, data);

    private void Run(string cacheHome, string dataDir)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { app, "--play", script, "--headless", "--data-dir", dataDir }) start.ArgumentList.Add(a);
        start.Environment["XDG_CACHE_HOME"] = cacheHome;
        start.Environment["VEXMOOR_SYNTHETIC_LEVELS"] = ExtraLevels.ToString();
        using var p = Process.Start(start)!;
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEndAsync();
        p.WaitForExit();
        if (p.ExitCode != 0) throw new InvalidOperationException("the game did not reach the map:\n" + output.Result + errors.Result);
    }

    private static string NewFolder(string what)
    {
        var d = Path.Combine(Path.GetTempPath(), "vexmoor-startup-" + what + "-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(d);
        return d;
    }

    private static string FindApp()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (!File.Exists(Path.Combine(dir.FullName, "Vexmoor.slnx"))) continue;
            var dll = Path.Combine(dir.FullName, "src", "App", "bin", "Release", "net10.0", "Vexmoor.dll");
            if (File.Exists(dll)) return dll;
            throw new FileNotFoundException("build the game first: dotnet build src/App -c Release", dll);
        }
        throw new DirectoryNotFoundException("run the benchmark from inside the repository");
    }
}
