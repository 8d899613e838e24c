using LevelFrames;
using Morvane.Content;
using Morvane.Playthrough;
using Platform;

// The frame time of every built level, headless: each level is started as a player reaches it from the map,
// left to run its first second, then timed frame by frame. One table, so a level dearer than its neighbours shows.
// A first pass plays every level untimed, so the code is compiled as it will run (the first levels are not timed
// while the just-in-time compiler is still at work).
//   dotnet run -c Release --project bench/LevelFrames [-- --frames N] [--level ID ...]
var options = FrameOptions.Parse(args, out var error);
if (options is null)
{
    Console.Error.WriteLine("LevelFrames: " + error);
    Console.Error.WriteLine("usage: LevelFrames [--frames N] [--level ID ...]");
    return 2;
}
var ids = options.Levels.Count > 0 ? options.Levels : GameContent.LevelIds.ToList();
using var host = new HeadlessHost(new HeadlessOptions { Catalog = GameContent.CreateCatalog(), FailOnError = false });
host.LoadScene("Launch");
var runner = new PlayRunner(new HeadlessDriver(host.Engine), TextWriter.Null);
var rows = new List<LevelTimes>();
var failed = new List<string>();
foreach (bool timed in new[] { false, true })
{
    // The compiler recompiles hot code in the background a moment after it was last busy: let it finish.
    if (timed) Thread.Sleep(2000);
    foreach (int id in ids)
    {
        var result = runner.Run(PlayScript.Parse($"level {id}\nwait 1", out _)!);
        if (!result.Ok)
        {
            if (timed) failed.Add($"level {id}: {result.Summary}");
            continue;
        }
        if (timed) rows.Add(LevelTimes.Measure(id, options.Frames, () => host.RunFrames(1)));
        else host.RunFrames(60);
    }
}
Console.WriteLine(LevelTimes.Table(rows, options.Frames));
foreach (var f in failed) Console.WriteLine("not measured: " + f);
return failed.Count == 0 ? 0 : 1;
