/*
 * Checks where texts built with the kit get their words: from a message source alive in the
 * engine, or from the English table when there is none. Scenes are built through SceneKit and
 * loaded in a headless host, and the finished components are read back by object name inside
 * host.With. One test uses a small fake source, the other the real MessageManager, which is made
 * in one scene and must outlive the switch to the next.
 */
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Platform;
using Platform.UI;

namespace Game.Tests.Kit;

/// <summary>
/// Knows id 40 alone and answers the empty string otherwise. The English table gives "Yes" for 40,
/// so "Oui" can have come only from here.
/// </summary>
public sealed class FrenchMessages : Component, IMessageSource
{
    public string GetMessage(int id) => id == 40 ? "Oui" : "";
    public void SetMessage(Platform.UI.Text text, string message, bool isBestFit) => text.Value = message;
    public string CurrentLanguageCode => "fr";
}

public class KitUiTests
{
    /// <summary>
    /// The scene is loaded on return; the caller owns the host and must dispose it.
    /// </summary>
    private static HeadlessHost Run(Action<SceneKit> build)
    {
        var catalog = GameContent.CreateCatalog().AddKitScene("S", build);
        var host = new HeadlessHost(new HeadlessOptions { Catalog = catalog });
        host.LoadScene("S");
        return host;
    }

    [Fact]
    public void A_message_text_comes_from_the_live_message_source_else_from_the_English_table()
    {
        using var host = Run(k =>
        {
            var canvas = k.Canvas("Popup");
            canvas.AddChild("Yes").Rect(0.5f, 0.5f, 0, -40, 200, 60).Text(TextLook.Message(40, 32, Color.White));
            canvas.AddChild("Fixed").Text(TextLook.Literal("x3", 20, Color.Black, TextAlign.Right));
            // An id found nowhere must give an empty text, not an exception.
            canvas.AddChild("Missing").Text(TextLook.Message(999999, 20, Color.Black));
            canvas.AddChild("Icon").Rect(0, 1, 50, -50, 80, 80).Image(null, Color.Red);
        });
        host.With(() =>
        {
            Assert.Equal("Yes", SceneObject.Find("Yes")!.GetComponent<Platform.UI.Text>()!.Value);
            Assert.Equal(new Vector2(200, 60), SceneObject.Find("Yes")!.GetComponent<RectTransform>()!.SizeDelta);
            Assert.Equal("x3", SceneObject.Find("Fixed")!.GetComponent<Platform.UI.Text>()!.Value);
            Assert.Equal("", SceneObject.Find("Missing")!.GetComponent<Platform.UI.Text>()!.Value);
            Assert.Equal(Color.Red, SceneObject.Find("Icon")!.GetComponent<Image>()!.Color);
        });

        using var french = Run(k =>
        {
            k.Object("Messages").With<FrenchMessages>();
            k.Canvas("Popup").AddChild("Yes").Text(TextLook.Message(40, 32, Color.White));
        });
        // The source is live once the scene is: texts built inside the same scene see it at their build.
        french.With(() => Assert.Equal("Oui", KitUi.Message(40)));
    }

    [Fact]
    public void Kit_text_follows_the_players_language_through_the_real_message_manager()
    {
        var catalog = GameContent.CreateCatalog(Path.Combine(AppContext.BaseDirectory, "content"))
            .AddScene("Managers", _ =>
            {
                // Set before the manager is added, so the locale is in place whenever the manager
                // picks its language; "ja_JP.UTF-8" must end as Language.ja.
                MessageManager.DeviceLocale.Value = "ja_JP.UTF-8";
                new SceneObject("Messages").AddComponent<MessageManager>();
            })
            .AddKitScene("Japanese", k => k.Canvas("Popup").AddChild("Yes").Text(TextLook.Message(40, 32, Color.White)));
        using var host = new HeadlessHost(new HeadlessOptions { Catalog = catalog });
        host.LoadScene("Managers");
        // The text is built in a second scene so that the manager is already live at that time.
        host.With(() => Engine.Current.Scenes.LoadScene("Japanese"));
        host.RunFrames(2);
        host.With(() =>
        {
            var mm = EngineObject.FindFirst<MessageManager>()!;
            Assert.Equal(Language.ja, mm.language);
            var yes = SceneObject.Find("Yes")!.GetComponent<Platform.UI.Text>()!;
            Assert.Equal("はい", yes.Value);
            // The font has to follow the language together with the words.
            Assert.Same(mm.CurrentFont, yes.Font);
        });
    }
}
