using Morvane.Content;
using Morvane.Data;
using Platform;

namespace Morvane.Checks;

/// <summary>
/// "TestStageMap": the map over a made-up catalogue of two chapters and two bonus stages, with a profile held
/// in memory only (nothing is read from or written to the player's data): cleared, open, new, locked and coin chips.
/// </summary>
internal static class StageMapTestScene
{
    public const string Name = "TestStageMap";

    public static void Register(ContentCatalog catalog) => catalog.AddScene(Name, Build);

    /// <summary>Levels 101-108 on stages 1-8 (170 in place of 104) (chapter 0 ends at 103), bonus stages 1001 and 1002 after 102 and 104.</summary>
    public static List<LevelData> Levels()
    {
        var list = new List<LevelData>();
        // Stage 4 holds level 170, beside whose chip the way underground opens.
        for (int s = 1; s <= 8; s++)
        {
            int level = s == 4 ? 170 : 100 + s;
            list.Add(new LevelData { Name = "Level" + level, level = level, stage = s, IsZenthicCoin = s is 2 or 3 or 5 });
        }
        list.Add(new LevelData { Name = "Level1901", level = 1901, stage = 1001, PrevLevelId = 102 });
        list.Add(new LevelData { Name = "Level1902", level = 1902, stage = 1002, PrevLevelId = 170 });
        return list;
    }

    public static List<Vector3Int> Chapters() => new() { new Vector3Int(0, 0, 103), new Vector3Int(1, 0, 108) };

    /// <summary>What a map check scene needs: a camera, the event system, the messages, a catalogue of
    /// <paramref name="levels"/> and <paramref name="chapters"/>, and a profile held in memory only.</summary>
    public static User MapManagers(string databaseName, IEnumerable<LevelData> levels, List<Vector3Int> chapters)
    {
        var cam = new SceneObject("Main Camera") { Tag = "MainCamera" };
        cam.AddComponent<Camera>().BackgroundColor = new Color(0.2f, 0.3f, 0.25f);
        cam.Transform.Position = new Vector3(0, 0, -10);
        new SceneObject("EventSystem").AddComponent<Platform.UI.EventSystem>();

        var root = new SceneObject("Managers");
        root.AddComponent<Kestrune.Engine.MessageManager>();
        var master = root.AddComponent<LevelMaster>();
        master.db = new LevelDatabase { Name = databaseName };
        master.db.datas.AddRange(levels);
        master.ChapterLevels = chapters;
        var user = root.AddComponent<User>();
        user.userData.levelData = new List<UserLevelData>();
        user.userData.flagData = new UserFlagData { isShowInventoryMessage = true, isShowGachaMessage = true };
        return user;
    }

    private static void Build(Scene scene)
    {
        var user = MapManagers("TestMapDatabase", Levels(), Chapters());
        // Stages 1-3 cleared (2 with its coin), 4 open, bonus 1001 open and new, bonus 1002 locked.
        foreach (var s in new[] { 1, 2, 3 })
        {
            var r = user.GetUserLevelData(s);
            r.isUnlocked = r.isCleared = r.isLaunched = true;
        }
        user.GetUserLevelData(2).IsAquireCoin = true;
        user.GetUserLevelData(4).isUnlocked = true;
        user.GetUserLevelData(1001).isUnlocked = true;
        user.currentLevel = 170;

        new SceneObject("OpenMap").AddComponent<MapScenePopup>();
    }
}

/// <summary>Opens the map once the scene has finished loading (what it makes earlier belongs to the scene being left).</summary>
public sealed class MapScenePopup : Component
{
    protected override void Start() => StartSequence(CoOpen());

    private System.Collections.IEnumerator CoOpen()
    {
        yield return null;
        var template = SceneObject.Engine.Content.Load<SceneObject>(StageMap.TemplatePath);
        if (template != null) Instantiate(template).GetComponent<StageMap>()?.Show(null);
    }
}
