using Morvane.Content.Drawing;
using Morvane.Data;
using Platform;
using Platform.UI;

namespace Morvane.Content;

/// <summary>
/// The map's underground layer: one cavern per way down (the crow's hole after level 170, the dark castle's
/// stairs after 319), each with a way back up at its foot and the stages that lie below ground; and the
/// lighthouse beside level 293 whose fire that level lights.
/// </summary>
public static class UndergroundMapContent
{
    public const int ReturnGatewayOffset = 100;
    private const float Width = StageMapContent.Width, BottomMargin = 220f, RowHeight = 210f, CavernGap = 120f;
    /// <summary>The way up's height above its cavern's floor.</summary>
    private const float GateHeight = 60f + RowHeight * 0.5f;
    private static readonly Vector2 Centre = new(0.5f, 0.5f), Bottom = new(0.5f, 0f);

    public static readonly Color MainBg = new(0.27f, 0.45f, 0.36f), UndergroundBg = new(0.1f, 0.08f, 0.13f);

    /// <summary>The ways down: the main map's gateway and the levels of its cavern, in play order.</summary>
    public static readonly (int gatewayId, int[] levels)[] Caverns =
    {
        (StageMapFlags.CROW_UNDERGROUND_GATEWAY_ID, new[] { 171, 172, 173, 174, 175 }),
        (StageMapFlags.DARKCASTLE_ENTRANCE_GATEWAY_ID, new[] { 320, 321, 322, 323, 324, 325, 326, Common.UNDERGROUND_MAGE_LEVEL }),
    };

    public static bool IsUnderground(int level)
    {
        foreach (var (_, levels) in Caverns)
            if (Array.IndexOf(levels, level) >= 0) return true;
        return false;
    }

    /// <summary>Adds the layer beside the main map, and the return gateways lined up with the main map's ones.</summary>
    public static void Attach(StageMap map, IReadOnlyList<LevelData> levels)
    {
        var scroll = map.scrollRect!;
        var viewport = scroll.Viewport!;
        var main = map.map!;
        var bg = scroll.SceneObject.AddComponent<Image>();
        bg.Color = MainBg;
        var layer = scroll.SceneObject.AddComponent<UndergroundMap>();
        layer.stageMap = map;
        layer.background = bg;
        layer.defaultBgColor = MainBg;
        layer.underGroundBgColor = UndergroundBg;
        map.undergroundMap = layer;

        var content = UIBuild.Child(viewport, "Underground", Bottom, Vector2.Zero, new Vector2(Width, 1280));
        content.Pivot = Bottom;
        StageMapContent.AddWidthFitter(content);
        layer.content = content;

        // The layer is as tall as the main map and each cavern's way up stands level with its way down, so both
        // layers scroll alike and a flip leaves the gateway pressed where the other one appears.
        var mainGates = main.SceneObject.GetComponentsInChildren<StageGatewayChip>(true);
        float y = BottomMargin;
        foreach (var (gatewayId, ids) in Caverns)
        {
            var down = mainGates.FirstOrDefault(g => g.id == gatewayId);
            if (down == null) continue;
            // Drawn in play order, which in chapter 7 is not the ids' order.
            var stages = ids.Select(id => levels.FirstOrDefault(l => l.level == id)).Where(l => l != null).Select(l => l!).OrderBy(l => l.stage).ToList();
            foreach (var s in stages) layer.wayDownOfLevel[s.level] = gatewayId;
            var (up, top) = Cavern(content, gatewayId, stages, Math.Max(y, MapY(down) - GateHeight));
            float offset = 0.98f * (MapY(down) - MapY(up)) - layer.offsetY + 640f - 68f;
            down.offset = offset;
            up.offset = offset;
            y = top + CavernGap;
        }
        content.SizeDelta = new Vector2(Width, Math.Max(main.SizeDelta.Y, y + 200f));
        AddLighthouse(main);
        AddLostMemoryMark(map, main);
    }

    /// <summary>The gateway's own picture in place of its plain button colour; the lock stays on top.</summary>
    private static void Dress(StageGatewayChip gate, string art)
    {
        var img = gate.GetComponent<Image>()!;
        img.Sprite = ArtLibrary.Sprite(art);
        img.Color = Color.White;
    }

    /// <summary>A gateway's height above the bottom of its layer.</summary>
    private static float MapY(StageGatewayChip g)
    {
        var rt = RectTransform.Of(g.SceneObject);
        return rt.AnchoredPosition.Y + (rt.ParentRect?.AnchoredPosition.Y ?? 0f);
    }

    private static (StageGatewayChip up, float top) Cavern(RectTransform content, int gatewayId, List<LevelData> stages, float bottom)
    {
        float height = RowHeight * (stages.Count + 1) + 120f;
        var section = UIBuild.Child(content, "Cavern" + gatewayId, Bottom, new Vector2(0, bottom + height / 2), new Vector2(Width, height));
        var ground = UIBuild.Image(section, "Ground", Centre, Vector2.Zero, new Vector2(Width - 40, height - 20), new Color(0.2f, 0.17f, 0.25f));
        ground.RaycastTarget = false;
        Scenery(section, height);

        var gatePos = new Vector2(-150, -height / 2 + GateHeight);
        var up = StageMapContent.Gateway(section, gatewayId + ReturnGatewayOffset, 0, gatewayId == StageMapFlags.CROW_UNDERGROUND_GATEWAY_ID ? StageGatewayChip.Type.Hole : StageGatewayChip.Type.Stairs, gatePos);
        up.IsUnderground = true;
        Dress(up, MapLayerArt.WayUp);

        var previous = gatePos;
        for (int i = 0; i < stages.Count; i++)
        {
            var at = new Vector2(170f * MathF.Sin((i + 1) * 1.3f), -height / 2 + 60f + RowHeight * (i + 1.5f));
            PathDots(section, previous, at);
            // Level 323's chip waits under the seal of the chapter-7 routes.
            if (stages[i].level == Level323Content.Id) Level323Content.MapSeal(section, "Stage" + stages[i].stage, stages[i], at);
            else StageMapContent.Chip<StageChip>(section, "Stage" + stages[i].stage, stages[i], at);
            // Level 343's dark mage floats beside its chip while that level is being played.
            if (stages[i].level == Common.UNDERGROUND_MAGE_LEVEL) Level343Content.MapItem(section, at);
            previous = at;
        }
        return (up, bottom + height);
    }

    /// <summary>Pale stepping stones from one chip to the next.</summary>
    private static void PathDots(RectTransform section, Vector2 from, Vector2 to)
    {
        for (int k = 1; k <= 3; k++)
            UIBuild.Image(section, "Dot", Centre, Vector2.Lerp(from, to, k / 4f), new Vector2(22, 22), new Color(0.75f, 0.72f, 0.85f), ArtLibrary.Sprite("Ui/PathDot")).RaycastTarget = false;
    }

    /// <summary>Rocks along the floor, stalactites from the ceiling and a few crystals; none takes touches.</summary>
    private static void Scenery(RectTransform section, float height)
    {
        void Put(string art, Vector2 anchor, Vector2 at, Vector2 size)
            => UIBuild.Image(section, "Scenery", anchor, at, size, Color.White, ArtLibrary.Sprite(art)).RaycastTarget = false;
        Put(MapLayerArt.Rock, Bottom, new Vector2(-220, 80), new Vector2(280, 140));
        Put(MapLayerArt.Rock, Bottom, new Vector2(230, 70), new Vector2(240, 120));
        for (int i = 0; i < 4; i++)
            Put(MapLayerArt.Stalactite, new Vector2(0.5f, 1f), new Vector2(-270 + i * 180, -80), new Vector2(70, 120));
        for (float y = 260; y < height - 200; y += 420)
        {
            Put(MapLayerArt.Crystal, Bottom, new Vector2(290, y), new Vector2(70, 95));
            Put(MapLayerArt.Crystal, Bottom, new Vector2(-290, y + 200), new Vector2(60, 80));
        }
    }

    /// <summary>The lighthouse stands beside level 293's chip; its fire burns once that level is cleared.</summary>
    private static void AddLighthouse(RectTransform main)
    {
        var chip = main.SceneObject.GetComponentsInChildren<StageChip>(true).FirstOrDefault(c => c.data?.level == Common.LIGHTHOUSE_FIRED_LEVEL);
        if (chip == null || chip.RectTransform.ParentRect is not { } section) return;
        var at = chip.RectTransform.AnchoredPosition + new Vector2(chip.RectTransform.AnchoredPosition.X > 0 ? -170 : 170, 10);
        var tower = UIBuild.Image(section, "Lighthouse", Centre, at, new Vector2(86, 200), Color.White, ArtLibrary.Sprite(MapLayerArt.Lighthouse));
        tower.RaycastTarget = false;
        var fire = UIBuild.Image(tower, "Fire", new Vector2(0.5f, 1f), new Vector2(0, -22), new Vector2(96, 96), Color.White, ArtLibrary.Sprite(MapLayerArt.LighthouseFire));
        fire.RaycastTarget = false;
        fire.SceneObject.AddComponent<WorldMapLighthouseFire>();
    }

    /// <summary>The pulse on level 334's chip while the lost memory waits to be used there.</summary>
    private static void AddLostMemoryMark(StageMap map, RectTransform main)
    {
        var chip = main.SceneObject.GetComponentsInChildren<StageChip>(true).FirstOrDefault(c => c.data?.level == 334);
        if (chip == null) return;
        var ring = UIBuild.Image(chip, "LostMemoryMark", Centre, Vector2.Zero, new Vector2(190, 190), new Color(1f, 0.6f, 0.85f, 0.7f), ArtLibrary.Sprite("Ui/PathDot"));
        ring.RaycastTarget = false;
        var effect = ring.SceneObject.AddComponent<StageChip334Effect>();
        if (map.inventoryButton != null) map.inventoryButton.stageChip334Effect = effect;
    }
}
