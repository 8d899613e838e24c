using Morvane.Content.Drawing;
using Platform;
using Platform.UI;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 273, the magic circle carried to the map: by a camp fire in the forest Reziru glows in his aura beside Zave
/// and Zizo. A tap on Zave makes her cast a magic circle over the scene, which follows the finger but touches nothing
/// here. Opened over the level, the stage map shows the circle too; held over the chip of the ruin where Reziru rose,
/// it charges, his vision clearing in it, and when full the map closes with a shock: Reziru vanishes in a flash.
/// The level cannot be lost.
/// </summary>
internal static class Level273Content
{
    public const int Id = 273;
    public const float GroundY = -3.4f;

    /// <summary>The level whose chip the map's circle must be held over: the ruin where Reziru rose out of the ground.</summary>
    public const int TargetLevel = 272;

    /// <summary>The circle's size, and the strips at the top and foot of the reference screen it keeps clear of (the
    /// HUD over the level, the map's buttons over the map).</summary>
    public static readonly Vector2 CircleSize = new(230, 230);
    public const float TopClear = 250f, FootClear = 200f;

    private const string At = "Level_id273/World/";

    public static void Build(SceneKit k)
    {
        var root = k.Object("Level_id" + Id).With<LevelID273>(l =>
        {
            l.data = Engine.Current.Content.Load<Data.LevelData>(LevelsContent.DataPath(Id)) ?? new Data.LevelData { level = Id };
            StoryLevelKit.Sounds(l, ("Magic", "Shining"), ("Flash", "Warp"));
        });
        LevelsContent.Sky(root, P.Hex(0x1C2A44), P.Hex(0x4A5A6E));
        var world = root.AddChild("World");
        Clearing(world);

        var zave = world.AddChild("Zave").At(-2.2f, GroundY).Collider(ColliderShape.Box(1.2f, 2.3f).At(0, 1.15f));
        StoryLevelKit.Member<ZaveCore>(zave, "Zave", 30);
        zave.AddChild("StaffGlow").At(0.25f, 1.4f).Sprite(ArtLibrary.Sprite(StormAndSpellArt.OrbGlow)).Scale(0.22f).Layer("Front", 40).Inactive();
        zave.With<LevelID273Zave>()
            .Then((go, _) => go.GetComponent<LevelID273Zave>()!.zave = go.GetComponent<ZaveCore>())
            .Link<LevelID273Zave, LevelID273>("/", (z, l) => z.levelID273 = l)
            .Link<LevelID273Zave>("./StaffGlow", (z, g) => z.effectOnStick = g);

        StoryLevelKit.Member<Zizo>(world.AddChild("Zizo").At(-0.7f, GroundY), "Zizo", 30);

        var reziru = world.AddChild("Reziru").At(1.8f, GroundY).Mirror();
        reziru.AddChild("Aura").Sprite(ArtLibrary.Sprite(StormAndSpellArt.OrbGlow)).At(0, 1.2f).Scale(0.9f).Color(P.Hex(0xB8A0FF).WithAlpha(0.55f)).Layer("Back", 18);
        StoryLevelKit.Member<CharacterBase>(reziru, "Reziru", 20);
        world.AddChild("Flash").Sprite(ArtLibrary.Sprite(StormAndSpellArt.OrbGlow)).Color(P.White.WithAlpha(0.95f)).At(1.8f, GroundY + 1.2f).Scale(2.4f).Layer("Front", 80).Inactive();

        CircleOverlay(root);
        ClosingPicture(root);
        var fade = StoryLevelKit.Fade(root.SceneObject, "Fade", Color.White);
        root.With<CompleteImageLevel>(c => { c.fade = fade; c.fadeTime = 0.8f; c.IsPlayCompleteSound = true; })
            .Link<CompleteImageLevel>("/World", (c, w) => c.world = w)
            .Link<CompleteImageLevel>("/CompleteScene", (c, s) => c.completeScene = s);

        root.Link<LevelID273, LevelID273Zave>(At + "Zave", (l, z) => l.zave = z)
            .Link<LevelID273, Zizo>(At + "Zizo", (l, z) => l.zizo = z)
            .Link<LevelID273, CharacterBase>(At + "Reziru", (l, r) => l.reziru = r)
            .Link<LevelID273>(At + "Reziru/Aura", (l, a) => l.reziruParticle = a)
            .Link<LevelID273>(At + "Flash", (l, f) => l.flashEffect = f)
            .Link<LevelID273, CompleteImageLevel>("/", (l, c) => l.completeImageLevel = c);
    }

    /// <summary>The level's own circle: an overlay over the whole screen that fades in when Zave casts.</summary>
    private static void CircleOverlay(ObjectBuilder root)
    {
        var canvas = UIBuild.Canvas("MagicCircleCanvas", RenderMode.ScreenSpaceOverlay, 5);
        canvas.Transform.SetParent(root.SceneObject.Transform, false);
        var group = UIBuild.Fill(canvas, "MagicCircleCg");
        var cg = group.SceneObject.AddComponent<CanvasGroup>();
        var circle = Circle(group, "MagicCircle", isMap: false);
        circle.SceneObject.SetActive(false);
        group.SceneObject.SetActive(false);
        var level = root.SceneObject.GetComponent<LevelID273>()!;
        level.MagicCircleCg = cg;
        level.magicCircleInLevel = circle;
    }

    /// <summary>The circle and its move range under <paramref name="parent"/>: the ring, with the vision inside it that
    /// only the map's copy clears.</summary>
    private static LevelID273MagicCircle Circle(RectTransform parent, string name, bool isMap)
    {
        var centre = new Vector2(0.5f, 0.5f);
        var range = UIBuild.Child(parent, name + "Range", centre, new Vector2(0, (FootClear - TopClear) / 2f), new Vector2(720, 1280 - TopClear - FootClear));
        var ring = UIBuild.Image(parent, name, centre, Vector2.Zero, CircleSize, Color.White, ArtLibrary.Sprite(DragonMouthArt.MagicCircle));
        var vision = UIBuild.Image(ring, "Vision", centre, Vector2.Zero, CircleSize * 0.5f, new Color(1, 1, 1, 0), ArtLibrary.Sprite(StormAndSpellArt.Orb));
        vision.RaycastTarget = false;
        var c = ring.SceneObject.AddComponent<LevelID273MagicCircle>();
        c.moveRange = range;
        c.IsMap = isMap;
        c.vision = vision;
        c.sphere = vision;
        return c;
    }

    /// <summary>The map's copy, over the map's scroll view: it removes itself unless level 273 runs with its circle
    /// cast, and charges at the chip of <see cref="TargetLevel"/>.</summary>
    public static void MapCircle(Component mapCanvas, RectTransform mapContent)
    {
        var target = mapContent.GetComponentsInChildren<StageChip>(includeInactive: true).FirstOrDefault(c => c.data?.level == TargetLevel);
        if (target == null) return;
        var container = UIBuild.Fill(mapCanvas, "MapMagicCircle");
        var c = Circle(container, "Circle", isMap: true);
        c.container = container.SceneObject;
        c.targetStageChip = target;
    }

    /// <summary>A forest clearing at dusk: dark pines, a camp fire, a mossy floor.</summary>
    private static void Clearing(ObjectBuilder world)
    {
        world.AddChild("Moon").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0xF0EAC8)).At(2.4f, 3.3f).Scale(0.6f).Layer("Bg", 2);
        world.AddChild("Hill").Sprite(ArtLibrary.Sprite("Hill")).Color(P.Hex(0x2E3E4E)).At(-1.2f, GroundY + 0.3f).Scale(2.8f, 1.4f).Layer("Bg", 3);
        var pines = new[] { (-3.2f, 1.3f), (-1.4f, 1.0f), (0.6f, 1.2f), (3.1f, 1.4f) };
        for (int i = 0; i < pines.Length; i++)
            world.AddChild("Pine" + i).Sprite(ArtLibrary.Sprite("Tree")).Color(P.Hex(0x24403A)).At(pines[i].Item1, GroundY + 1.6f * pines[i].Item2).Scale(pines[i].Item2).Layer("Bg", 4);
        world.AddChild("Floor").Quad(9f, 4f).Color(P.Hex(0x3E5A40)).At(0, GroundY - 2f).Layer("Back", 1);
        world.AddChild("FloorEdge").Quad(9f, 0.12f).Color(P.Hex(0x2A3E2C)).At(0, GroundY + 0.02f).Layer("Back", 2);
        world.AddChild("Fire").Sprite(ArtLibrary.Sprite("Torch")).At(0.55f, GroundY + 0.35f).Scale(0.5f).Layer("Back", 5);
    }

    /// <summary>The closing picture: the clearing without Reziru, a last sparkle where he stood, Zave and Zizo amazed.</summary>
    private static void ClosingPicture(ObjectBuilder root)
    {
        var scene = root.AddChild("CompleteScene").Inactive();
        LevelsContent.Sky(scene, P.Hex(0x24345A), P.Hex(0x6A7A96));
        scene.AddChild("Moon").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0xF0EAC8)).At(2.4f, 3.3f).Scale(0.6f).Layer("Bg", 2);
        scene.AddChild("Floor").Quad(9f, 4f).Color(P.Hex(0x3E5A40)).At(0, GroundY - 2f).Layer("Back", 1);
        scene.AddChild("Sparkle").Sprite(ArtLibrary.Sprite("Star")).Color(P.Hex(0xD8C8FF)).At(1.6f, GroundY + 1.6f).Scale(0.6f).Layer("Back", 5);
        var zave = scene.AddChild("ZaveAmazed").At(-1.6f, GroundY).Scale(0.9f);
        StoryLevelKit.Member<ZaveCore>(zave, "Zave", 20);
        var zizo = scene.AddChild("ZizoAmazed").At(-0.1f, GroundY).Scale(0.9f);
        StoryLevelKit.Member<Zizo>(zizo, "Zizo", 20);
    }
}
