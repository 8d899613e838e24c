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
    public const string Maze = "TestBonusMaze", Crates = "TestBonusCrates", Garden = "TestBonusGarden", Battle = "TestBonusBattle";
    public const string Cellar = "TestBonusCellar";

    public static void Register(ContentCatalog catalog)
    {
        catalog.AddScene(Rewards, _ => Build(10, 0, 0));
        // The pond set earned and its first four ponds cleared: stage 5, the first with the crowned frog, is open.
        catalog.AddScene(Pond, _ => Build(50, PegSet.Id, 4));
        // Every set so far earned, the shelf's first board cleared.
        catalog.AddScene(Shelf, _ => Build(100, SlidingSet.Id, 1));
        // Every set up to the frozen pond earned, none of their stages cleared.
        catalog.AddScene(Stones, _ => Build(200, 0, 0));
        // The figure points at their cap, every set earned and none of their stages cleared; straight onto the map of
        // the falling-floor set.
        catalog.AddScene(Maze, _ => Build(300, 0, 0, OneStrokeSet.Id));
        catalog.AddScene(Crates, _ => Build(300, 0, 0, SokobanSet.Id));
        catalog.AddScene(Garden, _ => Build(300, 0, 0, DominoSet.Id));
        catalog.AddScene(Battle, _ => Build(300, 0, 0, TacticsSet.Id));
        // The same, onto the map of the ice cellars.
        catalog.AddScene(Cellar, _ => Build(300, 0, 0, IceMazeSet.Id));
    }

    private static void Build(int fp, int clearedSet, int clearedStage, int openSet = 0)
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
            if (openSet > 0)
            {
                // As the set's reward row does.
                user.SetSpBonusLevel(openSet);
                GameManager.Instance?.SwitchScene(SpBonusGameController.SceneName);
            }
            else GameManager.Instance?.SwitchScene(GachaSceneController.SceneName);
        };
    }
}
