/*
 * Checks that the result banners and the Next label take their text from the device locale. Two
 * scenes load in order: the first sets the locale and adds the MessageManager, the second builds
 * the camera and the HUD, so the messages are there before the HUD is. The labels are read after
 * two frames.
 */
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Hud;

public class HudLanguageTests
{
    [Theory]
    [InlineData("ja_JP.UTF-8", "クリア！", "おっと！", "次へ")]
    [InlineData("de_DE.UTF-8", "Geschafft!", "Hoppla!", "Weiter")]
    [InlineData("en_GB.UTF-8", "Clear!", "Oops!", "Next")]
    public void The_result_banners_and_Next_follow_the_language(string locale, string clear, string oops, string next)
    {
        UIManager hud = null!;
        var catalog = GameContent.CreateCatalog(Path.Combine(AppContext.BaseDirectory, "content"))
            .AddScene("Managers", _ =>
            {
                // The locale is set before the component is added, so MessageManager already finds
                // it when it starts.
                MessageManager.DeviceLocale.Value = locale;
                new SceneObject("Messages").AddComponent<MessageManager>();
            })
            .AddScene("Hud", _ =>
            {
                new SceneObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
                hud = GameContentAccess.BuildHud();
            });
        using var host = new HeadlessHost(new HeadlessOptions { Catalog = catalog });
        host.LoadScene("Managers");
        host.With(() => Engine.Current.Scenes.LoadScene("Hud"));
        host.RunFrames(2);
        host.With(() =>
        {
            // No level is won or lost here; the three panels are switched on directly to read
            // their labels.
            hud.uiVictory!.SetActive(true);
            hud.failed!.SetActive(true);
            hud.completeButtons!.SetActive(true);
            string Shown(SceneObject o, string path) => o.Transform.Find(path)!.SceneObject.GetComponent<Platform.UI.Text>()!.Value;
            Assert.Equal(clear, Shown(hud.uiVictory, "Text"));
            Assert.Equal(oops, Shown(hud.failed, "Text"));
            Assert.Equal(next, Shown(hud.completeButtons, "NextButton/Label"));
        });
    }
}
