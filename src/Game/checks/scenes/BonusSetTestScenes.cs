using Kestrune.Engine;
using Morvane.Content;
using Platform;

namespace Morvane.Checks;

/// <summary>
/// Checks of the bonus sets on the game's managers, over a fresh profile in a scratch folder: scene "Gacha" on its
/// reward tab with the ten figure points that open the first set, or the fifty of the second with four of its
/// stages cleared, so a script chooses the set as a player does.
/// </summary>
internal static class BonusSetTestScenes
{
    public const string Rewards = "TestBonusRewards", Pond = "TestBonusPond", Shelf = "TestBonusShelf", Stones = "TestBonusStones";

    public static void Register(ContentCatalog catalog)
    {
        catalog.AddScene(Rewards, _ => Build(10, 0, 0));
        // The pond set earned and its first four ponds cleared: stage 5, the first with the crowned frog, is open.
        catalog.AddScene(Pond, _ => Build(50, PegSet.Id, 4));
        // Every set so far earned, the shelf's first board cleared.
        catalog.AddScene(Shelf, _ => Build(100, SlidingSet.Id, 1));
        // Every set up to the frozen pond earned, none of their stages cleared.
        catalog.AddScene(Stones, _ => Build(200, 0, 0));
    }

    private static void Build(int fp, int clearedSet, int clearedStage)
    {
        var cam = new SceneObject("Main Camera") { Tag = "MainCamera" };
        cam.AddComponent<Camera>().BackgroundColor = Morvane.Content.Drawing.Palette.Dusk;
        cam.Transform.Position = new Vector3(0, 0, -10);
        if (Engine.Current.Content.Load<SceneObject>(Playthrough.PlaySession.ManagersTemplate) is { } managers)
            EngineObject.Instantiate(managers);
        new SceneObject("EventSystem").AddComponent<Platform.UI.EventSystem>();
        new SceneObject("Starter").AddComponent<ShellSceneStarter>().open = s =>
        {
            var user = s.FreshProfile();
            user.SetGachaMessageFlag();
            user.AddFP(fp);
            if (clearedSet > 0) user.ClearSpBonusLevel(clearedSet, clearedStage);
            GachaSceneController.SelectedKind = GachaSceneController.Kind.Reward;
            GameManager.Instance?.SwitchScene(GachaSceneController.SceneName);
        };
    }
}
