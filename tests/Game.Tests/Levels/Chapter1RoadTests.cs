/*
 * Plays the scripted road through chapter 1 in a headless game and then inspects the profile saved
 * on disk. The script is parsed and run from the "Launch" scene, and any failure is reported with
 * the runner's output. A second engine then opens the same data folder read-only and exports the
 * profile as JSON. The cleared and unlocked stages in it are compared with the table of built
 * levels.
 */
using System.Text.Json;
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Morvane.Playthrough;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Chapter 1 played along the map road from a fresh data folder, and the profile it leaves behind.</summary>
public class Chapter1RoadTests
{
    private static string ScriptPath()
    {
        // Climbs from the test's output folder to the folder holding the solution file. Past the
        // drive's root the parent is null, which ends the loop and leads to the exception.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Vexmoor.slnx"))) return Path.Combine(dir.FullName, "tests", "scripts", "chapter-1-road.play");
        throw new Xunit.Sdk.XunitException("the repository root was not found above " + AppContext.BaseDirectory);
    }

    [Fact]
    public void The_chapter_is_open_whole_and_its_road_leaves_stages_1_to_20_cleared_and_nothing_unlocked_past_the_built_run()
    {
        var built = LevelsContent.LevelIds.ToHashSet();
        var table = StageTable.ChapterTable(built);
        // The entry holds the chapter number first and the id of its last level last.
        Assert.Equal(new Vector3Int(1, 0, 20), table[0]);

        var script = PlayScript.Parse(File.ReadAllText(ScriptPath()), out var error);
        Assert.True(script != null, error);
        var catalog = GameContent.CreateCatalog(Path.Combine(AppContext.BaseDirectory, "content"));
        using var host = new HeadlessHost(new HeadlessOptions { Catalog = catalog });
        host.LoadScene("Launch");
        var output = new StringWriter();
        var result = new PlayRunner(new HeadlessDriver(host.Engine), output).Run(script!);
        Assert.True(result.Ok, output.ToString());

        string json;
        // Reading through a fresh engine shows what was really saved, not what the played game
        // still held in memory.
        using (var engine = new Engine(new EngineOptions { Catalog = GameContent.CreateCatalog(), DataFolder = host.Engine.DataFolder, ReadOnlyData = true }))
            json = ProfileExport.ToJson(engine);
        using var doc = JsonDocument.Parse(json);
        var stages = doc.RootElement.GetProperty("levelData").EnumerateArray()
            .Select(l => (stage: l.GetProperty("stage").GetInt32(), unlocked: l.GetProperty("isUnlocked").GetBoolean(), cleared: l.GetProperty("isCleared").GetBoolean()))
            .ToList();
        // The sorted list must match exactly, so a gap, a duplicate or a cleared stage 21 fails.
        Assert.Equal(Enumerable.Range(1, 20), stages.Where(s => s.cleared).Select(s => s.stage).Order());
        // The unbroken run of built levels in stage order: nothing past it may be unlocked.
        int run = StageTable.All.TakeWhile(e => built.Contains(e.Id)).Last().Stage;
        // If stages 1 to 30 and 32 were built, the run would end at 30 and an unlocked stage 32
        // would fail here.
        Assert.All(stages.Where(s => s.unlocked), s => Assert.True(s.stage <= run, $"stage {s.stage} is unlocked past the built run ending at {run}"));
        // Winning level 20 opens the stage after it exactly when that level is built.
        Assert.Equal(run > 20, stages.Any(s => s.stage == 21 && s.unlocked));
    }
}
