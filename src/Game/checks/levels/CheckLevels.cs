using Morvane.Content;
using Kestrune.Engine;
using Morvane.Content.Drawing;
using Morvane.Data;
using Platform;
using Platform.UI;

namespace Morvane.Checks;

/// <summary>
/// Our check levels of the level objects: each is a level in the catalogue (so a playthrough script starts it
/// by id) and a test scene of its own (so it can be opened and played by hand with <c>--scene</c>).
/// </summary>
internal static class CheckLevels
{
    public static void Register(ContentCatalog catalog)
    {
        TapUnitsCheck.Register(catalog);
        TwoFingersCheck.Register(catalog);
        LineCheck.Register(catalog);
        ItemsCheck.Register(catalog);
        CameraCheck.Register(catalog);
        PhysicsCheck.Register(catalog);
        GadgetsCheck.Register(catalog);
        CoinTorchCheck.Register(catalog);
        FightCheck.Register(catalog);
        BowCheck.Register(catalog);
        FireballCheck.Register(catalog);
        MotionCheck.Register(catalog);
        FallingCheck.Register(catalog);
        EffectsCheck.Register(catalog);
        GaugesCheck.Register(catalog);
        SpellCheck.Register(catalog);
        ClosingPictureCheck.Register(catalog);
        AimBowCheck.Register(catalog);
        SkyCheck.Register(catalog);
        TapestryCheck.Register(catalog);
        SumDoorCheck.Register(catalog);
    }

    /// <summary>Registers level <paramref name="id"/> built by <paramref name="build"/> under its root, and
    /// the scene <paramref name="sceneName"/> that plays it without the launch.</summary>
    public static void Add(ContentCatalog catalog, int id, string sceneName, Color skyTop, Color skyBottom, Action<SceneKit, ObjectBuilder> build)
    {
        LevelsContent.AddData(catalog, id, () => new LevelData { Name = sceneName, level = id, stage = 0, bgmIndex = -1 });
        catalog.AddLevel(id, k =>
        {
            var root = LevelsContent.Root(k, id);
            LevelsContent.Sky(root, skyTop, skyBottom);
            build(k, root);
        });
        catalog.AddKitScene(sceneName, k =>
        {
            k.Camera(skyBottom);
            var managers = k.Object("Managers").SceneObject;
            managers.AddComponent<InputManager>();
            managers.AddComponent<SoundManager>().SEClips = Morvane.Content.Sound.SoundContent.EffectTable();
            k.Adopt(UIBuild.EventSystem().SceneObject);
            // The level placed here is the one to play, even after the launch left a current level behind.
            k.Object("GameController").With<GameController>(g => g.isDebugEdit = true);
            var template = Engine.Current.Content.Load<SceneObject>(GameController.LEVEL_PATH + id);
            if (template != null) k.Adopt(EngineObject.Instantiate(template));
        });
    }

    /// <summary>A round marker with a colour, for the pieces that have no picture of their own.</summary>
    public static ObjectBuilder Disc(ObjectBuilder parent, string name, float x, float y, float size, Color color, int order)
        => parent.AddChild(name).Sprite(ArtLibrary.Sprite("Circle")).At(x, y).Scale(size).Color(color).Order(order);
}
