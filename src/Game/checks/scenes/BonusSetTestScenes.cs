using Kestrune.Engine;
using Morvane.Content;
using Platform;

namespace Morvane.Checks;

/// <summary>
/// Checks of the bonus sets on the game's managers, over a fresh profile in a scratch folder: scene "Gacha" on its
/// reward tab with the ten figure points that open the first set, so a script chooses the set as a player does.
/// </summary>
internal static class BonusSetTestScenes
{
    public const string Rewards = "TestBonusRewards";

    public static void Register(ContentCatalog catalog) => catalog.AddScene(Rewards, _ => Build());

    private static void Build()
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
            user.AddFP(10);
            GachaSceneController.SelectedKind = GachaSceneController.Kind.Reward;
            GameManager.Instance?.SwitchScene(GachaSceneController.SceneName);
        };
    }
}
