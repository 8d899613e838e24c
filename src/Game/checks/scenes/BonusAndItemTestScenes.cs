using Morvane.Content;
using Kestrune.Engine;
using Morvane.Data;
using Platform;
using T = Morvane.Data.ItemData.Type;

namespace Morvane.Checks;

/// <summary>
/// Window checks of the login bonus, the inventory and the underground layer. Each runs on the game's managers
/// over a fresh profile in a scratch folder of its own, so nothing a check claims or taps reaches the player's data.
/// </summary>
internal static class BonusAndItemTestScenes
{
    public const string LoginBonus = "TestLoginBonusPopup", LoginStamp = "TestLoginStampPopup",
        Inventory = "TestInventory", DragonStone = "TestInventoryDragonStone", Underground = "TestUndergroundMap";

    public static void Register(ContentCatalog catalog)
    {
        catalog.AddScene(LoginBonus, _ => Build(OpenLoginBonus));
        catalog.AddScene(LoginStamp, _ => Build(OpenLoginStamp));
        catalog.AddScene(Inventory, _ => Build(s => OpenInventory(s, T.None)));
        catalog.AddScene(DragonStone, _ => Build(s => OpenInventory(s, T.DragonStone)));
        catalog.AddScene(Underground, _ => Build(OpenUnderground));
    }

    private static void Build(Action<ShellSceneStarter> open)
    {
        var cam = new SceneObject("Main Camera") { Tag = "MainCamera" };
        cam.AddComponent<Camera>().BackgroundColor = Morvane.Content.Drawing.Palette.Dusk;
        cam.Transform.Position = new Vector3(0, 0, -10);
        if (Engine.Current.Content.Load<SceneObject>(Playthrough.PlaySession.ManagersTemplate) is { } managers)
            EngineObject.Instantiate(managers);
        new SceneObject("EventSystem").AddComponent<Platform.UI.EventSystem>();
        new SceneObject("Starter").AddComponent<ShellSceneStarter>().open = open;
    }

    /// <summary>Levels the checks clear: the inventory's and the gacha's, and every item's.</summary>
    private static IEnumerable<int> StoryLevels()
    {
        yield return Common.UNLOCK_INVENTORY_LEVEL;
        yield return Config.GachaUnlockLevelId;
        foreach (var (_, level) in InventoryContent.Catalogue)
            if (level > 0) yield return level;
    }

    /// <summary>A catalogue of the story levels the checks need, in their id order, on stages 1, 2, …</summary>
    private static void UseCatalogue(IEnumerable<int> levelIds)
    {
        var master = LevelMaster.Instance!;
        master.db = new LevelDatabase { Name = "TestShellDatabase" };
        int stage = 1;
        foreach (var id in levelIds.Distinct().Order()) master.db.datas.Add(new LevelData { Name = "Level" + id, level = id, stage = stage++ });
        master.ChapterLevels = new List<Vector3Int> { new(0, 0, master.db.datas[^1].level) };
    }

    private static void ClearLevels(User user, IEnumerable<int> levelIds)
    {
        var db = LevelMaster.Instance!.db;
        foreach (var id in levelIds)
            if (db.GetLevelData(id) is { } d)
            {
                user.UnlockStage(d.stage, false);
                user.StageCleared(d, false);
            }
    }

    private static void OpenLoginBonus(ShellSceneStarter s)
    {
        var popup = LoginBonusMaster.Create<LoginBonusPopup>(Common.LOGINBONUS_POPUP_PATH);
        popup?.Init(Config.LoginBonusMedalNum);
        popup?.Show(null);
    }

    /// <summary>The third day of a streak: two stamps received, today's cell pulsing.</summary>
    private static void OpenLoginStamp(ShellSceneStarter s)
    {
        UseCatalogue(StoryLevels());
        var user = s.FreshProfile();
        ClearLevels(user, new[] { Config.GachaUnlockLevelId });
        var state = user.loginStampState;
        state.stampIndex = 1;
        state.lastClaimDate = state.maxClaimDate = LoginBonusMaster.Today.AddDays(-1).ToString(LoginBonusMaster.DATE_FORMAT, System.Globalization.CultureInfo.InvariantCulture);
        LoginBonusMaster.Create<LoginStampPopup>(Common.LOGINSTAMP_POPUP_PATH)?.Show(null);
    }

    /// <summary>Most items found, a few not looked at yet, the dragon stone whole.</summary>
    private static void OpenInventory(ShellSceneStarter s, T detail)
    {
        UseCatalogue(StoryLevels());
        var user = s.FreshProfile();
        ClearLevels(user, StoryLevels().Where(l => l != 330));
        foreach (var (type, level) in InventoryContent.Catalogue)
            if (level > 0 && type is not (T.Crown or T.DragonStone or T.ScrollOfSealing)) user.RemoveItemBadge((int)type);
        var template = Engine.Current.Content.Load<SceneObject>(Morvane.Inventory.TemplatePath);
        var inv = template == null ? null : EngineObject.Instantiate(template).GetComponent<Morvane.Inventory>();
        inv?.Show(null);
        if (detail != T.None) inv?.OnPressButton(detail);
    }

    /// <summary>The map over a small catalogue with the crow's hole after level 170 and three stages below it;
    /// the current stage lies below ground, so the map opens there.</summary>
    private static void OpenUnderground(ShellSceneStarter s)
    {
        UseCatalogue(new[] { 150, 160, 170, 171, 172, 173, 180, 190, Common.LIGHTHOUSE_FIRED_LEVEL });
        var user = s.FreshProfile();
        ClearLevels(user, new[] { 150, 160, 170, 171, 293 });
        user.currentLevel = 172;
        s.StartSequence(CoOpenMap());
    }

    // A frame later: what the scene makes while it loads belongs to the scene.
    private static System.Collections.IEnumerator CoOpenMap()
    {
        yield return null;
        var template = Engine.Current.Content.Load<SceneObject>(StageMap.TemplatePath);
        if (template != null) EngineObject.Instantiate(template).GetComponent<StageMap>()?.Show(null);
    }
}

/// <summary>Moves the saves to a scratch folder, loads a fresh profile there and opens the scene's popup.</summary>
internal sealed class ShellSceneStarter : Component
{
    public Action<ShellSceneStarter>? open;

    // One folder per process, removed when it ends; each scene start gets a fresh one below it.
    private static readonly string scratch = Path.Combine(Path.GetTempPath(), "vexmoor-check-" + Environment.ProcessId);
    private static int starts;

    static ShellSceneStarter() => AppDomain.CurrentDomain.ProcessExit += (_, _) =>
    {
        try { Directory.Delete(scratch, true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    };

    protected override void Start()
    {
        BinaryLoader.UseFolder(Path.Combine(scratch, Interlocked.Increment(ref starts).ToString(System.Globalization.CultureInfo.InvariantCulture)));
        Config.Init();
        FreshProfile();
        open?.Invoke(this);
    }

    public User FreshProfile()
    {
        var user = User.Instance!;
        user.InitData();
        return user;
    }
}
