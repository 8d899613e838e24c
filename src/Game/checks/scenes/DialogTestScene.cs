using Kestrune.Engine;
using Kestrune.UI;
using Platform;
using Platform.TextEngine;
using Platform.UI;

namespace Morvane.Checks;

/// <summary>A scene that shows the message dialog in three languages.</summary>
internal static class DialogTestScene
{
    public const string Name = "TestMessageDialog";

    // Message ids of the showcase's title and question.
    private const int TitleId = 2, ShowcaseMessageId = 102;

    public static void Register(ContentCatalog catalog) => catalog.AddScene(Name, BuildDialogScene);

    /// <summary>The same question in English, Arabic and Japanese, one dialog above the other.</summary>
    private static void BuildDialogScene(Scene scene)
    {
        var cam = new SceneObject("Main Camera") { Tag = "MainCamera" };
        cam.AddComponent<Camera>().BackgroundColor = new Color(0.36f, 0.45f, 0.75f);
        cam.Transform.Position = new Vector3(0, 0, -10);
        var managers = new SceneObject("Managers");
        managers.AddComponent<InputManager>();
        managers.AddComponent<MessageManager>();
        UIBuild.EventSystem();
        new SceneObject("Showcase").AddComponent<DialogShowcase>();
    }

    private sealed class DialogShowcase : Component
    {
        protected override void Start()
        {
            var mm = MessageManager.Instance;
            if (mm == null) return;
            var before = mm.language;
            // Only the first dialog darkens the backdrop; a later overlay would dim the dialogs before it.
            var languages = new[] { (Language.en, 400f, 0.4f), (Language.ar, 0f, 0f), (Language.ja, -400f, 0f) };
            foreach (var (lang, y, dim) in languages)
            {
                mm.SetLanguage(lang);
                var dialog = MessagePopup.Create(ShowcaseMessageId, TitleId, new MessagePopupOptions
                {
                    style = MessagePopupOptions.Style.YESNO,
                    offsetY = y,
                    overrayAlpha = dim,
                });
                dialog?.Show(null);
            }
            mm.SetLanguage(before);
        }
    }
}
