using Kestrune.Engine;
using Morvane;
using Morvane.Data;
using Platform;

namespace Game.Tests.Profile;

/// <summary>
/// A headless game with the launch managers the profile talks to (catalogue, remote configuration,
/// analytics) over a small catalogue that has every kind of stage the unlock rules know.
/// </summary>
internal sealed class ProfileFixture : IDisposable
{
    // World map, in stage order: chapter 0 ends at level 3, chapter 3 at level 4, chapter 7 (the last) at level 12;
    // 336 is the hub of the chapter-7 routes (401-402, 411, 421-422), 323 follows them.
    public static readonly int[] WorldLevels = [1, 2, 3, 4, 336, 340, 401, 402, 411, 421, 422, 323, 12, 13];

    // Bonus stages and the level whose clear opens each.
    public static readonly (int stage, int level, int prev)[] Bonus =
    [
        (1001, 901, 2), (1002, 902, 2), (1003, 903, 4), (1004, 904, 903), (1005, 905, 999), (1006, 906, 12),
    ];

    public HeadlessHost Host { get; }
    public User User { get; private set; } = null!;
    public List<string> Writes { get; } = new();

    public ProfileFixture(Action<HeadlessHost>? beforeStart = null, bool initData = true, string? dataFolder = null)
    {
        var catalog = new ContentCatalog();
        catalog.AddScene("Profile", _ =>
        {
            var managers = new SceneObject("Managers");
            managers.AddComponent<FirebaseManager>();
            managers.AddComponent<AnalyticsManager>();
            var master = managers.AddComponent<LevelMaster>();
            for (int i = 0; i < WorldLevels.Length; i++) master.db.datas.Add(new LevelData { stage = i + 1, level = WorldLevels[i] });
            foreach (var (stage, level, prev) in Bonus) master.db.datas.Add(new LevelData { stage = stage, level = level, PrevLevelId = prev });
            master.ChapterLevels.Add(new Vector3Int(0, 0, 3));
            master.ChapterLevels.Add(new Vector3Int(3, 0, 4));
            master.ChapterLevels.Add(new Vector3Int(7, 0, 12));
            master.chapter7SpecialLevels.Add(new Chapter7SpecialLevel { type = Chapter7SpecialLevel.Type.Zizo, levelIds = { 401, 402 } });
            master.chapter7SpecialLevels.Add(new Chapter7SpecialLevel { type = Chapter7SpecialLevel.Type.Crow, levelIds = { 411 } });
            master.chapter7SpecialLevels.Add(new Chapter7SpecialLevel { type = Chapter7SpecialLevel.Type.Vadar, levelIds = { 421, 422 } });
            User = managers.AddComponent<User>();
        });
        Host = new HeadlessHost(new HeadlessOptions { Catalog = catalog, DataFolder = dataFolder });
        beforeStart?.Invoke(Host);
        Host.LoadScene("Profile");
        Host.With(() => BinaryLoader.Store.Written += Writes.Add);
        // The services' availability answer arrives a frame later.
        Host.RunFrames(1);
        if (initData) Start();
    }

    /// <summary>What the launch does before the level: the configuration, then the profile.</summary>
    public void Start() => Host.With(() =>
    {
        Config.Init();
        User.InitData();
    });

    public static int StageOf(int level) => Array.IndexOf(WorldLevels, level) + 1;

    public LevelData Data(int stage) => Host.With(() => LevelMaster.Instance!.db.GetLevelDataByStage(stage)!);

    public List<string> Events => ((FileAnalytics)Host.Engine.Services.Analytics).ReadEvents();

    public string SavePath(string key) => Path.Combine(Host.Engine.DataFolder, key + SaveStore.Extension);

    public void Dispose() => Host.Dispose();
}
