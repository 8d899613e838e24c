using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 327, the warded brazier: in a hall of the dark castle a cold ring circles the sealed door, with a torch on
/// either side of it, half a turn apart. Only fires fed to the brazier under the door circle there, and one fire
/// alone can never keep both torches burning. The brazier stands inside a ward of runes where Zave will not aim, and
/// her staff is cold: Vadar, held still on his own spot, breathes on it and lights it (carried off his spot, he
/// cannot catch his breath). Her fireball flies on past the point she is shown, so a throw aimed beyond the ward,
/// in line with the brazier, lands in it. She throws as the finger lifts, never on a drag, and never at a friend.
/// The second fire waits in the brazier until the first is half a turn away; then both torches burn at once and
/// the door opens. The hidden coin sits on the ring above the door, taken by the first fire that passes it.
/// </summary>
internal static class Level327Content
{
    public const int Id = 327;
    public const float GroundY = -4.1f, Radius = 1.9f, TurnSeconds = 2.4f, FireballSpeed = 5f;
    public static readonly Vector2 RingAt = new(0f, 0.9f), BrazierAt = new(0f, -1.45f);
    public static readonly Vector2 ZaveAt = new(-2.6f, GroundY), VadarAt = new(-0.95f, GroundY), ZizoAt = new(2.6f, GroundY);

    /// <summary>The ward round the brazier, where a touch never throws: its middle and size.</summary>
    public static readonly Vector2 WardAt = new(0f, -1.45f), WardSize = new(2.8f, 1.6f);

    /// <summary>Where the hidden coin sits on the ring: straight above the door.</summary>
    public static Vector2 CoinAt => RingAt + new Vector2(0, Radius);

    /// <summary>The cast's box at the scale they stand in here.</summary>
    private static readonly Vector2 CastBox = new(1.05f, 1.7f);

    /// <summary>Vadar's mouth in his figure's own units, facing left, and the breath just ahead of it.</summary>
    private static readonly Vector2 Mouth = new(-0.9f, 1.45f);
    private const float CastScale = 0.7f;

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x1C1626), P.Hex(0x2C2438), ("OnFire", "Fire2"), ("TorchOn", "Fire2"), ("Fire", "Fire2"));
        Hall(root);
        Ward(root);

        var game = root.AddChild("TorchDoor").At(RingAt.X, RingAt.Y).With<FireTorchGameController>();
        root.AddChild("DoorOpen").Sprite(ArtLibrary.Sprite("DoorOpen")).At(RingAt.X, RingAt.Y - 0.9f).Scale(0.95f).Layer("Back", 3);
        game.AddChild("Door").Sprite(ArtLibrary.Sprite("Door")).At(0, -0.9f).Scale(0.95f).Color(P.Hex(0xB0A0B8)).Layer("Back", 4);
        game.Then((go, _) => go.GetComponent<FireTorchGameController>()!.door = LevelsContent.Dissolvable(go.Transform.Find("Door")!.SceneObject));
        TorchRingKit.Torch(game, "TorchRight", Radius, 0, 0.45f);
        TorchRingKit.Torch(game, "TorchLeft", -Radius, 0, 0.45f);
        game.AddChild("CoinSpot").At(CoinAt.X - RingAt.X, CoinAt.Y - RingAt.Y).Collider(ColliderShape.Circle(0.35f, trigger: true));
        game.Link<FireTorchGameController, ZenthicCoin>("Level_id327/Coin", (c, coin) => c.coin = coin)
            .Then((go, _) => go.GetComponent<FireTorchGameController>()!.coinCol = go.Transform.Find("CoinSpot")!.SceneObject.GetComponent<Collider2D>());
        CoinClips.HiddenCoin(root, Id, CoinAt.X, CoinAt.Y);

        var ring = root.AddChild("Ring").With<LevelID327Ring>()
            .Link<LevelID327Ring, FireTorchGameController>("TorchDoor", (r, c) => r.controller = c)
            .Link<LevelID327Ring>("Level_id327/Brazier/Waiting", (r, o) => r.waitingFlame = o);
        for (int i = 0; i < 2; i++)
        {
            TorchRingKit.Fire(root, "RingFire" + i, RingAt, Radius, TurnSeconds, "TorchDoor").Inactive();
            ring.Link<LevelID327Ring, FireTorchGameFire>("RingFire" + i, (r, f) => r.fires.Add(f));
        }

        var brazier = root.AddChild("Brazier").At(BrazierAt.X, BrazierAt.Y).Collider(ColliderShape.Box(1.2f, 0.9f))
            .With<LevelID327Brazier>().Link<LevelID327Brazier, LevelID327Ring>("Ring", (b, r) => b.ring = r)
            .Then((go, _) => go.GetComponent<LevelID327Brazier>()!.col = go.GetComponent<BoxCollider2D>());
        brazier.AddChild("Bowl").Sprite(ArtLibrary.Sprite("Rock")).Color(P.DarkStone).At(0, -0.05f).Scale(0.8f, 0.42f).Layer("Back", 8);
        brazier.AddChild("Embers").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0x6A3A2A)).At(0, 0.12f).Scale(0.5f, 0.13f).Layer("Back", 9);
        brazier.AddChild("Waiting").Sprite(ArtLibrary.Sprite("Fire")).At(0, 0.4f).Scale(0.45f).Layer("Back", 10).Inactive();

        Zave(root);
        Vadar(root);
        var zizo = root.AddChild("Zizo").At(ZizoAt.X, ZizoAt.Y).Scale(CastScale).Mirror().Collider(ColliderShape.Box(1.5f, 2.4f).At(0, 1.2f));
        StoryLevelKit.Member<Zizo>(zizo, "Zizo", 30);
    }

    /// <summary>A box of the world by its middle and size.</summary>
    private static Rect Box(Vector2 at, Vector2 size) => new(at.X - size.X / 2f, at.Y - size.Y / 2f, size.X, size.Y);

    /// <summary>The boxes where Zave's touch never throws: the ward, and each of the friends.</summary>
    public static IEnumerable<Rect> NoFireAreas()
    {
        yield return Box(WardAt, WardSize);
        foreach (var at in new[] { ZaveAt, VadarAt, ZizoAt }) yield return Box(at + new Vector2(0, CastBox.Y / 2f), CastBox);
    }

    private static void Zave(ObjectBuilder root)
    {
        var zave = root.AddChild("Zave").At(ZaveAt.X, ZaveAt.Y).Scale(CastScale).Collider(ColliderShape.Box(1.5f, 2.4f).At(0, 1.2f));
        StoryLevelKit.Member<ZaveCore>(zave, "Zave", 30)
            .Then((go, _) => FaceOverlayKit.Add(go.GetComponent<ZaveCore>()!, FaceStyle.Kind, Expression.Happy, Expression.Surprised));
        zave.With<FireMagicZave>(m =>
        {
            // Her staff is lit only by Vadar's breath: a tap on her does nothing.
            m.interaction = Unit.Interaction.None;
            m.TapAndFire = false;
            // A drag carries Vadar; only a touch let go where it was pressed throws.
            m.IsTouchUpAndReleaseFire = true;
            m.fireballSpeed = FireballSpeed;
            m.fireUnableRects.AddRange(NoFireAreas());
            m.FixedOrder = true;
        }).Then((go, _) => go.GetComponent<FireMagicZave>()!.zave = go.GetComponent<ZaveCore>())
            .Link<FireMagicZave, Fireball>("Fireball", (m, f) => m.fireballPrefab = f)
            .Link<FireMagicZave>("StaffFire", (m, f) => m.fireOnStick = f);
        StaffChargeKit.Build(root, "StaffFire", Color.White, 0.3f, "Fire");
        root.AddChild("Fireball").With<Fireball>(f => f.sound = StoryLevelKit.Sound("Fire2"))
            .Child("Flame", b => b.Sprite(ArtLibrary.Sprite("Fire")).Rotate(-90).Scale(0.45f).Layer("Front", 45))
            .Link<Fireball, LevelID327Brazier>("Brazier", (f, t) => f.targets.Add(t))
            .Inactive();
    }

    private static void Vadar(ObjectBuilder root)
    {
        var vadar = root.AddChild("Vadar").At(VadarAt.X, VadarAt.Y).Scale(CastScale).Collider(ColliderShape.Box(1.5f, 2.4f).At(0, 1.2f))
            .With<LevelID327Vadar>(v =>
            {
                v.IsFireOnlyStartPos = true;
                v.IsBackToPosition = true;
                v.defaultOrder = 30;
                v.dragOrder = 60;
            })
            .Link<LevelID327Vadar, FireMagicZave>("Zave", (v, z) => v.zave = z)
            .Link<LevelID327Vadar>("Breath", (v, o) => v.firePrefab = o);
        // The figure is drawn facing right; mirrored, he faces Zave and her staff.
        StoryLevelKit.Member<CharacterBase>(vadar.AddChild("Figure").Mirror(), "Vadar", 30);
        vadar.AddChild("Mouth").At(Mouth.X, Mouth.Y);
        vadar.Then((go, _) =>
        {
            var v = go.GetComponent<LevelID327Vadar>()!;
            v.chara = go.Transform.Find("Figure")!.SceneObject.GetComponent<CharacterBase>();
            v.firePos = go.Transform.Find("Mouth");
        });
        root.AddChild("Breath").Sprite(ArtLibrary.Sprite("Fire")).Rotate(90).Scale(0.55f).Layer("Front", 35)
            .With<AutoDestroy>(d => d.TimeToDestory = 0.8f).Inactive();
    }

    /// <summary>The ward round the brazier: a rim of violet runes on the wall.</summary>
    private static void Ward(ObjectBuilder root)
    {
        var ward = root.AddChild("Ward").At(WardAt.X, WardAt.Y);
        var glow = P.Hex(0x9C7CE8);
        ward.AddChild("Rim").Sprite(ArtLibrary.Sprite("RoundBox")).Color(new Color(glow.R, glow.G, glow.B, 0.75f))
            .Scale(WardSize.X / 1.12f, WardSize.Y / 1.12f).Layer("Back", 2);
        ward.AddChild("Inside").Sprite(ArtLibrary.Sprite("RoundBox")).Color(new Color(0.24f, 0.18f, 0.38f, 0.9f))
            .Scale((WardSize.X - 0.16f) / 1.12f, (WardSize.Y - 0.16f) / 1.12f).Layer("Back", 3);
        float hx = WardSize.X / 2f - 0.3f, hy = WardSize.Y / 2f - 0.25f;
        var runes = new[] { (-hx, hy), (hx, hy), (-hx, -hy), (hx, -hy), (-hx, 0f), (hx, 0f) };
        for (int i = 0; i < runes.Length; i++)
        {
            ward.AddChild("Rune" + i).Sprite(ArtLibrary.Sprite("Circle")).Color(glow).At(runes[i].Item1, runes[i].Item2).Scale(0.16f).Layer("Back", 4);
            ward.AddChild("RuneMark" + i).Quad(0.04f, 0.12f).Color(P.Hex(0xEDE4FF)).At(runes[i].Item1, runes[i].Item2).Rotate(30f * i).Layer("Back", 5);
        }
    }

    /// <summary>A hall of the dark castle: dark stone courses, two pillars, a barred window and a cold floor.</summary>
    private static void Hall(ObjectBuilder root)
    {
        root.AddChild("Wall").Quad(9f, 9.4f).Color(P.Hex(0x463C56)).At(0, 0.6f).Layer("Bg", 1);
        for (int row = 0; row < 8; row++)
            root.AddChild("Course" + row).Quad(9f, 0.05f).Color(P.Hex(0x352D42)).At(0, GroundY + 0.9f + row * 1.1f).Layer("Bg", 2);
        foreach (var x in new[] { -3.3f, 3.3f })
            root.AddChild("Pillar" + (x < 0 ? "L" : "R")).Quad(0.6f, 9.4f).Color(P.Hex(0x3A3248)).At(x, 0.6f).Layer("Bg", 3);
        root.AddChild("Arch").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x2C2438)).At(RingAt.X, RingAt.Y - 0.4f).Scale(1.8f, 2.2f).Layer("Bg", 4);
        foreach (var (name, x) in new[] { ("WindowLeft", -2.4f), ("WindowRight", 2.4f) })
        {
            root.AddChild(name).Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x1E2440)).At(x, 3.0f).Scale(0.5f / 1.12f, 0.9f / 1.12f).Layer("Bg", 4);
            root.AddChild(name + "Bar").Quad(0.05f, 0.8f).Color(P.Hex(0x2C2438)).At(x, 3.0f).Layer("Bg", 5);
        }
        root.AddChild("Floor").Quad(9f, 3.2f).Color(P.Hex(0x2E2838)).At(0, GroundY - 1.1f).Layer("Bg", 2);
        root.AddChild("FloorEdge").Quad(9f, 0.14f).Color(P.Hex(0x221C2A)).At(0, GroundY + 0.5f).Layer("Bg", 3);
    }
}
