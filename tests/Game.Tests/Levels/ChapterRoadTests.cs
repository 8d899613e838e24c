using System.Text.Json;
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Morvane.Playthrough;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>The chapters played along the map road from a fresh data folder, and the profile each road leaves behind.</summary>
public class ChapterRoadTests
{
    private static string ScriptPath(string name)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Vexmoor.slnx"))) return Path.Combine(dir.FullName, "tests", "scripts", name);
        throw new Xunit.Sdk.XunitException("the repository root was not found above " + AppContext.BaseDirectory);
    }

    [Theory]
    // script, the last chapter it walks, the chapter's last level id and its stage (ids 101 on are stages id - 1)
    [InlineData("chapter-1-road.play", 1, 20, 20)]
    [InlineData("chapter-2-road.play", 2, 50, 50)]
    [InlineData("chapter-3-road.play", 3, 99, 99)]
    [InlineData("chapter-4-road.play", 4, 150, 149)]
    [InlineData("chapter-5-road.play", 5, 199, 198)]
    [InlineData("chapter-6-road.play", 6, 299, 298)]
    // Chapter 7 is played in its own order: its last stage is still level 351.
    [InlineData("chapter-7-road.play", 7, 351, 349)]
    public void The_chapter_is_open_whole_and_its_road_leaves_its_stages_cleared_and_nothing_unlocked_past_the_built_run(string name, int chapter, int lastId, int lastStage)
    {
        var built = LevelsContent.LevelIds.ToHashSet();
        var table = StageTable.ChapterTable(built);
        Assert.Equal(new Vector3Int(chapter, 0, lastId), table[chapter - 1]);
        Assert.Equal(lastStage, StageTable.StageOf(lastId));

        var script = PlayScript.Parse(File.ReadAllText(ScriptPath(name)), out var error);
        Assert.True(script != null, error);
        var catalog = GameContent.CreateCatalog(Path.Combine(AppContext.BaseDirectory, "content"));
        using var host = new HeadlessHost(new HeadlessOptions { Catalog = catalog });
        host.LoadScene("Launch");
        var output = new StringWriter();
        var result = new PlayRunner(new HeadlessDriver(host.Engine), output).Run(script!);
        Assert.True(result.Ok, output.ToString());

        string json;
        using (var engine = new Engine(new EngineOptions { Catalog = GameContent.CreateCatalog(), DataFolder = host.Engine.DataFolder, ReadOnlyData = true }))
            json = ProfileExport.ToJson(engine);
        using var doc = JsonDocument.Parse(json);
        var stages = doc.RootElement.GetProperty("levelData").EnumerateArray()
            .Select(l => (stage: l.GetProperty("stage").GetInt32(), unlocked: l.GetProperty("isUnlocked").GetBoolean(), cleared: l.GetProperty("isCleared").GetBoolean()))
            .ToList();
        Assert.Equal(Enumerable.Range(1, lastStage), stages.Where(s => s.cleared).Select(s => s.stage).Order());
        // The unbroken run of built levels in stage order: nothing past it may be unlocked.
        int run = StageTable.All.TakeWhile(e => built.Contains(e.Id)).Last().Stage;
        Assert.All(stages.Where(s => s.unlocked), s => Assert.True(s.stage <= run, $"stage {s.stage} is unlocked past the built run ending at {run}"));
        // Winning the chapter's last level opens the stage after it exactly when that level is built.
        Assert.Equal(run > lastStage, stages.Any(s => s.stage == lastStage + 1 && s.unlocked));
    }
}
