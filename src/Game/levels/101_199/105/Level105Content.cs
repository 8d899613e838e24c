using Morvane.Data;
using Morvane.Content.Drawing;
using Platform;
using Platform.UI;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 105, the crystal on the map: in the crystal cave a crystal can be dragged about its frame, but nothing in
/// the cave answers it. Opened over the level, the stage map shows a second crystal beside a golden mark; held on the
/// mark it charges, its sphere turning from pale to violet, and once full the map closes and the level is won.
/// </summary>
internal static class Level105Content
{
    public const int Id = 105;

    /// <summary>On the crystals' canvases (720 by 1280, from the middle of the screen): the map crystal's frame, where it
    /// starts and its mark; the level crystal's frame.</summary>
    public static readonly Vector2 MapRangeAt = new(0, -120), MapRangeSize = new(600, 760), MapCrystalAt = new(-170, -380), MapTargetAt = new(150, 60),
        LevelRangeAt = new(0, -160), LevelRangeSize = new(460, 420);

    public static readonly Color Empty = P.Hex(0xE8E4F4), Full = P.Hex(0x8A4AE0);

    public static void Build(SceneKit k)
    {
        var root = k.Object("Level_id" + Id).With<LevelCrystalLevel>(l =>
        {
            l.data = Engine.Current.Content.Load<LevelData>(LevelsContent.DataPath(Id)) ?? new LevelData { level = Id };
        });
        LevelsContent.Sky(root, P.Hex(0x3A3460), P.Hex(0x6A5A90));
        Cave(root);
        var zizo = root.AddChild("Zizo").At(-2.2f, -4.3f).Scale(0.75f);
        StoryLevelKit.Member<Zizo>(zizo, "Zizo", 30);

        var fade = StoryLevelKit.Fade(root.SceneObject, "Fade", Color.White);
        var levelCanvas = UIBuild.Canvas("CrystalCanvas", RenderMode.ScreenSpaceOverlay, 1);
        levelCanvas.Transform.SetParent(root.SceneObject.Transform, false);
        var levelCrystal = Crystal(levelCanvas, LevelRangeAt, LevelRangeSize, LevelRangeAt, null, isMap: false);

        var prefab = UIBuild.Canvas("MapCrystal", RenderMode.ScreenSpaceOverlay, 60);
        prefab.Transform.SetParent(root.SceneObject.Transform, false);
        var mark = UIBuild.Image(prefab, "Target", new Vector2(0.5f, 0.5f), MapTargetAt, new Vector2(170, 170), Color.White, ArtLibrary.Sprite(ChapterFourArt.CrystalTarget));
        mark.RaycastTarget = false;
        Crystal(prefab, MapRangeAt, MapRangeSize, MapCrystalAt, RectTransform.Of(mark.SceneObject), isMap: true);
        prefab.SceneObject.SetActive(false);

        root.Then((go, _) =>
        {
            var l = go.GetComponent<LevelCrystalLevel>()!;
            l.fade = fade;
            l.crystal = levelCrystal;
            l.crystalPrefab = prefab.SceneObject;
        });
    }

    /// <summary>A crystal in its frame: the frame is where it may be dragged; its sphere takes the charge's colour.</summary>
    private static LevelID105Crystal Crystal(Canvas canvas, Vector2 rangeAt, Vector2 rangeSize, Vector2 at, RectTransform? target, bool isMap)
    {
        var centre = new Vector2(0.5f, 0.5f);
        var frame = UIBuild.Image(canvas, "MoveRange", centre, rangeAt, rangeSize, P.Hex(0x2A2440).WithAlpha(isMap ? 0.35f : 0.25f),
            ArtLibrary.Sprite(UiSkin.ButtonName("Grey")));
        frame.RaycastTarget = false;
        var body = UIBuild.Image(canvas, "Crystal", centre, at, new Vector2(110, 180), Color.White, ArtLibrary.Sprite(ChapterFourArt.Crystal));
        var sphere = UIBuild.Image(body, "Sphere", centre, new Vector2(0, 40), new Vector2(60, 60), Empty, ArtLibrary.Sprite(ChapterFourArt.CrystalSphere));
        sphere.RaycastTarget = false;
        var c = body.SceneObject.AddComponent<LevelID105Crystal>();
        c.moveRange = RectTransform.Of(frame.SceneObject);
        c.targetRectTransform = target;
        c.sphere = sphere;
        c.color1 = Empty;
        c.color2 = Full;
        c.IsMap = false;
        _ = isMap;
        return c;
    }

    /// <summary>The crystal cave: dark rock, crystals in the walls, a glow on the floor.</summary>
    private static void Cave(ObjectBuilder root)
    {
        root.AddChild("Rock").Quad(9f, 14f).Color(P.Hex(0x3E3654)).Layer("Bg", 1);
        for (int i = 0; i < 6; i++)
            root.AddChild("WallCrystal" + i).Sprite(ArtLibrary.Sprite(ChapterFourArt.Crystal)).At(-3.2f + i * 1.3f, 2.6f - (i % 2) * 1.3f)
                .Rotate(i % 2 == 0 ? 15f : -20f).Scale(0.7f).Color(P.Hex(0xC8B0F0)).Layer("Bg", 2);
        root.AddChild("Floor").Quad(9f, 3f).Color(P.Hex(0x2E2840)).At(0, -5.5f).Layer("Bg", 3);
        root.AddChild("Glow").Sprite(ArtLibrary.Sprite("Circle")).At(0, -4.3f).Scale(3.4f, 0.7f).Color(P.Hex(0x8A6AD0).WithAlpha(0.5f)).Layer("Bg", 4);
    }
}
