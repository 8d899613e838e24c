using Kestrune.Engine;
using Morvane.Playthrough;
using Platform;

namespace Morvane.Content;

/// <summary>The persistent managers of the launch scene, as one template the launch and the script runner share.</summary>
internal static class ManagersContent
{
    public static void Register(ContentCatalog catalog) => catalog.AddTemplate(PlaySession.ManagersTemplate, Build);

    private static SceneObject Build()
    {
        var root = new SceneObject("Managers");
        root.AddComponent<InputManager>();
        var master = root.AddComponent<LevelMaster>();
        LevelCatalogContent.Fill(master);
        var sound = root.AddComponent<SoundManager>();
        var bgm = new SceneObject("BGM");
        bgm.Transform.SetParent(root.Transform, false);
        var source = bgm.AddComponent<AudioSource>();
        source.Loop = true;
        source.PlayOnAwake = false;
        sound.BGMSource = source;
        return root;
    }
}
