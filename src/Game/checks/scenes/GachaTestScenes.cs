using Morvane.Content;
using System.Globalization;
using Kestrune.Engine;
using Morvane.Data;
using Platform;

namespace Morvane.Checks;

/// <summary>
/// Checks of the gacha on the game's managers, each over a fresh profile in a scratch folder (nothing reaches the
/// player's data) and a small catalogue of the levels that matter, on their real stages: the stage map with the
/// gacha still locked (level 177 not cleared), the map with it open (20 medals, 8 figure points), the map once the
/// demon medal's level is cleared too, and scene "Gacha" opened straight on a well-stocked collection.
/// </summary>
internal static class GachaTestScenes
{
    public const string Locked = "TestGachaMapLocked", Open = "TestGachaMap", Demon = "TestGachaDemon", Stocked = "TestGachaStocked";

    /// <summary>The chapter-4 finale, the road to the gacha's level and past it, the demon medal's level and the level
    /// where the figurine the demon machine gives is used.</summary>
    // Level 89 opens the bag, which the demon scene looks into.
    private static readonly int[] Levels = { Common.UNLOCK_INVENTORY_LEVEL, 150, 176, 177, 178, 325, Common.USE_DEMON_FIGURE_LEVEL };
    public const int DemonMedalLevel = 325;
    public const int BaseSeed = 20260177;

    public static void Register(ContentCatalog catalog)
    {
        catalog.AddScene(Locked, _ => Build(s => OpenMap(s, new[] { 150, 176 }, coins: 20, fp: 8)));
        catalog.AddScene(Open, _ => Build(s => OpenMap(s, new[] { 150, 176, 177 }, coins: 20, fp: 8)));
        catalog.AddScene(Demon, _ => Build(s => OpenMap(s, new[] { Common.UNLOCK_INVENTORY_LEVEL, 150, 176, 177, 178, DemonMedalLevel }, coins: 3, fp: 0)));
        catalog.AddScene(Stocked, _ => Build(OpenStocked));
    }

    private static void Build(Action<ShellSceneStarter> open)
    {
        var cam = new SceneObject("Main Camera") { Tag = "MainCamera" };
        cam.AddComponent<Camera>().BackgroundColor = Morvane.Content.Drawing.Palette.Dusk;
        cam.Transform.Position = new Vector3(0, 0, -10);
        if (Engine.Current.Content.Load<SceneObject>(Playthrough.PlaySession.ManagersTemplate) is { } managers)
            EngineObject.Instantiate(managers);
        new SceneObject("EventSystem").AddComponent<Platform.UI.EventSystem>();
        FigureCatalogue.Fill(new SceneObject("FigureMaster").AddComponent<FigureMaster>(), withViews: false);
        new SceneObject("Starter").AddComponent<ShellSceneStarter>().open = open;
    }

    private static void UseCatalogue()
    {
        var master = LevelMaster.Instance!;
        master.db = new LevelDatabase { Name = "TestGachaDatabase" };
        foreach (var id in Levels) master.db.datas.Add(new LevelData { Name = "Level" + id, level = id, stage = StageTable.StageOf(id) });
        master.ChapterLevels = new List<Vector3Int> { new(4, 101, 150), new(5, 151, 199), new(7, 301, 351) };
    }

    /// <summary>A returning player: the given levels cleared, the one-time notices and today's bonus behind them.</summary>
    private static User Profile(ShellSceneStarter s, int[] cleared, int coins, int fp)
    {
        UseCatalogue();
        var user = s.FreshProfile();
        var db = LevelMaster.Instance!.db;
        foreach (var id in Levels)
            if (db.GetLevelData(id) is { } d) user.UnlockStage(d.stage, false);
        foreach (var id in cleared)
            if (db.GetLevelData(id) is { } d) user.StageCleared(d, false);
        user.SaveUserLevelData();
        user.SetInventoryMessageFlag();
        user.SetGachaMessageFlag();
        var today = LoginBonusMaster.Today.ToString(LoginBonusMaster.DATE_FORMAT, CultureInfo.InvariantCulture);
        user.loginStampState.lastClaimDate = user.loginStampState.maxClaimDate = today;
        user.SaveLoginStampState();
        // A fixed seed, so every run of a check draws the same figures.
        user.userData.baseSeed = BaseSeed;
        user.SaveBaseSeed();
        user.AddCoin(coins);
        user.AddFP(fp);
        user.currentLevel = 0;
        return user;
    }

    private static void OpenMap(ShellSceneStarter s, int[] cleared, int coins, int fp)
    {
        Profile(s, cleared, coins, fp);
        s.StartSequence(CoOpenMap());
    }

    // A frame later: what the scene makes while it loads belongs to the scene.
    private static System.Collections.IEnumerator CoOpenMap()
    {
        yield return null;
        var template = Engine.Current.Content.Load<SceneObject>(StageMap.TemplatePath);
        if (template != null) EngineObject.Instantiate(template).GetComponent<StageMap>()?.Show(null);
    }

    /// <summary>Twelve figures owned (three of them new, one three times), 120 points, nine spins made (the next is special), straight into the collection.</summary>
    private static void OpenStocked(ShellSceneStarter s)
    {
        var user = Profile(s, new[] { 150, 176, 177 }, coins: 12, fp: 120);
        foreach (var id in new[] { 1, 2, 3, 4, 5, 7, 8, 9, 10, 11, 13, 14 }) user.AddFigure(id);
        user.AddFigure(1);
        user.AddFigure(1);
        foreach (var id in new[] { 1, 2, 3, 4, 7, 8, 9, 10, 11 }) user.UpdateFigureNewState(id);
        user.SetSpinCount(9, true);
        GachaSceneController.SelectedKind = GachaSceneController.Kind.Collection;
        GameManager.Instance?.SwitchScene(GachaSceneController.SceneName);
    }
}
