using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 299, the door of endless fire: deep in a cave a sealed door stands over four fire places, and mud hides the
/// marks on their plates. A little cloud pulled from the mist along the floor wipes the mud away: each plate shows
/// from one to four pips. Vadar, carried over a fire place and let go, breathes fire into it; lit in the order of the
/// pips, the sign of endless fire shines over the door, the door melts away and Vadar flies off into the dawn beyond.
/// Lit in any other order, the level is lost.
/// </summary>
internal static class Level299Content
{
    public const int Id = 299;
    public const float GroundY = -2.2f, PlateY = GroundY + 0.3f, MistY = -4.25f;
    public const int StainStrokes = 6;

    /// <summary>The fire places left to right: their ids and x.</summary>
    public static readonly float[] FireX = { -2.95f, -1.75f, 1.75f, 2.95f };

    /// <summary>The fire-place ids in the order that opens the door; a plate shows its place in it as pips.</summary>
    public static readonly int[] CorrectIds = { 2, 0, 3, 1 };

    public static readonly Vector2 DoorAt = new(0f, GroundY), VadarAt = new(-0.4f, -3.25f), FinalAt = new(2.2f, 3.0f);

    /// <summary>Where Vadar hovers while he breathes into one of the left fire places; the right ones mirror it.</summary>
    public static readonly Vector3 FireOffset = new(0.85f, 0.15f, 0f);

    public static readonly Color PlateCold = P.Hex(0x8A8494), PlateFired = P.Hex(0xF2A24A);

    private const string At = "Level_id299/";

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x2A2436), P.Hex(0x453A52),
            ("Cloud", "Wing"), ("Wing", "Wing"), ("Select", "Select2"), ("Fix", "Switch2"), ("Fire", "Fire2"), ("DoorOpen", "OpenDoor"));
        Cave(root);
        Door(root);
        for (int id = 0; id < FireX.Length; id++) FirePlace(root, id);
        Mist(root);
        Vadar(root);
        StoryLevelKit.Member<Zizo>(root.AddChild("Zizo").At(2.7f, -3.25f).Scale(0.62f).Mirror(), "Zizo", 30);
        root.AddChild("VadarFinal").At(FinalAt.X, FinalAt.Y);

        root.AddChild("Director").With<TimelineDirector>(d => d.Asset = Timeline())
            .Link<TimelineDirector>("/Passage/Dawn", (d, s) => d.SetBinding("Dawn", s))
            .Link<TimelineDirector>("/Passage/Sparkles", (d, s) => d.SetBinding("Sparkles", s));

        root.AddChild("Controller").With<LevelID299Controller>(c => c.correctIds.AddRange(CorrectIds))
            .Link<LevelID299Controller, LevelID299Vadar>(At + "Vadar", (c, v) => c.vadar = v)
            .Link<LevelID299Controller>(At + "VadarFinal", (c, t) => c.vadarFinalPos = t.Transform)
            .Link<LevelID299Controller, TimelineDirector>(At + "Director", (c, d) => c.director = d)
            .Then((go, kit) =>
            {
                var c = go.GetComponent<LevelID299Controller>()!;
                c.doorDead = kit.Find(At + "Door").GetComponent<NoiseDead>();
                c.infinteSymbol = kit.Find(At + "Infinity").GetComponent<NoiseDead>();
                for (int id = 0; id < FireX.Length; id++)
                {
                    c.firePlaces.Add(kit.Find(At + "FirePlace" + id).GetComponent<LevelID299FirePlace>()!);
                    c.stains.Add(kit.Find(At + "Stain" + id).GetComponent<LevelID299Stain>()!);
                }
            });
    }

    /// <summary>The ending's timeline: the dawn climbs in the open doorway and sparks dance in it.</summary>
    public static TimelineAsset Timeline()
    {
        var tl = new TimelineAsset("Level299Complete") { Duration = 2f };
        var rise = new AnimationClip("Level299DawnRise") { Length = 2f };
        rise.Position("", (0f, new Vector3(0, 0.6f, 0)), (2f, new Vector3(0, 2.2f, 0)));
        tl.Add(new AnimationTrack("Dawn")).Add(rise, 0f);
        tl.Add(new ActivationTrack("Sparkles")).Add(0.3f, 1.7f);
        return tl;
    }

    /// <summary>The sealed door on the floor of the cave, the passage and the dawn behind it, the sign above it.</summary>
    private static void Door(ObjectBuilder root)
    {
        var passage = root.AddChild("Passage").At(DoorAt.X, DoorAt.Y);
        passage.AddChild("Way").Sprite(ArtLibrary.Sprite("DoorOpen")).Scale(1.6f).Layer("Back", 4);
        passage.AddChild("Dawn").Sprite(ArtLibrary.Sprite("Circle")).At(0, 0.6f).Scale(0.7f).Color(P.Hex(0xFFC86A)).Layer("Back", 5);
        var sparkles = passage.AddChild("Sparkles").Inactive();
        foreach (var (x, y) in new[] { (-0.4f, 1.2f), (0.35f, 2.0f), (-0.1f, 2.7f), (0.45f, 1.0f) })
            sparkles.AddChild($"Spark{x}").Sprite(ArtLibrary.Sprite("Star")).At(x, y).Scale(0.22f).Color(P.Lemon).Layer("Back", 6);

        var door = root.AddChild("Door").At(DoorAt.X, DoorAt.Y);
        door.AddChild("Slab").Sprite(ArtLibrary.Sprite("Door")).Scale(1.6f).Color(P.Hex(0x9A94A8)).Layer("Back", 8);
        for (int i = 0; i < 4; i++)
            door.AddChild("Flame" + i).Sprite(ArtLibrary.Sprite("Fire")).At(-0.6f + i * 0.4f, 2.2f).Scale(0.18f).Color(P.Hex(0x6E6878)).Layer("Back", 9);
        door.Then((go, _) => LevelsContent.Dissolvable(go));

        var sign = root.AddChild("Infinity").At(DoorAt.X, DoorAt.Y + 4.7f).Inactive();
        foreach (var x in new[] { -0.42f, 0.42f })
        {
            sign.AddChild($"Ring{x}").Sprite(ArtLibrary.Sprite("Circle")).At(x, 0).Scale(0.8f, 0.62f).Color(P.Gold).Layer("Back", 10);
            sign.AddChild($"Hole{x}").Sprite(ArtLibrary.Sprite("Circle")).At(x, 0).Scale(0.42f, 0.3f).Color(P.Hex(0x3A3048)).Layer("Back", 11);
        }
        sign.Then((go, _) => LevelsContent.Dissolvable(go));
    }

    /// <summary>A fire place: a stone plate with its pips, its flame (unlit), the ring that shows while Vadar hovers,
    /// and the mud over its pips.</summary>
    private static void FirePlace(ObjectBuilder root, int id)
    {
        float x = FireX[id];
        var fp = root.AddChild("FirePlace" + id).At(x, PlateY).With<LevelID299FirePlace>(f =>
        {
            f.id = id;
            f.bgColorDefault = PlateCold;
            f.bgColorFired = PlateFired;
        });
        fp.AddChild("Selector").Sprite(ArtLibrary.Sprite("Circle")).At(0, 0.35f).Scale(1.35f).Color(new Color(1f, 0.92f, 0.5f, 0.55f)).Layer("Back", 12).Inactive();
        fp.AddChild("Bowl").Sprite(ArtLibrary.Sprite("RoundBox")).At(0, 0.3f).Scale(0.85f, 0.3f).Color(P.DarkStone).Layer("Back", 13);
        fp.AddChild("Plate").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(1.0f, 0.55f).Color(PlateCold).Layer("Back", 14);
        int pips = Array.IndexOf(CorrectIds, id) + 1;
        for (int i = 0; i < pips; i++)
            fp.AddChild("Pip" + i).Sprite(ArtLibrary.Sprite("Circle")).At((i - (pips - 1) / 2f) * 0.22f, -0.02f).Scale(0.13f).Color(P.Ink).Layer("Back", 15);
        fp.AddChild("Fire").Sprite(ArtLibrary.Sprite("Fire")).At(0, 0.75f).Scale(0.5f).Layer("Back", 16).Inactive();
        fp.Link<LevelID299FirePlace, SpriteRenderer>("./Plate", (f, r) => f.bg = r)
            .Link<LevelID299FirePlace>("./Fire", (f, o) => f.fire = o)
            .Link<LevelID299FirePlace>("./Selector", (f, o) => f.selector = o);

        // The mud over the pips: a bare finger cannot shift it.
        var stain = root.AddChild("Stain" + id).At(x, PlateY).Collider(ColliderShape.Box(1.3f, 1.0f, trigger: true))
            .With<LevelID299Stain>(s => { s.interaction = Unit.Interaction.None; s.rubCount = StainStrokes; s.isOnce = true; });
        var mud = new[] { P.Hex(0x5A4232), P.Hex(0x6A4E38), P.Hex(0x4E3A2C) };
        var blots = new[] { (-0.25f, 0.05f, 0.55f), (0.2f, -0.05f, 0.6f), (0f, 0.02f, 0.62f), (0.38f, 0.12f, 0.35f), (-0.4f, -0.12f, 0.32f) };
        for (int b = 0; b < blots.Length; b++)
            stain.AddChild("Blot" + b).Sprite(ArtLibrary.Sprite("Circle")).At(blots[b].Item1, blots[b].Item2).Scale(blots[b].Item3, blots[b].Item3 * 0.7f)
                .Color(mud[(id + b) % mud.Length]).Layer("Back", 17 + b);
        stain.Then((go, _) => go.GetComponent<LevelID299Stain>()!.dead = LevelsContent.Dissolvable(go));
    }

    /// <summary>The mist along the cave's floor and the little cloud a finger pulls out of it.</summary>
    private static void Mist(ObjectBuilder root)
    {
        var floor = root.AddChild("CloudFloor").At(0, MistY).Collider(ColliderShape.Box(8.6f, 0.7f))
            .With<LevelID299CloudFloor>(f => { f.detectLen = 0.6f; f.FixedOrder = true; })
            .Link<LevelID299CloudFloor, LevelID299DraggingCloud>("/DraggingCloud", (f, c) => f.draggingCloud = c);
        for (int i = 0; i < 6; i++)
            floor.AddChild("Puff" + i).Sprite(ArtLibrary.Sprite("Cloud")).At(-3.6f + i * 1.45f, (i % 2) * 0.12f).Scale(0.85f).Color(P.Hex(0xD8D4E8)).Layer("Back", 40 + i);
        root.AddChild("DraggingCloud").Sprite(ArtLibrary.Sprite("Cloud")).Scale(0.55f).Layer("Front", 60).Collider(ColliderShape.Box(1.6f, 1.0f))
            .With<LevelID299DraggingCloud>(c => c.FixedOrder = true)
            .Link<LevelID299DraggingCloud, LevelID299Controller>(At + "Controller", (d, c) => d.controller = c)
            .Inactive();
    }

    /// <summary>Vadar on the cave floor, facing the fire places on his left: his fire-breathing flight, the box in which
    /// a fire place counts as under him, and his breath.</summary>
    private static void Vadar(ObjectBuilder root)
    {
        var vadar = root.AddChild("Vadar").At(VadarAt.X, VadarAt.Y).Scale(0.6f).Mirror().Collider(ColliderShape.Box(1.8f, 2.4f).At(0, 1.2f));
        StoryLevelKit.Member<CharacterBase>(vadar, "Vadar", 50);
        vadar.AddChild("HitArea").At(0, 0.6f).Collider(ColliderShape.Box(2.4f, 2.6f, trigger: true));
        vadar.AddChild("Breath").Sprite(ArtLibrary.Sprite("Fire")).At(1.5f, 0.9f).Rotate(90f).Scale(0.7f).Layer("Back", 30).Inactive();
        vadar.With<LevelID299Vadar>(v =>
        {
            v.IsBackToPosition = true;
            v.fireOffset = FireOffset;
        }).Then((go, _) =>
        {
            var v = go.GetComponent<LevelID299Vadar>()!;
            v.chara = go.GetComponent<CharacterBase>();
            v.hitArea = go.Transform.Find("HitArea")!.SceneObject.GetComponent<BoxCollider2D>();
            v.fire = go.Transform.Find("Breath")!.SceneObject;
            PoseClipBaker.AddMove(go, "Flying_Fire", FlyingFire, 0.15f, 1.2f);
        }).Link<LevelID299Vadar, LevelID299Controller>(At + "Controller", (v, c) => v.controller = c);
    }

    /// <summary>Flying with the head thrust forward and the jaw wide: breathing fire on the wing.</summary>
    private static readonly Pose FlyingFire = new("Flying_Fire", Expression.Angry,
        Pose.Root(dy: 0.6f, turn: -15), Pose.Part(CastRig.ArmFront, 70), Pose.Part(CastRig.ArmBack, -70), Pose.Part(CastRig.LegFront, -25),
        Pose.Part(CastRig.LegBack, -35), Pose.Part(CastRig.Head, -12, dx: 0.06f));

    /// <summary>The cave hall: rough walls, a ledge of stone under the door, the floor.</summary>
    private static void Cave(ObjectBuilder root)
    {
        root.AddChild("Wall").Quad(9f, 9f).Color(P.Hex(0x4A4058)).At(0, GroundY + 4.5f).Layer("Bg", 1);
        foreach (var (x, y, s) in new[] { (-2.8f, 2.8f, 1.0f), (2.7f, 1.6f, 0.9f), (-2.5f, 0.4f, 0.7f), (2.8f, 3.3f, 0.8f) })
            root.AddChild($"Rock{x}").Sprite(ArtLibrary.Sprite("Rock")).At(x, y).Scale(s).Color(P.Hex(0x5E5470)).Layer("Bg", 2);
        root.AddChild("Arch").Sprite(ArtLibrary.Sprite("RoundBox")).At(DoorAt.X, DoorAt.Y + 1.85f).Scale(2.9f / 1.12f, 4.5f / 1.12f).Color(P.Hex(0x3A3246)).Layer("Bg", 3);
        root.AddChild("Floor").Quad(9f, 6f).Color(P.Hex(0x3A3444)).At(0, GroundY - 3f).Layer("Bg", 4);
        root.AddChild("FloorEdge").Quad(9f, 0.1f).Color(P.Hex(0x2A2434)).At(0, GroundY).Layer("Bg", 5);
    }
}
