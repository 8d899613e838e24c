using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Morvane.Content.MessageData;
using Morvane.Data;
using Platform;
using Xunit;
using UIText = Platform.UI.Text;

namespace Game.Tests.Text;

/// <summary>
/// Lays out the texts of every level and of the HUD's results in every language, each in the label that
/// shows it (the HUD's title, the complete panel's line, the picture hint's message, the banners and Next),
/// and names every one that does not fit.
/// </summary>
public class MessageFitTests
{
    [Fact]
    public void Every_level_and_result_text_fits_its_label_in_every_language()
    {
        UIManager hud = null!;
        HintImagePopup hint = null!;
        var catalog = GameContent.CreateCatalog(Path.Combine(AppContext.BaseDirectory, "content"))
            .AddScene("Managers", _ => new SceneObject("Messages").AddComponent<MessageManager>())
            .AddScene("Hud", _ =>
            {
                new SceneObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
                hud = GameContentAccess.BuildHud();
                hint = EngineObject.Instantiate(Engine.Current.Content.Load<SceneObject>("Popup/HintImagePopup")!).GetComponent<HintImagePopup>()!;
            });
        using var host = new HeadlessHost(new HeadlessOptions { Catalog = catalog });
        host.LoadScene("Managers");
        host.With(() => Engine.Current.Scenes.LoadScene("Hud"));
        host.RunFrames(2);
        host.With(Config.Init);
        var failures = new List<string>();
        host.With(() =>
        {
            var mm = MessageManager.Instance!;
            var title = hud.textTitle!;
            var titleSize = title.RectTransform.SizeDelta;
            UIText Label(SceneObject o, string path) => o.Transform.Find(path)!.SceneObject.GetComponent<UIText>()!;
            var banners = new (UIText label, int id)[]
            {
                (Label(hud.uiVictory!, "Text"), 67000),
                (Label(hud.failed!, "Text"), 67001),
                (Label(hud.completeButtons!, "NextButton/Label"), 67002),
            };
            foreach (Language lang in Enum.GetValues<Language>().Where(l => l != Language.qz))
            {
                mm.SetLanguage(lang);
                void Check(UIText label, int id, string where)
                {
                    string text = mm.GetMessage(id);
                    if (text.Length == 0) return;
                    mm.SetMessage(label, text);
                    var layout = label.Layout;
                    if (layout.Truncated) failures.Add($"{lang} {id} ({where}): \"{text}\"");
                }
                foreach (var (label, id) in banners) Check(label, id, "banner");
                foreach (int level in GameContent.LevelIds)
                {
                    var ids = SystemMessageIds.LevelIds(level);
                    // The title goes through the HUD's own rule, which makes long titles taller.
                    title.RectTransform.SizeDelta = titleSize;
                    hud.InitLevel(new LevelData { level = level, stage = level }, true);
                    if (title.Layout.Truncated) failures.Add($"{lang} {ids[0]} (level {level} title): \"{mm.GetMessage(ids[0])}\"");
                    Check(hud.completeMessage!, ids[1], $"level {level} completion");
                    Check(hint.textMessage!, ids[2], $"level {level} hint 1");
                    Check(hint.textMessage!, ids[3], $"level {level} hint 2");
                }
            }
        });
        Assert.True(failures.Count == 0, $"{failures.Count} text(s) do not fit:\n" + string.Join("\n", failures));
    }
}
