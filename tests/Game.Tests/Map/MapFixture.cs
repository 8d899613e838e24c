using Kestrune.Engine;
using Kestrune.UI;
using Morvane;
using Morvane.Content;
using Morvane.Data;
using Platform;

namespace Game.Tests.Map;

/// <summary>
/// The game's content over a small catalogue: stages 1-6 (levels 10, 20, 89, 177, 50, 60; chapter 0 ends at 89),
/// bonus stage 1001 (level 901, opened by 20), every level with a hidden coin on stages 2 and 5. The profile lives
/// in a fresh data folder; nothing is cleared or unlocked until a test says so.
/// </summary>
internal sealed class MapFixture : IDisposable
{
    public static readonly int[] WorldLevels = [10, 20, Common.UNLOCK_INVENTORY_LEVEL, 177, 50, 60];
    public const int BonusLevel = 901;

    private readonly string folder = Path.Combine(Path.GetTempPath(), "map-test-" + Guid.NewGuid().ToString("N"));
    public HeadlessHost Host { get; }
    public User User { get; private set; } = null!;
    public LevelMaster Master { get; private set; } = null!;

    public MapFixture(Action<SceneObject>? extra = null, int[]? worldLevels = null, Action<ContentCatalog>? content = null, int screenWidth = 720, int screenHeight = 1280)
    {
        var levels = worldLevels ?? WorldLevels;
        var catalog = GameContent.CreateCatalog(Path.Combine(AppContext.BaseDirectory, "content"));
        content?.Invoke(catalog);
        catalog.AddScene("MapTest", _ =>
        {
            new SceneObject("EventSystem").AddComponent<Platform.UI.EventSystem>();
            var m = new SceneObject("Managers");
            m.AddComponent<InputManager>();
            m.AddComponent<MessageManager>();
            Master = m.AddComponent<LevelMaster>();
            for (int i = 0; i < levels.Length; i++)
                Master.db.datas.Add(new LevelData { level = levels[i], stage = i + 1, IsZenthicCoin = i + 1 is 2 or 5 });
            Master.db.datas.Add(new LevelData { level = BonusLevel, stage = 1001, PrevLevelId = 20 });
            Master.ChapterLevels.Add(new Vector3Int(0, 0, Common.UNLOCK_INVENTORY_LEVEL));
            Master.ChapterLevels.Add(new Vector3Int(1, 0, levels[^1]));
            User = m.AddComponent<User>();
            extra?.Invoke(m);
        });
        catalog.AddScene("Game", _ => { });
        Host = new HeadlessHost(new HeadlessOptions { Catalog = catalog, DataFolder = folder, ScreenWidth = screenWidth, ScreenHeight = screenHeight });
        Host.LoadScene("MapTest");
        Host.RunFrames(1);
        Host.With(() => User.InitData());
    }

    public LevelData Stage(int stage) => Host.With(() => Master.db.GetLevelDataByStage(stage)!);

    public void Clear(params int[] stages) => Host.With(() =>
    {
        foreach (var s in stages)
        {
            User.UnlockStage(s, false);
            User.StageCleared(Master.db.GetLevelDataByStage(s)!, false);
        }
    });

    /// <summary>Clears levels by id, each unlocked first, as a player's clears would.</summary>
    public void ClearLevels(params int[] levelIds) => Host.With(() =>
    {
        foreach (var id in levelIds)
        {
            var d = Master.db.GetLevelData(id)!;
            User.UnlockStage(d.stage, false);
            User.StageCleared(d, false);
        }
    });

    /// <summary>Opens the map from its template, as the HUD does with no level running.</summary>
    public StageMap Open()
    {
        var map = Host.With(() =>
        {
            var template = Host.Engine.Content.Load<SceneObject>(StageMap.TemplatePath)!;
            var m = EngineObject.Instantiate(template).GetComponent<StageMap>()!;
            m.Show(null);
            return m;
        });
        Host.RunFrames(1);
        return map;
    }

    public IReadOnlyList<Popup> OpenPopups => Popup.ActiveListOf(Host.Engine);

    public void Dispose()
    {
        Host.Dispose();
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
    }
}
