using Morvane.Content.Drawing;
using Platform;
using Platform.UI;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 343, under the dark castle: a dark mage peers out of a hole in the cavern floor. Vadar, dropped on him,
/// breathes fire, but the mage ducks into his hole, pops up again and knocks him down; dropped on the stairs down,
/// Vadar is struck from below. On the stage map, opened from the HUD, the mage floats beside this level's chip:
/// tapped there he jumps, his hole closes, and back in the level he stands sweating in the open for Vadar to burn.
/// </summary>
internal static class Level343Content
{
    public const int Id = Common.UNDERGROUND_MAGE_LEVEL;
    public const float GroundY = -1.8f;
    public static readonly Vector2 VadarAt = new(-1.9f, 1.15f), HoleAt = new(1.4f, GroundY), AttackAt = new(0.1f, GroundY);
    public static readonly Vector2 StairsAt = new(-1.4f, GroundY - 0.7f), StairsSize = new(2.2f, 1.4f);
    /// <summary>The mage's place in his hole (below the rim), and how far he sinks to hide.</summary>
    public const float SunkY = -0.3f, HideDistance = 1.7f;

    /// <summary>The mage's spot on the map beside the chip, in the map's units.</summary>
    public static readonly Vector2 MapItemOffset = new(200, 0), MapItemSize = new(150, 190);

    private const string At = "Level_id343/World/";

    public static void Build(SceneKit k)
    {
        var root = k.Object("Level_id" + Id).With<LevelID343>(l =>
        {
            l.data = Engine.Current.Content.Load<Data.LevelData>(LevelsContent.DataPath(Id)) ?? new Data.LevelData { level = Id };
            StoryLevelKit.Sounds(l, ("VadarAttackReady", "Breathe"), ("VadarAttack", "Fire2"), ("EnemyHide", "Swing2"), ("EnemyShow", "Jump"),
                ("EnemyAttack", "Shock"), ("EnemyDead", "Monster2"), ("Down", "Fall"), ("Laugh", "Laugh2"), ("OnStairs", "Landing"));
        });
        LevelsContent.Sky(root, P.Hex(0x1C1626), P.Hex(0x3A3048));
        var world = root.AddChild("World");
        Cavern(world);
        Stairs(world);
        Mage(world);
        Vadar(world);
        root.Link<LevelID343, LevelID343Vadar>(At + "Vadar", (l, v) => l.vadar = v)
            .Link<LevelID343, LevelID343Enemy>(At + "Enemy", (l, e) => l.enemy = e);
    }

    /// <summary>The cavern under the castle: rock walls, two torches, the ledge Vadar waits on and the floor.</summary>
    private static void Cavern(ObjectBuilder world)
    {
        world.AddChild("Wall").Quad(9f, 9f).Color(P.Hex(0x3E3450)).At(0, 2.6f).Layer("Bg", 1);
        foreach (var (x, y, s) in new[] { (-2.3f, 3.6f, 1.3f), (2.4f, 2.9f, 1.1f), (0.3f, 4.2f, 0.9f) })
            world.AddChild("Boulder" + x).Sprite(ArtLibrary.Sprite("Rock")).At(x, y).Scale(s).Color(P.Hex(0x2E2640)).Layer("Bg", 2);
        foreach (var x in new[] { -0.6f, 2.3f })
        {
            var torch = world.AddChild("Torch" + x).At(x, 1.4f);
            torch.AddChild("Bracket").Quad(0.12f, 0.6f).Color(P.Hex(0x5A4030)).At(0, -0.3f).Layer("Bg", 3);
            torch.AddChild("Glow").Sprite(ArtLibrary.Sprite("Circle")).Color(new Color(1f, 0.7f, 0.3f, 0.12f)).At(0, 0.2f).Scale(1.1f).Layer("Bg", 4);
            torch.AddChild("Flame").Sprite(ArtLibrary.Sprite("Fire")).At(0, 0.2f).Scale(0.35f).Layer("Back", 2);
        }
        world.AddChild("Ledge").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x5A5068)).At(VadarAt.X, VadarAt.Y - 0.25f).Scale(1.7f / 1.12f, 0.5f / 1.12f).Layer("Back", 4);
        world.AddChild("LedgeFoot").Quad(0.5f, VadarAt.Y - 0.45f - GroundY).Color(P.Hex(0x463C56)).At(VadarAt.X + 0.2f, (VadarAt.Y - 0.45f + GroundY) / 2f).Layer("Back", 3);
        world.AddChild("Floor").Quad(9f, 5f).Color(P.Hex(0x4A4058)).At(0, GroundY - 2.5f).Layer("Bg", 5);
        world.AddChild("FloorEdge").Quad(9f, 0.1f).Color(P.Hex(0x2A2236)).At(0, GroundY).Layer("Bg", 6);
    }

    /// <summary>The stairwell cut into the floor: steps going down into the dark toward the mage's hole.</summary>
    private static void Stairs(ObjectBuilder world)
    {
        var stairs = world.AddChild("Stairs").At(StairsAt.X, StairsAt.Y).Collider(ColliderShape.Box(StairsSize.X, StairsSize.Y, trigger: true));
        stairs.AddChild("Well").Quad(StairsSize.X, StairsSize.Y).Color(P.Hex(0x221C2C)).Layer("Bg", 7);
        for (int i = 0; i < 4; i++)
            stairs.AddChild("Step" + i).Quad(StairsSize.X - 0.45f * i, 0.2f).Color(P.Hex(0x6A6078))
                .At(0.225f * i, StairsSize.Y / 2f - 0.25f - 0.32f * i).Layer("Bg", 8);
    }

    /// <summary>The mage in his hole; below the rim a mask hides whatever of him has sunk.</summary>
    private static void Mage(ObjectBuilder world)
    {
        var enemy = world.AddChild("Enemy").At(HoleAt.X, HoleAt.Y).Collider(ColliderShape.Box(1.6f, 1.3f, trigger: true).At(0, 0.45f))
            .With<LevelID343Enemy>(e => e.hideDistance = HideDistance);
        enemy.AddChild("Hole").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0x100C16)).Scale(1.5f, 0.42f).Layer("Back", 6);
        enemy.AddChild("Mask").At(0, -2.5f).Scale(3.0f / 1.12f, 5f / 1.12f).With<SpriteMask>(m => m.Sprite = ArtLibrary.Sprite("RoundBox"));
        var figure = enemy.AddChild("Figure").At(0, SunkY).Scale(0.55f).Mirror();
        StoryLevelKit.Member<CharacterBase>(figure, "DarkMage", 20);
        Effect(world, "AttackEffect", ArtLibrary.Sprite("Star"), P.Lemon, 0f, 0f, 0.8f);
        enemy.Link<LevelID343Enemy, HitEffect>(At + "AttackEffect", (e, h) => e.attackEffect = h)
            .Link<LevelID343Enemy>("./Hole", (e, h) => e.hole = h)
            .Then((go, _) =>
            {
                var e = go.GetComponent<LevelID343Enemy>()!;
                e.col = go.GetComponent<BoxCollider2D>();
                var chara = go.Transform.Find("Figure")!.SceneObject.GetComponent<CharacterBase>()!;
                e.chara = chara;
                chara.shadow?.SetActive(false);
                foreach (var r in chara.SceneObject.GetComponentsInChildren<SpriteRenderer>(true)) r.MaskInteraction = SpriteMaskInteraction.VisibleOutsideMask;
            });
    }

    private static void Vadar(ObjectBuilder world)
    {
        LevelsContent.Marker(world, "AttackPos", AttackAt.X, AttackAt.Y);
        world.AddChild("Fire").Sprite(ArtLibrary.Sprite("Fire")).Rotate(-90f).At(AttackAt.X + 1.25f, AttackAt.Y + 0.75f).Scale(0.7f, 0.9f)
            .Layer("Front", 70).With<AutoDestroy>(d => d.TimeToDestory = 0.8f).Inactive();
        var vadar = world.AddChild("Vadar").At(VadarAt.X, VadarAt.Y).Collider(ColliderShape.Box(1.4f, 1.6f).At(0, 0.8f))
            .With<LevelID343Vadar>(v => { v.IsBackToPosition = true; v.defaultOrder = 40; v.dragOrder = 120; })
            .Link<LevelID343Vadar, LevelID343Enemy>(At + "Enemy", (v, e) => v.enemy = e)
            .Link<LevelID343Vadar>(At + "AttackPos", (v, m) => v.attackPos = m.Transform)
            .Link<LevelID343Vadar>(At + "Fire", (v, f) => v.fire = f)
            .Link<LevelID343Vadar, BoxCollider2D>(At + "Stairs", (v, s) => v.stairsCol = s)
            .Link<LevelID343Vadar, CharacterBase>("./Figure", (v, c) => v.chara = c);
        var figure = vadar.AddChild("Figure").Scale(0.62f);
        StoryLevelKit.Member<CharacterBase>(figure, "Vadar", 40);
        figure.Then((go, _) => PoseClipBaker.AddMove(go, "FireIdle", Poses.Get("Breathe"), 0.15f, 0.6f));
    }

    private static void Effect(ObjectBuilder world, string name, Sprite sprite, Color tint, float x, float y, float scale)
    {
        world.AddChild(name).Sprite(sprite).Color(tint).At(x, y).Scale(scale).Layer("Front", 0).Inactive().With<HitEffect>()
            .Then((go, _) =>
            {
                var h = go.GetComponent<HitEffect>()!;
                h.sr = go.GetComponent<SpriteRenderer>();
                h.dead = LevelsContent.Dissolvable(go);
                h.IsDestroy = true;
            });
    }

    /// <summary>The mage's piece beside level 343's chip on the map: his hole, the mage floating over it with the
    /// button that takes the tap, and the exclamation mark of his surprise.</summary>
    public static LevelID343MapItem MapItem(RectTransform section, Vector2 chipAt)
    {
        var centre = new Vector2(0.5f, 0.5f);
        var at = chipAt + (chipAt.X > 0 ? new Vector2(-MapItemOffset.X, MapItemOffset.Y) : MapItemOffset);
        var root = UIBuild.Child(section, "Level343MapItem", centre, at, MapItemSize);
        var hole = UIBuild.Image(root, "Hole", centre, new Vector2(0, -70), new Vector2(120, 40), P.Hex(0x0C0A12), ArtLibrary.Sprite("Circle"));
        hole.RaycastTarget = false;
        var mage = UIBuild.Child(root, "DarkMage", centre, new Vector2(0, 10), new Vector2(90, 120));
        UIBuild.Image(mage, "Body", centre, new Vector2(0, -30), new Vector2(80, 60), Color.White, ArtLibrary.Sprite("Cast/DarkMage/Body")).RaycastTarget = false;
        UIBuild.Image(mage, "Head", centre, new Vector2(0, 20), new Vector2(78, 96), Color.White, ArtLibrary.Sprite("Cast/DarkMage/Head")).RaycastTarget = false;
        var ex = UIBuild.Image(mage, "ExMark", centre, new Vector2(46, 60), new Vector2(30, 60), Color.White, ArtLibrary.Sprite(ChapterOneArt.ExMark));
        ex.RaycastTarget = false;
        var item = root.SceneObject.AddComponent<LevelID343MapItem>();
        var button = UIBuild.Button(mage, "DarkMageButton", centre, Vector2.Zero, new Vector2(110, 130), new Color(1, 1, 1, 0), item.OnPressButton);
        item.darkMage = mage;
        item.hole = RectTransform.Of(hole.SceneObject);
        item.exMark = ex.SceneObject;
        item.button = button;
        item.darkMageFloatingYRange = new Vector2(-12f, 12f);
        item.darkMageFloatingInterval = 2f;
        return item;
    }
}
