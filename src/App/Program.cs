using App;
using Morvane.Content;
using Platform;
using Platform.RaylibBackend;

if (args.Length == 2 && args[0] == "--check-image")
{
    // Used by CI: a screenshot must exist and show more than one colour.
    bool ok = ImageCheck.HasContent(args[1], out var message);
    Console.WriteLine(message);
    return ok ? 0 : 1;
}

var error = AppOptions.TryParse(args, out var options);
if (error is not null)
{
    Console.Error.WriteLine("Vexmoor: " + error);
    Console.Error.WriteLine(AppOptions.Usage);
    return 2;
}
if (options.Help)
{
    Console.WriteLine(AppOptions.Usage);
    return 0;
}
if (options.ListScenes)
{
    // Used by CI to screenshot every test scene.
    foreach (var name in GameContent.CreateCatalog().SceneNames.Order(StringComparer.Ordinal)) Console.WriteLine(name);
    return 0;
}
if (options.ListLevels)
{
    // Used by CI to screenshot every level at its start.
    foreach (var id in GameContent.LevelIds) Console.WriteLine(id);
    return 0;
}

// Counting loaded types is a measuring aid of its own: its events swell the figures the report gives.
if (options.MemoryReport && Environment.GetEnvironmentVariable("VEXMOOR_COUNT_TYPES") is { Length: > 0 } countTypes)
    TypeLoadCounter.Start(countTypes == "1" ? null : countTypes);
var catalog = GameContent.CreateCatalog();
if (options.ExportProfile is not null) return ExportProfileCommand.Run(options, catalog);
if (options.Play is not null) return PlayCommand.Run(options, catalog);
if (!catalog.HasScene(options.Scene))
{
    Console.Error.WriteLine($"Vexmoor: no scene named \"{options.Scene}\" (scenes: {string.Join(", ", catalog.SceneNames.Order())})");
    return 2;
}
// Bad places to write are said before anything opens; a read-only data folder would otherwise hold
// the launch on its first save.
var dataFolder = options.DataDir ?? DataFolder.Default();
if (FolderCheck.DataFolderProblem(dataFolder) is { } badData)
{
    Console.Error.WriteLine("Vexmoor: " + badData);
    return 2;
}
if (options.Screenshot is not null && FolderCheck.ScreenshotProblem(options.Screenshot) is { } badShot)
{
    Console.Error.WriteLine("Vexmoor: " + badShot);
    return 2;
}
if (!options.Headless && !Display.IsAvailable(out var why))
{
    Console.Error.WriteLine("Vexmoor: " + why);
    return 3;
}
if (options.Headless && options.Screenshot is not null)
{
    Console.Error.WriteLine("Vexmoor: --screenshot needs the window (leave out --headless)");
    return 2;
}

var (screenW, screenH) = options.GameScreen();

using var engine = new Engine(new EngineOptions
{
    Catalog = catalog,
    DataFolder = dataFolder,
    ScreenWidth = options.Headless ? 720 : screenW,
    ScreenHeight = options.Headless ? 1280 : screenH,
    Seed = options.Seed ?? Environment.TickCount,
});
// The quit dialog's YES: keep the preferences, then end the process (the window goes with it).
Kestrune.Module.ApplicationQuit.Handler.Value = () => { engine.Prefs.Save(); Environment.Exit(0); };
// Frames outrun real time without a window: let the stand-in consent answer before the call returns.
if (options.Headless && engine.Services.Consent is ConsentStandIn consent) consent.AnswerBeforeReturning = true;
engine.LoadFirstScene(options.Scene);

if (options.Headless)
{
    int frames = options.Frames > 0 ? options.Frames : 60;
    for (int i = 0; i < frames; i++) engine.RunFrame();
    Console.WriteLine($"ran {frames} frames headless");
    if (options.MemoryReport) PrintMemoryReport(MemoryReport.Lines(), frames);
    return 0;
}

using (var window = new WindowHost(engine, new WindowOptions
{
    WindowWidth = options.Width,
    WindowHeight = options.Height,
    MaxFrames = options.Frames,
    ScreenshotPath = options.Screenshot,
}))
{
    window.Run();
    if (options.MemoryReport) PrintMemoryReport(window.MemoryReportLines(), window.FramesRun);
    if (options.Screenshot is not null) Console.WriteLine($"screenshot: {Path.GetFullPath(options.Screenshot)}");
}
return 0;

static void PrintMemoryReport(List<string> lines, int frames)
{
    Console.WriteLine($"memory after {frames} frames:");
    foreach (var line in lines) Console.WriteLine("  " + line);
}
