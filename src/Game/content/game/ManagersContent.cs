/*
 * Builds the long-lived managers as components of a single root object and registers that builder
 * as a template. Build also fills the level and item masters, gives the sound manager its tables
 * and music source, and gives the game manager its fade cover, so an instance comes with these
 * references set.
 */
using Kestrune.Engine;
using Morvane.Playthrough;
using Platform;
using Platform.UI;

namespace Morvane.Content;

/// <summary>The persistent managers of the launch scene, as one template the launch and the script runner share.</summary>
internal static class ManagersContent
{
    public static void Register(ContentCatalog catalog) => catalog.AddTemplate(PlaySession.ManagersTemplate, Build);

    private static SceneObject Build()
    {
        var root = new SceneObject("Managers");
        root.AddComponent<InputManager>();
        root.AddComponent<FirebaseManager>();
        root.AddComponent<AnalyticsManager>();
        root.AddComponent<User>();
        root.AddComponent<SaveNotices>();
        var master = root.AddComponent<LevelMaster>();
        // Fill reads the engine's current content and catalogue, so level definitions must be
        // registered before this template is built; later ones would be missing from the database.
        LevelCatalogContent.Fill(master);
        var sound = root.AddComponent<SoundManager>();
        sound.SEClips = Sound.SoundContent.EffectTable();
        sound.bgmNames = Sound.SoundContent.MusicNames();
        root.AddComponent<MessageManager>();
        root.AddComponent<MainThreadDispatcher>();
        root.AddComponent<CMPManager>();
        root.AddComponent<AdMobManager>();
        root.AddComponent<LoginBonusMaster>();
        InventoryContent.Fill(root.AddComponent<ItemMaster>());
        var bgm = new SceneObject("BGM");
        bgm.Transform.SetParent(root.Transform, false);
        var source = bgm.AddComponent<AudioSource>();
        source.Loop = true;
        source.PlayOnAwake = false;
        sound.BGMSource = source;

        // The scene-switch cover: a full-screen image over everything, shown only while a switch runs.
        var gm = root.AddComponent<GameManager>();
        // Order 30000 puts the cover above the HUD at 10 and the currency popups at 90.
        var canvas = UIBuild.Canvas("FadeCanvas", RenderMode.ScreenSpaceOverlay, 30000);
        canvas.Transform.SetParent(root.Transform, false);
        var cover = UIBuild.Fill(canvas, "Fade");
        cover.SceneObject.AddComponent<Image>().Color = Color.Black;
        gm.fade = cover.SceneObject.AddComponent<CanvasGroup>();
        cover.SceneObject.SetActive(false);
        return root;
    }
}
