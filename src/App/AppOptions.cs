/*
 * Turns the argument array into one options object that the start-up code and the commands read.
 * TryParse walks the arguments once, from left to right, and stops at the first bad one, so after
 * an error the object is only partly filled and the message has to be looked at first. An option
 * that is absent leaves its field at the initial value, and one given twice keeps the later value.
 * Options that do not go together, such as --headless with --screenshot, are not refused here but
 * by the code that acts on them. GameScreen derives the drawn area from the parsed window size.
 */
using System.Globalization;

namespace App;

/// <summary>The command line of the game.</summary>
internal sealed class AppOptions
{
    public bool Headless;
    /// <summary>
    /// Zero means --frames was not given, since the parser accepts only positive numbers; a plain
    /// headless run then uses 60 frames.
    /// </summary>
    public int Frames;
    public string? Screenshot;
    /// <summary>
    /// Null means the default data folder for a normal run and for --export-profile, but a
    /// temporary folder for --play.
    /// </summary>
    public string? DataDir;
    public int Width = 540, Height = 960;
    /// <summary>True when --size was given (a headless playthrough has no window to size).</summary>
    public bool SizeGiven;
    public string Scene = "Launch";
    public bool Help;
    public string? Play;
    public string? ExportProfile;
    /// <summary>Print where memory is, by kind, when the run ends (after --frames N).</summary>
    public bool MemoryReport;
    /// <summary>--seed N: the global generator's seed (a script's draws then repeat).</summary>
    public int? Seed;
    public bool ListScenes, ListLevels;

    /// <summary>The smallest window the game's 9:16 screen is drawn in, and the largest side of one.</summary>
    public const int MinWidth = 90, MinHeight = 160, MaxSide = 8192;

    public const string Usage =
        "usage: Vexmoor [--headless] [--frames N] [--screenshot FILE.png] [--data-dir DIR] [--size WxH] [--scene NAME] [--seed N] [--memory-report]\n" +
        "       Vexmoor --play SCRIPT [--headless | --size WxH] [--screenshot FILE.png] [--data-dir DIR] [--seed N]\n" +
        "       Vexmoor --list-scenes | --list-levels\n" +
        "       Vexmoor --export-profile FILE [--data-dir DIR]";

    /// <summary>The game's screen in the window: the largest portrait 9:16 rectangle that fits it.</summary>
    public (int Width, int Height) GameScreen()
    {
        int w = Width, h = Height;
        // Width/height is compared with 9/16 by cross-multiplying, which keeps it in whole
        // numbers. A 1000x960 window is too wide (16000 > 8640), so the width becomes 540; a
        // 540x1200 one is too tall (8640 against 10800), so the height becomes 960. The divisions
        // round down, so the result never exceeds the window.
        if (w * 16 > h * 9) w = h * 9 / 16;
        else h = w * 16 / 9;
        return (w, h);
    }

    /// <summary>Parses the arguments; answers an error message, or null when they are fine.</summary>
    public static string? TryParse(string[] args, out AppOptions options)
    {
        options = new AppOptions();
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            // Moves the loop's own index on, so the value is not read again as an option. At the
            // end of the array it answers null and leaves the index alone. The value is taken as
            // it stands, which is what lets "--seed -5" through.
            string? Next() => i + 1 < args.Length ? args[++i] : null;
            switch (a)
            {
                case "--headless": options.Headless = true; break;
                case "--memory-report": options.MemoryReport = true; break;
                case "-h" or "--help": options.Help = true; break;
                case "--frames":
                    // A missing value arrives as null, which int.TryParse refuses, so it gets the
                    // same message as a malformed one. NumberStyles.None allows digits only: no
                    // sign, spaces or separators.
                    if (!int.TryParse(Next(), NumberStyles.None, CultureInfo.InvariantCulture, out options.Frames) || options.Frames <= 0)
                        return "--frames needs a positive whole number";
                    break;
                case "--screenshot":
                    options.Screenshot = Next();
                    if (string.IsNullOrWhiteSpace(options.Screenshot)) return "--screenshot needs a file name";
                    break;
                case "--data-dir":
                    options.DataDir = Next();
                    if (string.IsNullOrWhiteSpace(options.DataDir)) return "--data-dir needs a folder";
                    break;
                case "--size":
                    {
                        // "540x960" splits into two parts. A missing value gives null and
                        // "540x960x2" gives three parts, and the length pattern turns both away
                        // before the parts are indexed.
                        var v = Next()?.Split('x', 'X');
                        if (v is not { Length: 2 }
                            || !int.TryParse(v[0], NumberStyles.None, CultureInfo.InvariantCulture, out options.Width)
                            || !int.TryParse(v[1], NumberStyles.None, CultureInfo.InvariantCulture, out options.Height))
                            return "--size needs WIDTHxHEIGHT, for example 540x960";
                        // The limits themselves are allowed: 90x160 passes and 89x160 does not.
                        if (options.Width < MinWidth || options.Height < MinHeight || options.Width > MaxSide || options.Height > MaxSide)
                            return $"--size {options.Width}x{options.Height} is out of range: the smallest window is {MinWidth}x{MinHeight}, " +
                                   $"the largest {MaxSide}x{MaxSide} (for example 540x960)";
                        // Set apart from Width and Height because their defaults can also be asked
                        // for: 540x960 typed out must still count as given.
                        options.SizeGiven = true;
                        break;
                    }
                case "--play":
                    options.Play = Next();
                    if (string.IsNullOrWhiteSpace(options.Play)) return "--play needs a script file";
                    break;
                case "--export-profile":
                    options.ExportProfile = Next();
                    if (string.IsNullOrWhiteSpace(options.ExportProfile)) return "--export-profile needs a file name";
                    break;
                case "--seed":
                    // Parsed into a local because an int? field cannot be passed as an out int.
                    // Seed stays null when the option is absent, which keeps that apart from a
                    // seed of 0.
                    if (!int.TryParse(Next(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
                        return "--seed needs a whole number";
                    options.Seed = seed;
                    break;
                case "--list-scenes": options.ListScenes = true; break;
                case "--list-levels": options.ListLevels = true; break;
                case "--scene":
                    // Only an empty or missing name is refused here; whether the scene exists is
                    // checked later against the catalog.
                    options.Scene = Next() ?? "";
                    if (options.Scene.Length == 0) return "--scene needs a scene name";
                    break;
                default:
                    return $"unknown option {a}";
            }
        }
        return null;
    }
}
