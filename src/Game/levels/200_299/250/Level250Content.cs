using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 250, Zave's room: a checklist of four things to find. The star shows in the window only with the heavy
/// curtain spread open and the clock turned to just after midnight; the eagle on the sill leaves its feather once
/// the curtain is half open; the blue bottle poured into the mandragora bottle and held over the fire burns down to
/// a ball; and the note on the table tells how the hats must hang on the stand, which Zave's hats change, for the gem.
/// </summary>
internal static class Level250Content
{
    public const int Id = 250;

    public const float WinX = 1.5f, WinTop = 1.7f, WinBottom = -0.9f, WinY = (WinTop + WinBottom) / 2f;

    /// <summary>The hats hanging at the top, right and left of the stand, the one Zave wears, and the pattern on the note.</summary>
    public static readonly int[] StartHats = { 0, 1, 2 }, Answer = { 3, 1, 0 };
    public const int ZaveHat = 3;

    public static readonly (string Name, float X, float Y)[] Places = { ("Top", -2.9f, 2.7f), ("Right", -2.35f, 1.85f), ("Left", -3.05f, 1.35f) };

    public static readonly string[] Finds = { "Star", "Feather", "Ball", "Gem" };

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x4A3A5C), P.Hex(0x6A5480));
        var room = root.AddChild("Room").With<ZaveRoomGame>();
        Walls(room);
        Window(room);
        Clock(room);
        Table(room);
        Fire(room);
        var zave = StoryLevelKit.Member<ZaveCore>(room.AddChild("Zave").At(0.4f, -3.7f).Scale(0.62f), "Zave", 30)
            .Collider(ColliderShape.Box(1.6f, 1.4f).At(0, 2.4f)).With<ZaveRoomZave>(z => z.currentHatId = ZaveHat);
        zave.AddChild("Hat").Sprite(ArtLibrary.Sprite(ZaveRoomArt.Hat(ZaveHat))).At(0.05f, 3.0f).Scale(1.2f).Layer("Default", 80);
        zave.Link<ZaveRoomZave, SpriteRenderer>("./Hat", (z, r) => z.hatSprite = r).Then((go, _) => go.GetComponent<ZaveRoomZave>()!.col = go.GetComponent<BoxCollider2D>());
        HatStand(room);
        Checklist(room);
        room.Link<ZaveRoomGame, SimpleAnimationController>("./Zave", (g, a) => g.zaveAnim = a)
            .Then((go, _) =>
            {
                var g = go.GetComponent<ZaveRoomGame>()!;
                var list = go.Transform.Find("Checklist")!;
                foreach (var f in Finds) g.icons.Add(list.Find(f)!.SceneObject.GetComponent<ObjectFindGameIcon>()!);
            });
    }

    /// <summary>The walls round the window hole, the floor and a rug.</summary>
    private static void Walls(ObjectBuilder room)
    {
        var wall = P.Hex(0x7C5C8E);
        room.AddChild("WallTop").Quad(7.4f, 5f).Color(wall).At(0, WinTop + 2.5f).Layer("Bg", 5);
        room.AddChild("WallBottom").Quad(7.4f, 6f).Color(wall).At(0, WinBottom - 3f).Layer("Bg", 5);
        room.AddChild("WallLeft").Quad(2.3f, WinTop - WinBottom).Color(wall).At(-WinX - 1.15f, WinY).Layer("Bg", 5);
        room.AddChild("WallRight").Quad(2.3f, WinTop - WinBottom).Color(wall).At(WinX + 1.15f, WinY).Layer("Bg", 5);
        room.AddChild("Floor").Quad(7.4f, 3.2f).Color(P.Hex(0x8A6244)).At(0, -5.2f).Layer("Bg", 6);
        room.AddChild("Rug").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(3.6f / 1.12f, 0.7f / 1.12f).Color(P.Hex(0xB04A5A)).At(0.4f, -3.9f).Layer("Bg", 7);
        room.AddChild("Sill").Quad(3.4f, 0.22f).Color(P.DarkWood).At(0, WinBottom - 0.05f).Layer("Bg", 8);
        room.AddChild("FrameTop").Quad(3.2f, 0.14f).Color(P.DarkWood).At(0, WinTop).Layer("Bg", 8);
        room.AddChild("FrameL").Quad(0.14f, WinTop - WinBottom).Color(P.DarkWood).At(-WinX, WinY).Layer("Bg", 8);
        room.AddChild("FrameR").Quad(0.14f, WinTop - WinBottom).Color(P.DarkWood).At(WinX, WinY).Layer("Bg", 8);
    }

    /// <summary>The sky disc behind the window (day above, night below) with the star on its night half, the eagle,
    /// its feather, and the curtain over them.</summary>
    private static void Window(ObjectBuilder room)
    {
        var sky = room.AddChild("Sky").At(0, -0.6f).Scale(1.3f).Sprite(ArtLibrary.Sprite(ZaveRoomArt.SkyDisc)).Layer("Bg", 2);
        var star = sky.AddChild("Star").At(0.1f, -1.4f).Scale(0.35f).Sprite(ArtLibrary.Sprite("Star")).Layer("Bg", 3)
            .Collider(ColliderShape.Box(1.8f, 1.8f)).With<ZaveRoomStar>();
        star.Link<ZaveRoomStar, ZaveRoomCurtain>("/Room/Curtain", (s, c) => s.curtain = c).Link<ZaveRoomStar, Transform>("/Room/Sky", (s, t) => s.sky = t)
            .Link<ZaveRoomStar, ObjectFindGameIcon>("/Room/Checklist/Star", (s, i) => s.icon = i);

        var feather = room.AddChild("Feather").At(0.35f, WinBottom + 0.25f).Rotate(-60f).Scale(0.5f).Sprite(ArtLibrary.Sprite(ZaveRoomArt.Feather)).Layer("Default", 5)
            .Collider(ColliderShape.Box(1.0f, 1.4f)).With<ObjectFindGameTarget>().Inactive();
        feather.Link<ObjectFindGameTarget, ObjectFindGameIcon>("/Room/Checklist/Feather", (t, i) => t.icon = i);
        var eagle = room.AddChild("Eagle").At(0.9f, WinBottom + 0.05f).Collider(ColliderShape.Box(0.9f, 1.1f).At(0, 0.5f)).With<ZaveRoomEagle>(e => e.sound = StoryLevelKit.Sound("Swing"));
        StoryLevelKit.Member<CharacterBase>(eagle.AddChild("Bird").Scale(0.5f), "Owl", 10);
        eagle.Link<ZaveRoomEagle, ZaveRoomCurtain>("/Room/Curtain", (e, c) => e.curtain = c)
            .Link<ZaveRoomEagle>("/Room/Feather", (e, f) => e.fether = f);

        var curtain = room.AddChild("Curtain").At(0, WinY).Collider(ColliderShape.Box(2 * WinX, WinTop - WinBottom)).With<ZaveRoomCurtain>();
        foreach (var (name, x, side) in new[] { ("Left", -WinX, 1f), ("Right", WinX, -1f) })
        {
            var half = curtain.AddChild(name).At(x, 0);
            half.AddChild("Cloth").Quad(WinX, WinTop - WinBottom).Color(P.Hex(0xC0504A)).At(side * WinX / 2f, 0).Layer("Front", 50);
            for (int i = 0; i < 3; i++)
                half.AddChild("Fold" + i).Quad(0.06f, WinTop - WinBottom).Color(P.Hex(0x9A3A38)).At(side * (0.3f + 0.45f * i), 0).Layer("Front", 51);
        }
        curtain.Link<ZaveRoomCurtain, Transform>("./Left", (c, t) => c.curtainL = t).Link<ZaveRoomCurtain, Transform>("./Right", (c, t) => c.curtainR = t);
    }

    private static void Clock(ObjectBuilder room)
    {
        var clock = room.AddChild("Clock").At(2.55f, 2.4f).Sprite(ArtLibrary.Sprite(ZaveRoomArt.ClockFace)).Scale(0.9f).Layer("Default", 5)
            .Collider(ColliderShape.Box(1.5f, 1.5f)).With<ZaveRoomClock>(c => c.FixedOrder = true);
        clock.AddChild("HandS").Layer("Default", 6).Child("Bar", b => b.Quad(0.08f, 0.38f).Color(P.Ink).At(0, 0.19f).Layer("Default", 6));
        clock.AddChild("HandL").Layer("Default", 7).Child("Bar", b => b.Quad(0.05f, 0.55f).Color(P.Ink).At(0, 0.27f).Layer("Default", 7));
        clock.Link<ZaveRoomClock, Transform>("./HandS", (c, t) => c.handS = t).Link<ZaveRoomClock, Transform>("./HandL", (c, t) => c.handL = t)
            .Link<ZaveRoomClock, Transform>("/Room/Sky", (c, t) => c.sky = t);
    }

    /// <summary>The table with the blue bottle, the mandragora bottle (and the ball it will hold) and the note.</summary>
    private static void Table(ObjectBuilder room)
    {
        room.AddChild("Table").Quad(3.0f, 0.2f).Color(P.Wood).At(-2.0f, -2.4f).Layer("Default", 2);
        room.AddChild("TableLegL").Quad(0.16f, 1.2f).Color(P.DarkWood).At(-3.2f, -3.1f).Layer("Default", 1);
        room.AddChild("TableLegR").Quad(0.16f, 1.2f).Color(P.DarkWood).At(-0.8f, -3.1f).Layer("Default", 1);
        var blue = Bottle(room, "Bottle", -3.0f, P.Blue, 0.8f).With<ZaveRoomBottle>(b => b.IsBackToPosition = true);
        blue.Link<ZaveRoomBottle, ZaveRoomMandragoraBottle>("/Room/MandragoraBottle", (b, m) => b.mandragoraBottle = m)
            .Link<ZaveRoomBottle, SpriteRenderer>("./Liquid", (b, r) => b.liquid = r);
        var green = Bottle(room, "MandragoraBottle", -2.0f, P.Leaf, 0f).With<ZaveRoomMandragoraBottle>(b =>
        {
            b.IsBackToPosition = true;
            b.fireSound = StoryLevelKit.Sound("Fire2");
        });
        var ball = green.AddChild("Ball").At(0, -0.17f).Scale(0.35f).Sprite(ArtLibrary.Sprite("Circle")).Color(P.Orange).Layer("Default", 30)
            .Collider(ColliderShape.Box(1.6f, 1.6f)).With<ObjectFindGameTarget>();
        ball.Link<ObjectFindGameTarget, ObjectFindGameIcon>("/Room/Checklist/Ball", (t, i) => t.icon = i);
        green.Link<ZaveRoomMandragoraBottle, SpriteRenderer>("./Liquid", (b, r) => b.liquid = r)
            .Link<ZaveRoomMandragoraBottle, BoxCollider2D>("/Room/Fireplace/Flames", (b, c) => b.fireCol = c)
            .Link<ZaveRoomMandragoraBottle, ObjectFindGameTarget>("./Ball", (b, t) => b.ball = t);

        var note = room.AddChild("Note").At(-1.05f, -2.15f).Sprite(ArtLibrary.Sprite("Scroll")).Scale(0.4f).Layer("Default", 6)
            .Collider(ColliderShape.Box(1.6f, 1.2f)).With<ZaveRoomPaper>();
        var shown = room.AddChild("NoteOpen").At(-1.3f, -0.9f).Inactive();
        shown.AddChild("Paper").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(1.5f / 1.12f, 1.2f / 1.12f).Color(P.Paper).Layer("Default", 40);
        shown.AddChild("Pole").Quad(0.06f, 0.9f).Color(P.DarkWood).At(0, -0.1f).Layer("Default", 41);
        (float, float)[] spots = { (0, 0.35f), (0.35f, 0f), (-0.35f, -0.2f) };
        for (int i = 0; i < 3; i++)
            shown.AddChild("Hat" + i).Sprite(ArtLibrary.Sprite(ZaveRoomArt.Hat(Answer[i]))).At(spots[i].Item1, spots[i].Item2).Scale(0.28f).Layer("Default", 42);
        note.Link<ZaveRoomPaper>("/Room/NoteOpen", (n, o) => n.paper = o);
    }

    private static ObjectBuilder Bottle(ObjectBuilder room, string name, float x, Color liquid, float volume)
    {
        var b = room.AddChild(name).At(x, -1.8f).Collider(ColliderShape.Box(0.8f, 1.1f));
        b.AddChild("Glass").Sprite(ArtLibrary.Sprite(ZaveRoomArt.Flask)).Scale(0.9f).Layer("Default", 10);
        b.AddChild("Liquid").Quad(0.5f, 0.5f).At(0, -0.17f).Color(liquid).Layer("Default", 11).Then((go, _) =>
        {
            var r = go.GetComponent<SpriteRenderer>()!;
            r.SharedMaterial = new Material(Shaders.Liquid);
            foreach (var band in new[] { "_Color1", "_Color2", "_Color3", "_Color4" }) r.SharedMaterial.SetColor(band, liquid);
            r.SharedMaterial.SetFloat("_Volume", volume);
        });
        return b;
    }

    private static void Fire(ObjectBuilder room)
    {
        var fp = room.AddChild("Fireplace").At(2.45f, -2.9f);
        fp.AddChild("Stones").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(1.9f / 1.12f, 1.7f / 1.12f).Color(P.Stone).Layer("Default", 1);
        fp.AddChild("Hearth").Quad(1.2f, 1.0f).Color(P.Charcoal).At(0, -0.15f).Layer("Default", 2);
        fp.AddChild("Flames").Sprite(ArtLibrary.Sprite("Fire")).At(0, -0.1f).Scale(0.6f).Layer("Default", 3).Collider(ColliderShape.Box(1.1f, 1.1f, trigger: true));
    }

    /// <summary>The hat stand: at each of its three places one hat of each colour, only the hanging one shown.</summary>
    private static void HatStand(ObjectBuilder room)
    {
        room.AddChild("StandPole").Quad(0.12f, 2.6f).Color(P.DarkWood).At(-2.75f, 1.1f).Layer("Default", 3);
        var pole = room.AddChild("HatStand").With<ZaveRoomHatPole>(p =>
        {
            p.currentHats.AddRange(StartHats);
            p.answers.AddRange(Answer);
        });
        var gem = pole.AddChild("Gem").At(-2.2f, 0.1f).Sprite(ArtLibrary.Sprite("Gem")).Scale(0.5f).Layer("Default", 8)
            .Collider(ColliderShape.Box(1.4f, 1.4f)).With<ObjectFindGameTarget>();
        gem.Link<ObjectFindGameTarget, ObjectFindGameIcon>("/Room/Checklist/Gem", (t, i) => t.icon = i);
        foreach (var (place, x, y) in Places)
            for (int id = 0; id < ZaveRoomArt.HatColours.Length; id++)
            {
                int hatId = id;
                var hat = pole.AddChild(place + "Hat" + id).At(x, y).Sprite(ArtLibrary.Sprite(ZaveRoomArt.Hat(id))).Scale(0.45f).Layer("Default", 20)
                    .Collider(ColliderShape.Box(1.2f, 1.1f)).With<ZaveRoomHat>(h =>
                    {
                        h.id = hatId;
                        h.IsBackToPosition = true;
                        h.defaultOrder = 20;
                        h.hatSprite = ArtLibrary.Sprite(ZaveRoomArt.Hat(hatId));
                    });
                hat.Link<ZaveRoomHat, ZaveRoomZave>("/Room/Zave", (h, z) => h.zave = z).Link<ZaveRoomHat, ZaveRoomHatPole>("/Room/HatStand", (h, p) => h.pole = p);
            }
        pole.Link<ZaveRoomHatPole, ObjectFindGameTarget>("./Gem", (p, g) => p.gem = g).Then((go, _) =>
        {
            var p = go.GetComponent<ZaveRoomHatPole>()!;
            foreach (var h in go.GetComponentsInChildren<ZaveRoomHat>(includeInactive: true))
                (h.SceneObject.Name.StartsWith("Top") ? p.topHats : h.SceneObject.Name.StartsWith("Right") ? p.rightHats : p.leftHats).Add(h);
        });
    }

    private static void Checklist(ObjectBuilder room)
    {
        var list = room.AddChild("Checklist").At(0, -4.75f);
        list.AddChild("Board").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(5.6f / 1.12f, 1.1f / 1.12f).Color(P.Paper).Layer("Front", 60);
        string[] art = { "Star", ZaveRoomArt.Feather, "Circle", "Gem" };
        for (int i = 0; i < Finds.Length; i++)
        {
            var icon = list.AddChild(Finds[i]).At(-2.1f + 1.4f * i, 0).With<ObjectFindGameIcon>();
            icon.AddChild("Picture").Sprite(ArtLibrary.Sprite(art[i])).Scale(i == 1 ? 0.35f : 0.4f).Color(i == 2 ? P.Orange : Color.White).Layer("Front", 61);
            icon.AddChild("Check").Sprite(ArtLibrary.Sprite(ZaveRoomArt.Tick)).At(0.25f, -0.15f).Scale(0.6f).Layer("Front", 62);
            icon.Link<ObjectFindGameIcon>("./Check", (c, o) => c.checkmark = o);
        }
    }
}
