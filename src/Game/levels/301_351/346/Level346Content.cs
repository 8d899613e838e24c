using Morvane.Content.Drawing;
using Morvane.Data;
using Platform;
using Platform.UI;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 346, lost on the map: Zizo stands on this level's own chip on a copy of the stage map, laid out from the
/// same catalogue as the real one, and a stick that appears under the finger scrolls the map under him. Dark mages
/// close in from the road above and below; whoever reaches him catches him. The mages cannot leave the map, but the
/// map has no bound for Zizo: walked clear of its edge, he has escaped them and the level is won.
/// </summary>
internal static class Level346Content
{
    public const int Id = 346;
    /// <summary>World units per map unit: the map's 720-unit width fills the screen's width, as on the real map.</summary>
    public const float MapScale = 0.01f;
    public static readonly Vector2 ZizoAt = new(0f, -0.8f);
    /// <summary>The mages start in a ring about this level's chip, one every eighth of a turn from straight right, this
    /// far out in the map's units: the road up and down and the way straight across are all watched, and a narrow way
    /// out is left between each two of them.</summary>
    public const int MageCount = 8;
    public const float RingRadius = 190f;

    /// <summary>Zizo's pace at full stick and the mages' (world units a second), and how close a mage must come to
    /// catch him.</summary>
    public const float ZizoSpeed = 3.2f, MageSpeed = 0.25f, MageReach = 0.4f;

    private const string At = "Level_id346/";

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x1E2A3A), P.Hex(0x2E3E4A), ("Caught", "Shock"), ("Escape", "Chime2"));
        var worldMap = root.AddChild("WorldMap").With<LevelID346StageMap>();
        var (bounds, chipAt) = MapCopy(worldMap.SceneObject);
        worldMap.At(ZizoAt.X - chipAt.X, ZizoAt.Y - chipAt.Y);

        for (int i = 0; i < MageCount; i++)
        {
            float a = i * MathF.PI * 2f / MageCount;
            var start = chipAt + new Vector2(MathF.Cos(a), MathF.Sin(a)) * RingRadius * MapScale;
            var mage = worldMap.AddChild("Mage" + i).At(Math.Clamp(start.X, bounds.XMin, bounds.XMax), start.Y)
                .With<Level346Mage>(m =>
                {
                    m.bounds = bounds;
                    m.speed = MageSpeed;
                    m.reach = MageReach;
                })
                .Link<Level346Mage, Level346Zizo>(At + "Zizo", (m, z) => m.target = z)
                .Link<Level346Mage, CharacterBase>("./Figure", (m, c) => m.chara = c);
            StoryLevelKit.Member<CharacterBase>(mage.AddChild("Figure").At(0, -0.45f).Scale(0.45f), "DarkMage", 40 + 4 * i);
        }

        var zizo = root.AddChild("Zizo").At(ZizoAt.X, ZizoAt.Y)
            .With<Level346Zizo>(z => z.bounds = bounds)
            .Link<Level346Zizo, LevelID346Controller>(At + "Controller", (z, c) => z.controller = c)
            .Link<Level346Zizo>(At + "WorldMap", (z, m) => z.worldMap = m.Transform)
            .Link<Level346Zizo, Zizo>("./Figure", (z, c) => z.chara = c);
        StoryLevelKit.Member<Zizo>(zizo.AddChild("Figure").At(0, -0.45f).Scale(0.48f), "Zizo", 90);

        root.AddChild("Stick").With<FloatingJoystick>(j =>
        {
            j.RingSprite = ArtLibrary.Sprite(ShellArt.Ring);
            j.KnobSprite = ArtLibrary.Sprite("Circle");
        });
        root.AddChild("Controller").With<LevelID346Controller>(c => { c.speed = ZizoSpeed; c.xSpeed = ZizoSpeed; })
            .Link<LevelID346Controller, FloatingJoystick>(At + "Stick", (c, j) => c.joystick = j)
            .Link<LevelID346Controller>(At + "WorldMap", (c, m) => c.worldMap = m)
            .Link<LevelID346Controller>(At + "Zizo", (c, z) => c.zizo = z);
    }

    /// <summary>The copy of the map, drawn in the world under <paramref name="owner"/>, laid out from the catalogue the
    /// real map is laid out from. Returns the map's rectangle and this level's chip, in the owner's units.</summary>
    private static (Rect bounds, Vector2 chip) MapCopy(SceneObject owner)
    {
        var master = LevelMaster.Instance;
        var levels = master?.db.datas ?? new List<LevelData>();
        var table = master?.ChapterLevels ?? new List<Vector3Int>();

        var canvas = UIBuild.Canvas("Map", RenderMode.WorldSpace, 0);
        canvas.Transform.SetParent(owner.Transform, false);
        canvas.Transform.LocalScale = new Vector3(MapScale, MapScale, 1f);
        canvas.SortingLayerName = "Bg";
        var rt = canvas.GetComponent<RectTransform>()!;
        var backdrop = UIBuild.Image(canvas, "Backdrop", new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.One, UndergroundMapContent.MainBg);
        backdrop.RaycastTarget = false;
        float top = StageMapContent.LayOut(rt, levels, table, false, new SortedDictionary<int, float>(), new Dictionary<int, SceneObject>());
        float height = top + StageMapContent.CloudHeight;
        // The canvas's foot is the owner's origin: a map point's height is measured from there.
        rt.Pivot = new Vector2(0.5f, 0f);
        rt.SizeDelta = new Vector2(StageMapContent.Width, height);
        var bRt = RectTransform.Of(backdrop.SceneObject);
        bRt.SizeDelta = new Vector2(StageMapContent.Width, height);
        bRt.AnchoredPosition = Vector2.Zero;
        // The map's top lies under its cloud cover, as on the real map.
        UIBuild.Image(canvas, "Cloud", new Vector2(0.5f, 1f), new Vector2(0, -StageMapContent.CloudHeight / 2f), new Vector2(StageMapContent.Width, StageMapContent.CloudHeight),
            new Color(0.3f, 0.28f, 0.4f, 0.98f), ArtLibrary.Sprite(Scenery.CloudBank));
        foreach (var img in canvas.SceneObject.GetComponentsInChildren<Graphic>(true)) img.RaycastTarget = false;

        var chip = canvas.SceneObject.GetComponentsInChildren<StageChip>(true).FirstOrDefault(c => c.data?.level == Id);
        var at = chip != null ? MapPoint(chip.RectTransform) : new Vector2(0, height / 2f);
        var ring = chip != null ? chip.selector : null;
        ring?.SetActive(true);
        return (Rect.MinMaxRect(-StageMapContent.Width / 2f * MapScale, 0f, StageMapContent.Width / 2f * MapScale, height * MapScale), at * MapScale);
    }

    /// <summary>A chip's place on the map: its section stands on the map's foot, the chip about the section's middle.</summary>
    private static Vector2 MapPoint(RectTransform rect)
    {
        var parent = rect.ParentRect;
        return new Vector2(rect.AnchoredPosition.X + (parent?.AnchoredPosition.X ?? 0f), rect.AnchoredPosition.Y + (parent?.AnchoredPosition.Y ?? 0f));
    }
}
