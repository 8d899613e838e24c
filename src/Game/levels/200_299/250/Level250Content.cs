using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 250, Zave's room: a checklist of eight things to find, each behind a trick of its own. The star shows in
/// the window only with the heavy curtain spread open and the clock turned to just after midnight; the eagle on the
/// sill leaves its feather once the curtain is half open; the blue bottle poured into the mandragora bottle and held
/// over the fire burns down to a ball; the note on the table tells how the hats must hang on the stand, which Zave's
/// hats change, for the gem; the plant on the sill falls to the phone's shakes and leaves its root; the picture held
/// tilted lets a second finger take the key behind it, which unlocks the top drawer and its fire flask, reached only
/// with the bottom drawer shut; the corked flask on the mantel, shaken, burns and lights the candle; and the little
/// clock under the table, given its bell from the floor, its long hand from behind the curtain and its short hand
/// from the bottom drawer, can be found.
/// </summary>
internal static class Level250Content
{
    public const int Id = 250;

    public const float WinX = 1.5f, WinTop = 1.7f, WinBottom = -0.9f, WinY = (WinTop + WinBottom) / 2f;

    /// <summary>The hats hanging at the top, right and left of the stand, the one Zave wears, and the pattern on the note.</summary>
    public static readonly int[] StartHats = { 0, 1, 2 }, Answer = { 3, 1, 0 };
    public const int ZaveHat = 3;

    public static readonly (string Name, float X, float Y)[] Places = { ("Top", -2.9f, 2.7f), ("Right", -2.35f, 1.85f), ("Left", -3.05f, 1.35f) };

    public static readonly string[] Finds = { "Star", "Feather", "Ball", "Gem", "Root", "FireFlask", "Candle", "SmallClock" };

    /// <summary>The picture's middle, the cupboard of two drawers (its middle and how far a drawer slides out to the
    /// right), and the mantel over the fire.</summary>
    public const float PictureX = -0.1f, PictureY = 2.6f, CupboardX = 2.05f, DrawerTravel = 0.85f, MantelY = -1.95f;

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x4A3A5C), P.Hex(0x6A5480));
        var room = root.AddChild("Room").With<ZaveRoomGame>().With<GyroController>();
        Walls(room);
        Window(room);
        Clock(room);
        Table(room);
        Fire(room);
        Plant(room);
        Picture(room);
        Cupboard(room);
        Mantel(room);
        LittleClock(room);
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
        list.AddChild("Board").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(6.5f / 1.12f, 1.1f / 1.12f).Color(P.Paper).Layer("Front", 60);
        (string Art, float Scale, Color Tint)[] art =
        {
            ("Star", 0.36f, Color.White), (ZaveRoomArt.Feather, 0.32f, Color.White), ("Circle", 0.36f, P.Orange), ("Gem", 0.36f, Color.White),
            (ChapterTwoArt.Mandragora, 0.36f, Color.White), (ZaveRoomArt.FireFlask, 0.42f, Color.White), (StormAndSpellArt.Candle, 0.36f, Color.White),
            (ZaveRoomArt.SmallClock, 0.4f, Color.White),
        };
        for (int i = 0; i < Finds.Length; i++)
        {
            var icon = list.AddChild(Finds[i]).At(-2.8f + 0.8f * i, 0).With<ObjectFindGameIcon>();
            // Pictures that stand on their foot are lifted so that each sits in the middle of its place.
            float lift = art[i].Art is StormAndSpellArt.Candle or ZaveRoomArt.SmallClock ? -0.25f : 0f;
            icon.AddChild("Picture").Sprite(ArtLibrary.Sprite(art[i].Art)).At(0, lift).Scale(art[i].Scale).Color(art[i].Tint).Layer("Front", 61);
            icon.AddChild("Check").Sprite(ArtLibrary.Sprite(ZaveRoomArt.Tick)).At(0.2f, -0.15f).Scale(0.5f).Layer("Front", 62);
            icon.Link<ObjectFindGameIcon>("./Check", (c, o) => c.checkmark = o);
        }
    }

    private static ObjectBuilder Finding(ObjectBuilder target, string icon) =>
        target.Link<ObjectFindGameTarget, ObjectFindGameIcon>("/Room/Checklist/" + icon, (t, i) => t.icon = i);

    /// <summary>The plant in its pot on the sill, in front of the curtain: a tap only makes it shiver; shaken
    /// down, it falls to the floor and leaves its root lying there.</summary>
    private static void Plant(ObjectBuilder room)
    {
        var plant = room.AddChild("Mandragora").At(-1.15f, WinBottom + 0.06f).Collider(ColliderShape.Box(0.7f, 1.1f).At(0, 0.55f))
            .With<ZaveRoomMandragora>();
        plant.AddChild("Body").Child("Pot", b => b.Sprite(ArtLibrary.Sprite(ZaveRoomArt.PottedPlant)).Scale(0.75f).Layer("Front", 56));
        plant.Then((go, _) =>
        {
            var player = go.AddComponent<ClipPlayer>();
            var fall = new AnimationClip("Level250PlantFall") { WrapMode = ClipWrapMode.Once, Length = 0.7f };
            float drop = WinBottom + 0.06f - (-3.45f);
            fall.Position("Body", (0f, Vector3.Zero), (0.15f, new Vector3(0.1f, 0.15f, 0)), (0.7f, new Vector3(0.25f, -drop, 0)));
            fall.Rotation("Body", (0f, Vector3.Zero), (0.7f, new Vector3(0, 0, -100f)));
            player.AddClip(fall, "Fall");
            var anim = go.AddComponent<SimpleAnimationController>();
            anim.anim = player;
            go.GetComponent<ZaveRoomMandragora>()!.anim = anim;
        });
        plant.Link<ZaveRoomMandragora, GyroController>("/Room", (m, g) => m.gyro = g).Link<ZaveRoomMandragora>("/Room/Root", (m, t) => m.target = t);
        var root = room.AddChild("Root").At(-0.9f, -3.25f).Rotate(70f).Sprite(ArtLibrary.Sprite(ChapterTwoArt.Mandragora)).Scale(0.6f).Layer("Default", 40)
            .Collider(ColliderShape.Box(1.3f, 1.6f)).With<ObjectFindGameTarget>();
        Finding(root, "Root");
    }

    /// <summary>The picture above the window turns on the pin at its middle: dragged sideways it tilts, and the
    /// key hidden behind its right end comes into view, for a second finger to take while the first holds it tilted.</summary>
    private static void Picture(ObjectBuilder room)
    {
        var secret = room.AddChild("Secret").At(PictureX + 0.85f, PictureY).Collider(ColliderShape.Box(0.45f, 0.45f))
            .With<ZaveRoom_Secret>(u => u.interaction = Unit.Interaction.None);
        secret.AddChild("Key").Sprite(ArtLibrary.Sprite("Key")).Rotate(90f).Scale(0.25f).Layer("Default", 9);
        var picture = room.AddChild("Picture").At(PictureX, PictureY).Collider(ColliderShape.Box(2.0f, 1.0f))
            .With<ZaveRoom_Picture>(u => u.FixedOrder = true);
        picture.AddChild("Frame").Child("Art", a => a.Sprite(ArtLibrary.Sprite(ZaveRoomArt.Picture)).Layer("Default", 12));
        picture.Link<ZaveRoom_Picture, Transform>("./Frame", (u, t) => u.picture = t);
        secret.Link<ZaveRoom_Secret, ZaveRoom_Picture>("/Room/Picture", (u, p) => u.picture = p)
            .Link<ZaveRoom_Secret>("./Key", (u, o) => u.key = o).Link<ZaveRoom_Secret>("/Room/DrawerKey", (u, o) => u.foundKey = o);
        // The key taken from behind the picture lies on the window's frame, in front of everything.
        var key = room.AddChild("DrawerKey").At(PictureX + 0.85f, WinTop + 0.2f).Collider(ColliderShape.Box(0.8f, 0.5f))
            .With<ZaveRoomKey>(u =>
            {
                u.IsBackToPosition = true;
                u.defaultOrder = 15;
            });
        key.AddChild("Picture").Sprite(ArtLibrary.Sprite("Key")).Scale(0.35f).Layer("Default", 15);
        key.Link<ZaveRoomKey, SlidingUnit>("/Room/Cupboard/DrawerTop", (u, d) => u.drawer = d);
    }

    /// <summary>The wall cupboard right of the window, seen from its side: two drawers slide out to the right. The
    /// top one is locked until the key is dropped on it and holds the fire flask, which can only be lifted with the
    /// bottom drawer shut; the bottom one holds the little clock's short hand.</summary>
    private static void Cupboard(ObjectBuilder room)
    {
        var cupboard = room.AddChild("Cupboard").At(CupboardX, 0.45f);
        cupboard.AddChild("Body").Quad(0.8f, 1.75f).Color(P.Wood).Layer("Default", 28);
        cupboard.AddChild("Top").Quad(0.95f, 0.12f).Color(P.DarkWood).At(0, 0.9f).Layer("Default", 29);
        var drawers = new List<ObjectBuilder>();
        foreach (var (name, y, locked) in new[] { ("DrawerTop", 0.4f, true), ("DrawerBottom", -0.42f, false) })
        {
            var drawer = cupboard.AddChild(name).At(0, y).Collider(ColliderShape.Box(0.45f, 0.7f).At(0.38f, 0))
                .With<SlidingUnit>(u =>
                {
                    u.minDistance = 0f;
                    u.maxDistance = DrawerTravel;
                    u.dragRatio = 1f;
                    u.interaction = Unit.Interaction.Drag;
                    u.FixedOrder = true;
                    // Locked until the key is dropped on it.
                    u.IsInactive = locked;
                });
            drawer.AddChild("Box").Quad(0.76f, 0.62f).Color(P.DarkWood).Layer("Default", 24);
            drawer.AddChild("Inside").Quad(0.66f, 0.5f).Color(P.Hex(0xC9A57A)).At(-0.02f, 0.03f).Layer("Default", 25);
            drawer.AddChild("Front").Quad(0.1f, 0.7f).Color(P.Hex(0xB07A4A)).At(0.43f, 0).Layer("Default", 30);
            drawer.AddChild("Knob").Sprite(ArtLibrary.Sprite("Circle")).Scale(0.11f).Color(P.Gold).At(0.52f, 0).Layer("Default", 31);
            if (locked)
                drawer.AddChild("Keyhole").Quad(0.04f, 0.14f).Color(P.Ink).At(0.43f, -0.18f).Layer("Default", 31);
            drawers.Add(drawer);
        }
        var flask = drawers[0].AddChild("FireFlask");
        flask.At(-0.05f, 0.02f).Rotate(90f).Sprite(ArtLibrary.Sprite(ZaveRoomArt.FireFlask)).Scale(0.45f).Layer("Default", 26)
            .Collider(ColliderShape.Box(1.0f, 1.2f)).With<ZaveRoomFireBottle>(b => b.FixedOrder = true);
        Finding(flask, "FireFlask").Link<ZaveRoomFireBottle, SlidingUnit>("/Room/Cupboard/DrawerTop", (b, d) => b.drawerUp = d)
            .Link<ZaveRoomFireBottle, SlidingUnit>("/Room/Cupboard/DrawerBottom", (b, d) => b.drawerDown = d);
        ClockPart(drawers[1].AddChild("ShortHand").At(0.15f, 0.02f).Rotate(90f), 2, ZaveRoomArt.ClockHand, 0.6f, 26);
    }

    /// <summary>The mantel over the fire: the unlit candle and the corked fire flask, which shaken hard while held
    /// pops its cork and burns, and lights the candle when held to it.</summary>
    private static void Mantel(ObjectBuilder room)
    {
        room.AddChild("Mantel").Quad(2.1f, 0.14f).Color(P.DarkWood).At(2.45f, MantelY).Layer("Default", 4);
        var candle = room.AddChild("Candle").At(1.85f, MantelY + 0.07f).Sprite(ArtLibrary.Sprite(StormAndSpellArt.Candle)).Scale(0.5f).Layer("Default", 8)
            .Collider(ColliderShape.Box(0.9f, 1.6f).At(0, 0.8f)).With<ObjectFindGameTarget>();
        Finding(candle, "Candle");
        // The flame is the candle's own: found, the candle goes with it.
        candle.AddChild("Flame").At(0, 1.5f).Sprite(ArtLibrary.Sprite("Fire")).Scale(0.44f).Layer("Default", 9);
        var bottle = room.AddChild("FireFlask2").At(2.95f, MantelY + 0.45f).Collider(ColliderShape.Box(0.8f, 1.0f))
            .With<ZaveRoomFireBottle2>(b =>
            {
                b.IsBackToPosition = true;
                b.defaultOrder = 10;
                b.capSound = StoryLevelKit.Sound("Cancel");
                b.fireSound = StoryLevelKit.Sound("Fire2");
            });
        bottle.AddChild("Glass").Sprite(ArtLibrary.Sprite(ZaveRoomArt.FireFlask)).Scale(0.8f).Layer("Default", 10);
        bottle.AddChild("Cork").Sprite(ArtLibrary.Sprite(ZaveRoomArt.Cork)).At(0, 0.5f).Scale(0.8f).Layer("Default", 11);
        bottle.AddChild("Flame").Sprite(ArtLibrary.Sprite("Fire")).At(0, 0.42f).Scale(0.3f).Layer("Default", 11);
        bottle.Link<ZaveRoomFireBottle2>("./Cork", (b, o) => b.myCap = o).Link<ZaveRoomFireBottle2>("./Flame", (b, o) => b.myFire = o)
            .Link<ZaveRoomFireBottle2, ObjectFindGameTarget>("/Room/Candle", (b, c) => b.candle = c)
            .Link<ZaveRoomFireBottle2>("/Room/Candle/Flame", (b, o) => b.candleFrame = o);
    }

    /// <summary>The little clock under the table has lost its bell and its hands: the bell lies on the floor, the
    /// long hand on the sill behind the curtain, the short hand in the bottom drawer.</summary>
    private static void LittleClock(ObjectBuilder room)
    {
        var clock = room.AddChild("SmallClock").At(-2.0f, -3.7f).Collider(ColliderShape.Box(1.1f, 1.2f).At(0, 0.55f)).With<ZaveRoomBlokenClock>();
        clock.AddChild("Body").Sprite(ArtLibrary.Sprite(ZaveRoomArt.SmallClock)).Scale(0.9f).Layer("Default", 12);
        clock.AddChild("Bell").Sprite(ArtLibrary.Sprite(ZaveRoomArt.ClockBell)).At(0, 0.9f).Scale(0.9f).Layer("Default", 11);
        clock.AddChild("LongHand").Sprite(ArtLibrary.Sprite(ZaveRoomArt.ClockHand)).At(0, 0.52f).Rotate(-20f).Scale(0.34f).Layer("Default", 13);
        clock.AddChild("ShortHand").Sprite(ArtLibrary.Sprite(ZaveRoomArt.ClockHand)).At(0, 0.52f).Rotate(100f).Scale(0.24f).Layer("Default", 14);
        clock.AddChild("Pin").Sprite(ArtLibrary.Sprite("Circle")).At(0, 0.52f).Scale(0.08f).Color(P.Gold).Layer("Default", 15);
        Finding(clock, "SmallClock").Link<ZaveRoomBlokenClock>("./Pin", (c, o) => c.handleCenter = o).Then((go, _) =>
        {
            var c = go.GetComponent<ZaveRoomBlokenClock>()!;
            foreach (var part in new[] { "Bell", "LongHand", "ShortHand" }) c.parts.Add(go.Transform.Find(part)!.SceneObject);
        });
        ClockPart(room.AddChild("Bell").At(-3.0f, -3.85f), 0, ZaveRoomArt.ClockBell, 0.9f, 12);
        ClockPart(room.AddChild("LongHand").At(-0.05f, WinBottom + 0.2f).Rotate(90f), 1, ZaveRoomArt.ClockHand, 0.75f, 20);
    }

    private static void ClockPart(ObjectBuilder part, int id, string art, float scale, int order)
    {
        // The hands stand on their hub and the bell on its rim: the touch box covers the picture, not its pivot.
        var box = id == 0 ? ColliderShape.Box(0.9f, 0.7f).At(0, 0.22f) : ColliderShape.Box(0.5f, 1.0f).At(0, 0.4f);
        part.Sprite(ArtLibrary.Sprite(art)).Scale(scale).Layer("Default", order).Collider(box)
            .With<ZaveRoomClockParts>(p =>
            {
                p.id = id;
                p.IsBackToPosition = true;
                // Kept at its own depth: the short hand lies inside its drawer.
                p.FixedOrder = true;
            });
        part.Link<ZaveRoomClockParts, ZaveRoomBlokenClock>("/Room/SmallClock", (p, c) => p.clock = c);
        if (id == 1) part.Link<ZaveRoomClockParts, ZaveRoomCurtain>("/Room/Curtain", (p, c) => p.curtain = c);
    }
}
