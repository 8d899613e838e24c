using Morvane.Content.Drawing;
using Platform;
using Platform.UI;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 274, dragging the stage chip: Zizo and Vadar are shut in a gorge while a vent sprays poison gas that hangs
/// over it. Vadar flies when dragged and carries Zizo, but the gas above kills him, and nothing in the gorge leads
/// out. The way lies on the stage map: while the level runs its chip can be dragged, trailing a line, onto the stone
/// dragon beside it; joined, the map fades, the spray stops and the gorge is clear.
/// </summary>
internal static class Level274Content
{
    public const int Id = 274;
    public const float GroundY = -3.4f;

    /// <summary>Vadar's feet at this height put his head in the gas.</summary>
    public const float DeadY = 1.0f;

    /// <summary>Where the stone dragon lies from the chip, in map units (mirrored to the road's far side), and the
    /// range the chip may be dragged in, centred between them.</summary>
    public static readonly Vector2 TargetOffset = new(300f, 60f), RangeSize = new(720f, 420f);

    private const string At = "Level_id274/World/";

    public static void Build(SceneKit k)
    {
        var root = k.Object("Level_id" + Id).With<LevelID274>(l =>
        {
            l.data = Engine.Current.Content.Load<Data.LevelData>(LevelsContent.DataPath(Id)) ?? new Data.LevelData { level = Id };
            StoryLevelKit.Sounds(l, (LevelID274.LoopSoundKey, "Breathe"), ("Wing", "Wing"), ("Dead", "Lose"));
        });
        var world = root.AddChild("World");
        LevelsContent.Sky(world, P.Hex(0x6E8A5A), P.Hex(0xA8A070));
        Gorge(world);

        var zizo = world.AddChild("Zizo").At(-1.9f, GroundY).Collider(ColliderShape.Box(0.9f, 1.6f).At(0, 0.8f));
        StoryLevelKit.Member<Zizo>(zizo.Scale(0.75f), "Zizo", 40);
        zizo.With<LevelID274Zizo>(u => { u.FixedOrder = true; u.defaultOrder = 40; u.dragOrder = 100; })
            .Link<LevelID274Zizo, LevelID274Vadar>(At + "Vadar", (z, v) => z.vadar = v);

        var vadar = world.AddChild("Vadar").At(1.4f, GroundY).Collider(ColliderShape.Box(1.9f, 1.7f).At(0, 0.85f));
        StoryLevelKit.Member<CharacterBase>(vadar.Scale(0.9f), "Vadar", 30);
        var rider = vadar.AddChild("ZizoOnBack").At(-0.1f, 1.25f).Scale(0.7f).Inactive();
        StoryLevelKit.Member<Zizo>(rider, "Zizo", 35);
        vadar.With<LevelID274Vadar>(v => { v.DeadY = DeadY; v.FixedOrder = true; })
            .Then((go, _) => go.GetComponent<LevelID274Vadar>()!.chara = go.GetComponent<CharacterBase>())
            .Link<LevelID274Vadar, LevelID274Zizo>(At + "Zizo", (v, z) => v.zizo = z)
            .Link<LevelID274Vadar>("./ZizoOnBack", (v, z) => v.zizoOnBack = z);

        CompletedGorge(root);
        root.Link<LevelID274>("World", (l, w) => l.world = w)
            .Link<LevelID274>("WorldComplete", (l, w) => l.worldComplete = w);
    }

    /// <summary>The gorge: steep walls, the vent low on the right wall, and the gas that fills everything above.</summary>
    private static void Gorge(ObjectBuilder world)
    {
        world.AddChild("WallL").Quad(2.2f, 12f).Color(P.Hex(0x6A5A4A)).At(-3.7f, 0).Layer("Bg", 2);
        world.AddChild("WallR").Quad(2.2f, 12f).Color(P.Hex(0x5E5042)).At(3.7f, 0).Layer("Bg", 2);
        world.AddChild("FarWall").Quad(5.4f, 12f).Color(P.Hex(0x8A7A62)).At(0, 0).Layer("Bg", 1);
        for (int i = 0; i < 5; i++)
            world.AddChild("Rock" + i).Sprite(ArtLibrary.Sprite("Rock")).At(-3.2f + 1.6f * i, GroundY + 0.1f).Scale(0.4f).Color(P.Hex(0x7A6A58)).Layer("Back", 2);
        world.AddChild("Floor").Quad(9f, 4f).Color(P.Hex(0x5A4E40)).At(0, GroundY - 2f).Layer("Back", 1);
        world.AddChild("Vent").Sprite(ArtLibrary.Sprite("Rock")).At(3.0f, GroundY + 1.4f).Scale(0.5f, 0.35f).Color(P.Hex(0x3A3028)).Layer("Back", 3);
        // The gas: a green haze from just over Vadar's reach to the top, puffs rising from the vent into it.
        world.AddChild("Gas").Quad(9f, 8f).Color(P.Hex(0x8ACB4A).WithAlpha(0.55f)).At(0, DeadY + 1.6f + 4f).Layer("Front", 60);
        for (int i = 0; i < 6; i++)
            world.AddChild("Puff" + i).Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0x9ADB5A).WithAlpha(0.6f))
                .At(2.8f - 0.9f * i, DeadY + 1.6f + (i % 2) * 0.3f).Scale(0.7f + 0.1f * (i % 3)).Layer("Front", 61);
        for (int i = 0; i < 3; i++)
            world.AddChild("Spray" + i).Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0x9ADB5A).WithAlpha(0.7f))
                .At(2.7f - 0.15f * i, GroundY + 1.8f + 0.7f * i).Scale(0.25f + 0.12f * i).Layer("Front", 62);
    }

    /// <summary>The gorge once the spray has stopped: clear air, sun over the rim, Vadar with Zizo on his back.</summary>
    private static void CompletedGorge(ObjectBuilder root)
    {
        var done = root.AddChild("WorldComplete").Inactive();
        LevelsContent.Sky(done, P.Hex(0x7EC4F0), P.Hex(0xD8F0FA));
        done.AddChild("Sun").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0xFFE98A)).At(1.6f, 3.4f).Scale(0.8f).Layer("Bg", 2);
        done.AddChild("WallL").Quad(2.2f, 12f).Color(P.Hex(0x8A7A62)).At(-3.7f, 0).Layer("Bg", 3);
        done.AddChild("WallR").Quad(2.2f, 12f).Color(P.Hex(0x7E6E58)).At(3.7f, 0).Layer("Bg", 3);
        done.AddChild("Floor").Quad(9f, 4f).Color(P.Hex(0x7A6A52)).At(0, GroundY - 2f).Layer("Back", 1);
        var vadar = done.AddChild("Vadar").At(0.2f, GroundY).Scale(0.9f);
        StoryLevelKit.Member<CharacterBase>(vadar, "Vadar", 30);
        var zizo = done.AddChild("Zizo").At(-1.6f, GroundY).Scale(0.75f);
        StoryLevelKit.Member<Zizo>(zizo, "Zizo", 40);
    }

    /// <summary>Level 274's chip on the map takes the drag: the line from its place, the stone dragon to join it to
    /// and the range it may be dragged in, all shown only while the level can be won this way.</summary>
    public static void MapConnect(RectTransform section, Vector2 chipAt)
    {
        var chipRoot = section.Transform.Find("Chip" + Id);
        if (chipRoot == null) return;
        var centre = new Vector2(0.5f, 0.5f);
        var targetAt = chipAt + new Vector2(chipAt.X > 0 ? -TargetOffset.X : TargetOffset.X, TargetOffset.Y);

        var range = UIBuild.Child(section, "DragonRange" + Id, centre, (chipAt + targetAt) / 2f, RangeSize);
        var target = UIBuild.Child(section, "DragonTarget" + Id, centre, targetAt, new Vector2(170, 170));
        var ring = UIBuild.Image(target, "Ring", centre, Vector2.Zero, new Vector2(200, 200), new Color(1f, 0.95f, 0.35f, 0.8f), ArtLibrary.Sprite("Ui/PathDot"));
        ring.RaycastTarget = false;
        var head = UIBuild.Image(target, "Dragon", centre, Vector2.Zero, new Vector2(160, 160), Color.White, ArtLibrary.Sprite(DragonMouthArt.DragonHeadClosed));
        head.RaycastTarget = false;
        var awake = UIBuild.Image(target, "DragonAwake", centre, Vector2.Zero, new Vector2(160, 160), Color.White, ArtLibrary.Sprite(DragonMouthArt.DragonHeadOpen));
        awake.RaycastTarget = false;
        awake.SceneObject.SetActive(false);

        var line = UIBuild.Image(section, "DragonLine" + Id, centre, chipAt, new Vector2(16, 0), new Color(0.95f, 0.85f, 0.35f, 0.95f));
        line.RaycastTarget = false;
        RectTransform.Of(line.SceneObject).Pivot = new Vector2(0.5f, 0f);
        // The line and the dragon lie under the chip, so the chip is always what the finger holds.
        int chipIndex = chipRoot.SiblingIndex;
        target.Transform.SiblingIndex = chipIndex;
        line.Transform.SiblingIndex = chipIndex;

        var chip = chipRoot.SceneObject.AddComponent<StageChipLevelID274>();
        chip.moveRange = range;
        chip.targetPos = target;
        chip.lineImage = line;
        chip.lineComplete = awake.SceneObject;
        chip.shownWhileActive.Add(target.SceneObject);
        chip.shownWhileActive.Add(line.SceneObject);
        target.SceneObject.SetActive(false);
        line.SceneObject.SetActive(false);
    }
}
