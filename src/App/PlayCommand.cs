/*
 * Runs a script file against a fresh engine and answers the process exit code: 0 when the script
 * passes, 1 when it fails or the window is closed, 2 when the run is refused before it starts. All
 * checks of the script, options and folders come before the engine is made. The same PlayRunner
 * then plays the script through either a HeadlessDriver or a WindowDriver. Without --data-dir the
 * run has a temporary data folder, removed at the end whatever the outcome.
 */
using Morvane.Playthrough;
using Platform;
using Platform.RaylibBackend;

namespace App;

/// <summary>--play: runs a playthrough script against the game, headless or in a window.</summary>
internal static class PlayCommand
{
    public static int Run(AppOptions options, ContentCatalog catalog)
    {
        string text;
        try
        {
            text = File.ReadAllText(options.Play!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"play: cannot read {options.Play}: {e.Message}");
            return 2;
        }
        var script = PlayScript.Parse(text, out var error);
        if (script is null)
        {
            Console.WriteLine($"play: {error}");
            return 2;
        }
        // A person can watch when there is a display; without one (or when asked) it runs headless.
        bool headless = options.Headless || !Display.IsAvailable(out _);
        // Headless may have been asked for or be the fallback without a display, so the message
        // names the cause that applies. If both options were given, only --size is named.
        if (headless && (options.SizeGiven || options.Screenshot is not null))
        {
            Console.Error.WriteLine(options.Headless
                ? $"play: {(options.SizeGiven ? "--size" : "--screenshot")} needs the window (leave out --headless)"
                : $"play: {(options.SizeGiven ? "--size" : "--screenshot")} needs the window, and there is no display");
            return 2;
        }
        // Only a folder the user named is checked; the temporary one is chosen further down.
        if (options.DataDir is not null && FolderCheck.DataFolderProblem(options.DataDir) is { } badData)
        {
            Console.Error.WriteLine("play: " + badData);
            return 2;
        }
        if (options.Screenshot is not null && FolderCheck.ScreenshotProblem(options.Screenshot) is { } badShot)
        {
            Console.Error.WriteLine("play: " + badShot);
            return 2;
        }
        var (screenW, screenH) = options.GameScreen();
        string? tempData = null;
        var dataDir = options.DataDir;
        if (dataDir is null)
        {
            // The GUID gives each run its own folder, so runs at the same time do not share saves.
            tempData = Path.Combine(Path.GetTempPath(), "vexmoor-play-" + Guid.NewGuid().ToString("N"));
            dataDir = tempData;
            // The run's first line: the player's own saves are not the ones played on.
            Console.WriteLine(ThrowawayFolderLine(tempData));
        }
        // The engine is declared inside this try, so it is disposed before the finally block
        // deletes the folder it was using.
        try
        {
            using var engine = new Engine(new EngineOptions
            {
                Catalog = catalog,
                DataFolder = dataDir,
                ScreenWidth = headless ? 720 : screenW,
                ScreenHeight = headless ? 1280 : screenH,
                Seed = options.Seed ?? 1,
            });
            // Frames outrun real time without a window: let the stand-in consent answer before the call returns.
            if (headless && engine.Services.Consent is ConsentStandIn consent) consent.AnswerBeforeReturning = true;
            // A playthrough starts at "Launch" whatever --scene says.
            engine.LoadFirstScene("Launch");
            PlayResult result;
            if (headless)
            {
                // The runner gets the seed as given, null included, while the engine above falls
                // back to 1.
                result = new PlayRunner(new HeadlessDriver(engine), Console.Out) { Seed = options.Seed }.Run(script);
                if (options.MemoryReport) PrintMemoryReport(MemoryReport.Lines());
            }
            else
            {
                using var driver = new WindowDriver(engine, new WindowOptions { WindowWidth = options.Width, WindowHeight = options.Height });
                try
                {
                    result = new PlayRunner(driver, Console.Out) { Seed = options.Seed }.Run(script);
                    // Taken once the script has ended, whether it passed or not, and while the
                    // driver still holds the window.
                    if (options.Screenshot is not null) driver.Screenshot(options.Screenshot);
                    if (options.MemoryReport) PrintMemoryReport(driver.MemoryReportLines());
                }
                catch (OperationCanceledException)
                {
                    // WindowDriver.Step throws this exception when the window is closed, so
                    // closing it mid-script counts as a failed run.
                    Console.WriteLine("play: failed: the window was closed");
                    return 1;
                }
            }
            return result.Ok ? 0 : 1;
        }
        finally
        {
            // Null when --data-dir was given, so the user's own folder is never deleted here.
            if (tempData is not null)
            {
                // A folder that cannot be deleted because of an I/O error is left behind, so that
                // the script's result still decides the exit code.
                try { Directory.Delete(tempData, true); }
                catch (IOException) { }
            }
        }
    }

    public static string ThrowawayFolderLine(string folder)
        => $"play: on a fresh profile in a throwaway data folder ({folder}), deleted at the end; --data-dir DIR plays on the saves in DIR";

    private static void PrintMemoryReport(List<string> lines)
    {
        Console.WriteLine("memory after the script:");
        foreach (var line in lines) Console.WriteLine("  " + line);
    }
}
