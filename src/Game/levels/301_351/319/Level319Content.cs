/*
 * Assembles the scene for level 319 and, through a separate entry point, its spot on the stage
 * map. Build creates the root with its LevelID319 component, fills a world with road, guards,
 * heroes and Vadar, and adds a closing picture that stays inactive until the level is won.
 * Components reach each other either by lookup on their own object or by links that name a full
 * path under the root, so object names act as keys. MapItems builds the cloud, cracks, path and
 * hole, and returns the LevelID319MapItems component that switches between them.
 */
using Kestrune.Engine;
using Morvane.Content.Drawing;
using Platform;
using Platform.UI;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 319, the gate road of the dark castle: two guards walk their rounds on the road ahead, and a hero carried
/// into their reach is caught. Vadar, flown up high, spots something far off and the map button starts to flash; on
/// the stage map the cloud beside this level's chip has given way to cracks, and tapping them breaks the ground open
/// onto a hidden way in. Won, the party stands at the hole.
/// </summary>
internal static class Level319Content
{
    public const int Id = 319;
    /// <summary>
    /// FindY is a world height compared with the position of Vadar's root, so from GroundY he must
    /// be raised 4.2 units before he spots the hole.
    /// </summary>
    public const float GroundY = -2.4f, FindY = 1.8f;
    /// <summary>
    /// One guard is built per entry, and its index also sets the guard's speed and drawing order. A
    /// range that reaches outside the DeadZone box would let a guard walk where heroes are not
    /// caught.
    /// </summary>
    public static readonly (float From, float To)[] Patrols = { (0.6f, 2.0f), (1.8f, 3.2f) };
    public static readonly Vector2 VadarAt = new(-0.7f, GroundY);

    /// <summary>The map spot's place beside the chip and its size, in the map's units.</summary>
    public static readonly Vector2 MapItemOffset = new(210, 0), MapItemSize = new(150, 130);

    /// <summary>
    /// Must equal the root's name plus a slash, since the links below find their objects by this
    /// path.
    /// </summary>
    private const string At = "Level_id319/";

    public static void Build(SceneKit k)
    {
        var root = k.Object("Level_id" + Id).With<LevelID319>(l =>
        {
            // When no stored level data loads, a fresh record carrying only the level number takes
            // its place, so data is never left null.
            l.data = Engine.Current.Content.Load<Data.LevelData>(LevelsContent.DataPath(Id)) ?? new Data.LevelData { level = Id };
            // The first name of each pair is the key that the level, Vadar and the map spot pass
            // to PlaySEInList; the second names the sound. Renaming a key means changing those
            // calls too.
            StoryLevelKit.Sounds(l, ("Wing", "Wing"), ("Find", "Surprise"), ("Monster", "Monster2"), ("Crack", "Crack"), ("Break", "SmallBomb"));
        });
        LevelsContent.Sky(root, P.Hex(0x3A2E4A), P.Hex(0x7A5A6A));
        var world = root.AddChild("World");
        Road(world);
        for (int i = 0; i < Patrols.Length; i++) Guard(world, i);
        Hero(world, "Zizo", -2.8f, 40);
        Hero(world, "Zave", -1.9f, 36);
        Vadar(world);
        // The box spans x 0.3 to 3.7, covering both patrols (0.6 to 3.2), and stays put while the
        // guards walk. LevelID319Unit tests it only when a hero is let go, so carrying one across
        // it does no harm.
        world.AddChild("DeadZone").At(2.0f, GroundY + 1.2f).Collider(ColliderShape.Box(3.4f, 3.0f, trigger: true));
        // Stays inactive here; Vadar holds it and CoMapButtonHighlight passes it to ShowParticle
        // at the map button's place. With no steady emission and no looping, it gives a single
        // burst of 20.
        world.AddChild("ButtonSpark").Inactive().With<ParticleSystem>(ps =>
        {
            ps.Shape = ParticleShape.Circle;
            ps.Radius = 0.3f;
            ps.Looping = false;
            ps.Duration = 0.8f;
            ps.EmissionRate = 0f;
            ps.Bursts.Add(new ParticleBurst(0f, 20));
            ps.StartLifetime = new MinMax(0.4f, 0.8f);
            ps.StartSpeed = new MinMax(0.8f, 1.8f);
            ps.StartSize = new MinMax(0.1f, 0.2f);
            ps.StartColor = P.Lemon;
            ps.SortingLayerName = "Front";
            ps.SortingOrder = 90;
        });

        // SetComplete turns World off and this on, so the closing picture needs its own sky and
        // ground.
        var complete = root.AddChild("WorldComplete").Inactive();
        Hole(complete);

        // The level checks these fields for null before using them, so a wrong path shows no error
        // there: without deadZone, for example, no hero is ever caught.
        root.Link<LevelID319, BoxCollider2D>(At + "World/DeadZone", (l, z) => l.deadZone = z)
            .Link<LevelID319>(At + "World", (l, w) => l.world = w)
            .Link<LevelID319>(At + "WorldComplete", (l, w) => l.worldComplete = w);
    }

    private static void Hero(ObjectBuilder world, string who, float x, int order)
    {
        var hero = world.AddChild(who).At(x, GroundY).Collider(ColliderShape.Box(0.9f, 1.5f).At(0, 0.75f));
        // Any name other than Zizo gets a ZaveCore, so a third hero would need a case of its own.
        if (who == "Zizo") StoryLevelKit.Member<Zizo>(hero, who, order);
        else StoryLevelKit.Member<ZaveCore>(hero, who, order);
        hero.Scale(0.6f).With<LevelID319Unit>(u =>
        {
            u.IsBackToPosition = true;
            u.defaultOrder = order;
            u.dragOrder = 90;
        }).Then((go, _) => go.GetComponent<LevelID319Unit>()!.chara = go.GetComponent<CharacterBase>());
    }

    private static void Vadar(ObjectBuilder world)
    {
        var vadar = world.AddChild("Vadar").At(VadarAt.X, VadarAt.Y).Collider(ColliderShape.Box(1.4f, 2.4f).At(0, 1.2f));
        // The figure is a child so that StartDrag can lift it one unit in flight while the root,
        // whose height is tested against FindY, stays under the drag.
        var figure = vadar.AddChild("Figure").Scale(0.6f);
        StoryLevelKit.Member<CharacterBase>(figure, "Vadar", 44);
        PoseClipBaker.AddMove(figure.SceneObject, "Find", Poses.Get("Pointing"), 0.15f, 1.2f);
        // Only a measure: it is disabled, and StartDrag copies its offset and size to Vadar's own
        // collider. Its object must stay unmoved and unscaled under Vadar, or the copied numbers
        // would describe a different place.
        vadar.AddChild("FlyingBox").Collider(ColliderShape.Box(1.4f, 1.6f).At(0, 1.6f)).Then((go, _) => go.GetComponent<BoxCollider2D>()!.Enabled = false);
        vadar.AddChild("Notice").Sprite(ArtLibrary.Sprite(ChapterOneArt.ExMark)).At(0.3f, 3.0f).Scale(0.5f).Layer("Front", 30).Inactive().With<HitEffect>();
        vadar.With<LevelID319Vadar>(v =>
        {
            // Replaces the component's own default of 2.
            v.FindY = FindY;
            v.defaultOrder = 44;
            v.dragOrder = 95;
        }).Then((go, _) =>
        {
            var v = go.GetComponent<LevelID319Vadar>()!;
            // The children are found by name, so renaming Figure, FlyingBox or Notice above makes
            // these lookups fail with a null reference.
            v.chara = go.Transform.Find("Figure")!.SceneObject.GetComponent<CharacterBase>();
            v.colForFlying = go.Transform.Find("FlyingBox")!.SceneObject.GetComponent<BoxCollider2D>();
            var notice = go.Transform.Find("Notice")!.SceneObject;
            var h = notice.GetComponent<HitEffect>()!;
            h.sr = notice.GetComponent<SpriteRenderer>();
            h.dead = LevelsContent.Dissolvable(notice);
            h.IsDestroy = true;
            v.exMark = h;
        }).Link<LevelID319Vadar>(At + "World/ButtonSpark", (v, s) => v.buttonEffect = s);
    }

    private static void Guard(ObjectBuilder world, int i)
    {
        var (from, to) = Patrols[i];
        string name = "Guard" + i;
        // The markers belong to the world, not to the guard, or they would move along with it and
        // never be reached.
        LevelsContent.Marker(world, name + "From", from, GroundY);
        LevelsContent.Marker(world, name + "To", to, GroundY);
        // The guard starts on its From marker, which is also the first target added. Speeds come
        // to 0.8 for guard 0 and 1.1 for guard 1.
        var guard = world.AddChild(name).At(from, GroundY)
            .With<PatrolCharacter>(p => { p.speed = 0.8f + 0.3f * i; p.IsBodyFlip = false; })
            .Link<PatrolCharacter>(At + "World/" + name + "From", (p, m) => p.moveTargets.Add(m.Transform))
            .Link<PatrolCharacter>(At + "World/" + name + "To", (p, m) => p.moveTargets.Add(m.Transform));
        var figure = guard.AddChild("Figure").Scale(0.62f).Mirror();
        StoryLevelKit.Member<CharacterBase>(figure, "DarkGhostKnight", 20 + i * 6);
        guard.With<LevelID319Enemy>().Then((go, _) =>
        {
            var e = go.GetComponent<LevelID319Enemy>()!;
            e.chara = go.Transform.Find("Figure")!.SceneObject.GetComponent<CharacterBase>();
            e.pc = go.GetComponent<PatrolCharacter>();
        });
    }

    /// <summary>The road to the castle gate at dusk: the castle far off, a broken wall, the road.</summary>
    private static void Road(ObjectBuilder world)
    {
        world.AddChild("Castle").Sprite(ArtLibrary.Sprite("Mountain")).At(1.4f, GroundY + 3.4f).Scale(1.3f).Color(P.Hex(0x2A2238)).Layer("Bg", 2);
        // The castle on the hilltop: a wall between three towers, the middle one the tallest.
        world.AddChild("CastleWall").Quad(1.3f, 0.5f).Color(P.Hex(0x221C2E)).At(1.4f, GroundY + 5.35f).Layer("Bg", 3);
        for (int i = 0; i < 3; i++)
        {
            // Adding half the height to the centre puts all three towers on one base line, GroundY
            // + 5.1, whatever their height.
            float h = i == 1 ? 1.3f : 0.9f;
            world.AddChild("Tower" + i).Quad(0.3f, h).Color(P.Hex(0x221C2E)).At(0.85f + i * 0.55f, GroundY + 5.1f + h / 2f).Layer("Bg", 3);
            world.AddChild("Light" + i).Quad(0.08f, 0.12f).Color(P.Hex(0xC23A5A)).At(0.85f + i * 0.55f, GroundY + 5.1f + h * 0.7f).Layer("Bg", 4);
        }
        world.AddChild("Ground").Quad(9f, 6f).Color(P.Hex(0x4A3E3A)).At(0, GroundY - 3f).Layer("Bg", 4);
        world.AddChild("Road").Quad(9f, 0.5f).Color(P.Hex(0x6E5E50)).At(0, GroundY - 0.2f).Layer("Bg", 5);
        world.AddChild("WallRuin").Sprite(ArtLibrary.Sprite("Rock")).At(-3.2f, GroundY + 0.2f).Scale(0.8f).Color(P.DarkStone).Layer("Back", 2);
    }

    /// <summary>The closing picture: the ground broken open on a stair down into the dark, the party at its edge.</summary>
    private static void Hole(ObjectBuilder complete)
    {
        LevelsContent.Sky(complete, P.Hex(0x3A2E4A), P.Hex(0x7A5A6A));
        complete.AddChild("Ground").Quad(9f, 6f).Color(P.Hex(0x4A3E3A)).At(0, GroundY - 3f).Layer("Bg", 4);
        complete.AddChild("Hole").Sprite(ArtLibrary.Sprite("Circle")).At(1.2f, GroundY - 0.6f).Scale(2.6f, 0.9f).Color(P.Hex(0x120E18)).Layer("Bg", 6);
        // Each step is 0.3 narrower and 0.18 lower than the one before (widths 1.4, 1.1, 0.8),
        // which makes the stair recede.
        for (int i = 0; i < 3; i++)
            complete.AddChild("Step" + i).Quad(1.4f - 0.3f * i, 0.12f).Color(P.Hex(0x3A3040)).At(1.2f, GroundY - 0.5f - 0.18f * i).Layer("Bg", 7);
        StoryLevelKit.Member<Zizo>(complete.AddChild("ZizoWin").At(-1.6f, GroundY).Scale(0.65f), "Zizo", 30);
        StoryLevelKit.Member<ZaveCore>(complete.AddChild("ZaveWin").At(-2.6f, GroundY).Scale(0.62f), "Zave", 26);
        StoryLevelKit.Member<CharacterBase>(complete.AddChild("VadarWin").At(-0.5f, GroundY).Scale(0.6f), "Vadar", 34);
    }

    /// <summary>Level 319's spot on the stage map beside its chip: the cloud over it, the cracks and their stages, the
    /// path and the hole it opens on, and the invisible button that takes the taps.</summary>
    public static LevelID319MapItems MapItems(RectTransform section, Vector2 chipAt)
    {
        var centre = new Vector2(0.5f, 0.5f);
        // The spot goes on the side towards the section's zero line: a chip at x 120 puts it at
        // -90, one at -120 puts it at 90. A chip at exactly 0 gets it on the right.
        var at = chipAt + (chipAt.X > 0 ? new Vector2(-MapItemOffset.X, MapItemOffset.Y) : MapItemOffset);
        var root = UIBuild.Child(section, "Level319MapItems", centre, at, MapItemSize);
        // The path is shifted back towards the chip: left when the spot lies right of it,
        // otherwise right.
        var path = UIBuild.Image(root, "PathToHole", centre, new Vector2(at.X > chipAt.X ? -70 : 70, 0), new Vector2(120, 26), P.Hex(0x8A7A60), null);
        // Pictures here take no raycasts, leaving the taps to the crack button.
        path.RaycastTarget = false;
        var hole = UIBuild.Image(root, "Hole", centre, Vector2.Zero, new Vector2(110, 60), P.Hex(0x140E1C), ArtLibrary.Sprite("Circle"));
        hole.RaycastTarget = false;
        var cracks = UIBuild.Child(root, "Cracks", centre, Vector2.Zero, MapItemSize);
        var ground = UIBuild.Image(cracks, "Ground", centre, Vector2.Zero, new Vector2(120, 90), P.Hex(0x6E5E50), ArtLibrary.Sprite("RoundBox"));
        ground.RaycastTarget = false;
        // Added before the cracks because the loop fills its list and the button needs its
        // handler.
        var item = root.SceneObject.AddComponent<LevelID319MapItems>();
        // List order is the order of breaking, as currentCrackIndex picks the one image shown.
        // With four images, the first two taps play Crack and the third reaches the last image and
        // breaks the ground.
        foreach (var name in DuneArt.WallCracks)
        {
            var crack = UIBuild.Image(cracks, name.Replace("Dune/", ""), centre, Vector2.Zero, new Vector2(120, 90), Color.White, ArtLibrary.Sprite(name));
            crack.RaycastTarget = false;
            crack.SceneObject.SetActive(false);
            item.crackImages.Add(crack.SceneObject);
        }
        // Fully transparent and larger than the crack pictures, to be easier to hit. As a child of
        // Cracks it can be pressed only while the cracks are shown.
        UIBuild.Button(cracks, "CrackButton", centre, Vector2.Zero, MapItemSize, new Color(1, 1, 1, 0), item.OnPressCrack);
        var cloud = UIBuild.Image(root, "Cloud", centre, Vector2.Zero, MapItemSize, new Color(0.92f, 0.92f, 0.98f, 1f), ArtLibrary.Sprite(Scenery.CloudBank));
        cloud.RaycastTarget = false;
        item.cracks = cracks.SceneObject;
        item.pathToHole = path.SceneObject;
        item.hole = hole.SceneObject;
        item.cloud = cloud.SceneObject;
        return item;
    }
}
