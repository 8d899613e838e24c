using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 185, the tentacle marsh: three tentacles rise from the murky pool between Zizo on the bank and the way on.
/// Let go on one, Zizo turns to stone; with the sword from the bank he cuts it, but it grows back. A ruined wall
/// behind him hides a catch under its tapestry: lifted, the catch can be poked with the stick, its key slides down
/// and the niche beside it gives up an ocarina. Played (dropped on Zizo, or used from the inventory), it calls the
/// pegasus, which carries him over the marsh. A tap on Zizo points to the map button.
/// </summary>
internal static class Level185Content
{
    public const int Id = 185;
    public const float FloorY = -3.9f;
    public static readonly Vector2 ZizoAt = new(2.05f, FloorY), PegasusAt = new(0.2f, -1.4f);
    public static readonly float[] TentacleX = { -2.1f, -1.0f, 0.1f };
    public static readonly Vector2 CatchAt = new(1.75f, 1.1f), NicheAt = new(0.55f, 1.2f);

    private const string At = "Level_id185/World/";

    public static void Build(SceneKit k)
    {
        var root = k.Object("Level_id" + Id).With<LevelID185>(l =>
        {
            l.data = Engine.Current.Content.Load<Data.LevelData>(LevelsContent.DataPath(Id)) ?? new Data.LevelData { level = Id };
            StoryLevelKit.Sounds(l, ("Stoned", "Landing2"), ("Attack", "SwordHit"), ("Popup", "Popup"), ("Key", "Switch3"),
                ("Ocarina", Morvane.Content.Sound.Tunes.Ocarina), ("Wing", "Wing"));
        }).Link<LevelID185, LevelID185Zizo>(At + "Zizo", (l, z) => l.zizo = z);
        LevelsContent.Sky(root, P.Hex(0x3C4A60), P.Hex(0x8C9C84));
        var world = root.AddChild("World");
        Marsh(world);
        Wall(world);

        for (int i = 0; i < TentacleX.Length; i++)
        {
            var t = world.AddChild("Tentacle" + i).At(TentacleX[i], FloorY - 1.0f)
                .Collider(ColliderShape.Box(0.9f, 2.6f, trigger: true).At(0, 1.6f))
                .With<LevelID185Tentacle>(c => c.Order = 40 + 20 * i);
            t.AddChild("Look").Sprite(ArtLibrary.Sprite(TentacleArt.Tentacles)).At(0, 1.5f).Scale(1.2f, 2.3f).Order(1);
            t.Then((go, _) =>
            {
                var c = go.GetComponent<LevelID185Tentacle>()!;
                c.col = go.GetComponent<BoxCollider2D>();
                c.dead = LevelsContent.Dissolvable(go);
            });
        }
        world.AddChild("PoolFront").Sprite(ArtLibrary.Sprite("Circle")).At(-1.0f, FloorY - 0.95f).Scale(2.4f, 0.32f).Color(P.Hex(0x2E4A3E)).Order(100);

        ZizoUnit(world);
        Items(world);

        var pegasus = world.AddChild("Pegasus").At(PegasusAt.X, PegasusAt.Y).Inactive();
        pegasus.AddChild("Picture").Sprite(ArtLibrary.Sprite(ChapterTwoArt.Pegasus)).Scale(0.85f).Layer("Front", 40);

        CompleteScene(root);
        var fade = StoryLevelKit.Fade(root.SceneObject, "Fade", Color.White);
        root.With<CompleteImageLevel>(c => { c.fadeTime = 0.8f; c.fade = fade; })
            .Link<CompleteImageLevel>("World", (c, w) => c.world = w)
            .Link<CompleteImageLevel>("CompleteScene", (c, s) => c.completeScene = s);
    }

    /// <summary>Zizo on the bank, facing the tentacles: his figure, the one that plays the ocarina, and the stone
    /// figure a tentacle leaves.</summary>
    private static void ZizoUnit(ObjectBuilder world)
    {
        var zizo = world.AddChild("Zizo").At(ZizoAt.X, ZizoAt.Y).Mirror().Collider(ColliderShape.Box(1.1f, 2.0f).At(0, 1.0f))
            .With<LevelID185Zizo>(z => { z.defaultOrder = 20; z.dragOrder = 150; z.IsBackToPosition = true; })
            .Link<LevelID185Zizo, Zizo>("./Figure", (z, f) => z.zizo = f)
            .Link<LevelID185Zizo>("./Ocarina", (z, o) => z.zizoOcarina = o)
            .Link<LevelID185Zizo>(At + "Stoned", (z, o) => z.zizoStoned = o)
            .Link<LevelID185Zizo>(At + "Pegasus", (z, o) => z.pegasus = o)
            .Link<LevelID185Zizo, CompleteImageLevel>("/", (z, c) => z.completeImageLevel = c);
        for (int i = 0; i < TentacleX.Length; i++)
            zizo.Link<LevelID185Zizo, LevelID185Tentacle>(At + "Tentacle" + i, (z, t) => z.tentacles.Add(t));
        var figure = zizo.AddChild("Figure").Scale(0.6f);
        StoryLevelKit.Member<Zizo>(figure, "Zizo", 20);
        PoseClipBaker.AddMove(figure.SceneObject, "Default", Unarmed("Default", Poses.Get("Default")), 0.1f, 0.1f);
        PoseClipBaker.AddMove(figure.SceneObject, "Idle", Unarmed("Idle", Poses.Get("Idle")), 0.2f, 0.6f, loop: true);
        PoseClipBaker.AddMove(figure.SceneObject, "Direct", Direct, 0.15f, 0.8f);
        PoseClipBaker.AddMove(figure.SceneObject, "IdleWithSword", Poses.Get("Idle") with { Name = "IdleWithSword" }, 0.2f, 0.6f, loop: true);

        var player = zizo.AddChild("Ocarina").Scale(0.6f).Inactive();
        LevelsContent.CastMember(player, "Zizo", 20);
        PoseClipBaker.AddMove(player.SceneObject, "Default", Playing, 0.1f, 0.2f);
        player.Then((go, _) => go.GetComponent<CharacterRig>()!.Apply(Playing));
        player.AddChild("Instrument").Sprite(ArtLibrary.Sprite(ItemArt.Name(Data.ItemData.Type.Ocarina))).At(0.55f, 1.95f).Rotate(-20f).Scale(0.55f).Order(60);
        for (int i = 0; i < 3; i++)
            player.AddChild("Note" + i).Sprite(ArtLibrary.Sprite("Star")).At(1.1f + 0.45f * i, 2.6f + 0.4f * i).Scale(0.22f).Color(P.Lemon).Order(61);

        var stoned = world.AddChild("Stoned").At(ZizoAt.X, ZizoAt.Y).Inactive();
        var stone = stoned.AddChild("Figure").Scale(0.6f);
        LevelsContent.CastMember(stone, "ZizoStone", 20);
        LevelsContent.HoldPose(stone.SceneObject, "Frozen");
    }

    /// <summary>The sword and the stick on the bank, and the ocarina in the niche (each a source that hands its
    /// drag to a carried copy).</summary>
    private static void Items(ObjectBuilder world)
    {
        // The sword: dropped on Zizo it arms him (its carried copy lies on the sword's physics layer).
        world.AddChild("Sword").At(0.95f, FloorY - 0.7f).Collider(ColliderShape.Box(1.3f, 0.55f))
            .With<DragAndDropItem>(u => { u.interaction = Unit.Interaction.Touch; u.FixedOrder = true; u.IsRevive = false; })
            .Link<DragAndDropItem, DragAndDropItem>(At + "SwordCarried", (u, c) => u.other = c)
            .Child("Look", c => c.Sprite(ArtLibrary.Sprite("Sword")).Rotate(80f).Scale(0.8f).Layer("Front", 12));
        world.AddChild("SwordCarried").At(0.95f, FloorY - 0.7f).Collider(ColliderShape.Box(0.8f, 0.8f)).PhysicsLayer("UnitB")
            .With<DragAndDropItem>(u => { u.IsDragOne = true; u.IsRevive = false; u.FixedOrder = true; })
            .Link<DragAndDropItem, Unit>(At + "Zizo", (u, t) => u.dropTargetUnit = t)
            .Child("Look", c => c.Sprite(ArtLibrary.Sprite("Sword")).Rotate(45f).Scale(0.8f).Layer("Front", 90))
            .Inactive();

        // The stick, leaning on the wall: its tip is the end the finger pushes ahead.
        world.AddChild("Stick").At(2.45f, -1.05f).Collider(ColliderShape.Box(0.6f, 1.6f))
            .With<DragAndDropItem>(u => { u.interaction = Unit.Interaction.Touch; u.FixedOrder = true; })
            .Link<DragAndDropItem, DragAndDropItem>(At + "StickCarried", (u, c) => u.other = c)
            .Child("Look", c => Stick(c, 8f));
        var carried = world.AddChild("StickCarried").At(2.45f, -1.05f).Collider(ColliderShape.Box(0.8f, 0.8f))
            .With<LevelID185Stick>(u => { u.IsDragOne = true; u.IsRevive = false; u.FixedOrder = true; })
            .Link<LevelID185Stick, LevelID185Secret>(At + "Wall/Catch", (s, c) => s.secret = c)
            .Link<LevelID185Stick, FlippingTapestry>(At + "Wall/Tapestry", (s, t) => s.tapestry = t)
            .Link<LevelID185Stick>("./Tip", (s, o) => s.tip = o.Transform)
            .Inactive();
        carried.Child("Look", c => Stick(c, 60f).At(0, 0.75f));
        carried.AddChild("Tip").At(0, 1.55f);
    }

    /// <summary>A forked branch of a stick, upright under the finger (leaning on the wall).</summary>
    private static ObjectBuilder Stick(ObjectBuilder b, float order)
    {
        b.Rotate(order < 50f ? 8f : -6f);
        b.AddChild("Shaft").Quad(0.14f, 1.6f).Color(P.DarkWood).Layer("Front", (int)order);
        b.AddChild("Twig").Quad(0.07f, 0.45f).Color(P.DarkWood).At(0.14f, 0.25f).Rotate(-35f).Layer("Front", (int)order);
        return b;
    }

    /// <summary>The ruined wall behind the bank: the tapestry over the catch, the key that drops from it and the
    /// niche whose stone cover falls away from the ocarina.</summary>
    private static void Wall(ObjectBuilder world)
    {
        var wall = world.AddChild("Wall");
        wall.AddChild("Stones").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x7A7468)).At(1.2f, 1.0f).Scale(2.6f / 1.28f, 3.0f / 1.28f).Layer("Bg", 5);
        for (int r = 0; r < 4; r++)
            wall.AddChild("Course" + r).Quad(2.5f, 0.05f).Color(P.Hex(0x5E584E)).At(1.2f, -0.2f + 0.75f * r).Layer("Bg", 6);

        // The niche with its cover, and the ocarina waiting behind it.
        wall.AddChild("Niche").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x2E2A26)).At(NicheAt.X, NicheAt.Y).Scale(0.7f, 0.7f).Layer("Back", 2);
        var ocarina = wall.AddChild("Ocarina").At(NicheAt.X, NicheAt.Y).Collider(ColliderShape.Box(0.9f, 0.9f))
            .With<DragAndDropItem>(u => { u.interaction = Unit.Interaction.Touch; u.FixedOrder = true; u.IsInactive = true; })
            .Link<DragAndDropItem, DragAndDropItem>(At + "OcarinaCarried", (u, c) => u.other = c)
            .Child("Look", c => c.Sprite(ArtLibrary.Sprite(ItemArt.Name(Data.ItemData.Type.Ocarina))).Scale(0.6f).Layer("Back", 3))
            .Inactive();
        world.AddChild("OcarinaCarried").At(NicheAt.X, NicheAt.Y).Collider(ColliderShape.Box(0.8f, 0.8f))
            .With<DragAndDropItem>(u => { u.IsDragOne = true; u.IsRevive = false; u.FixedOrder = true; })
            .Link<DragAndDropItem, Unit>(At + "Zizo", (u, t) => u.dropTargetUnit = t)
            .Child("Look", c => c.Sprite(ArtLibrary.Sprite(ItemArt.Name(Data.ItemData.Type.Ocarina))).Scale(0.7f).Layer("Front", 90))
            .Inactive();
        var cover = wall.AddChild("Cover").At(NicheAt.X, NicheAt.Y);
        cover.AddChild("Slab").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x8E887A)).Scale(0.75f, 0.75f).Layer("Back", 4);
        cover.AddChild("Crack").Quad(0.5f, 0.04f).Color(P.Hex(0x5E584E)).Rotate(30f).Layer("Back", 5);

        var catchAt = wall.AddChild("Catch").At(CatchAt.X, CatchAt.Y).Collider(ColliderShape.Box(0.6f, 0.6f, trigger: true))
            .With<LevelID185Secret>(s => s.keyY = new Vector2(0f, -0.55f))
            .Link<LevelID185Secret>("./Key", (s, o) => s.key = o)
            .Link<LevelID185Secret, DragAndDropItem>(At + "Wall/Ocarina", (s, o) => s.ocarina = o)
            .Then((go, _) => go.GetComponent<LevelID185Secret>()!.col = go.GetComponent<BoxCollider2D>());
        catchAt.AddChild("Hole").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0x2A2622)).Scale(0.35f).Layer("Back", 2);
        catchAt.AddChild("Key").Sprite(ArtLibrary.Sprite("Key")).Rotate(-90f).Scale(0.45f).Layer("Back", 3).Inactive();
        world.Then((go, _) =>
        {
            var secret = go.Transform.Find("Wall/Catch")!.SceneObject.GetComponent<LevelID185Secret>()!;
            secret.dead = LevelsContent.Dissolvable(go.Transform.Find("Wall/Cover")!.SceneObject);
        });

        var tapestry = wall.AddChild("Tapestry").At(CatchAt.X, CatchAt.Y + 0.2f).Collider(ColliderShape.Box(1.2f, 1.9f))
            .With<FlippingTapestry>(t =>
            {
                t.maskYRange = new Vector2(0f, 1.5f);
                t.backYRange = new Vector2(0.95f, 2.1f);
                t.colliderYRange = new Vector2(0f, 1.5f);
                t.touchMoveLen = 2.5f;
                t.FixedOrder = true;
            });
        var cloth = tapestry.AddChild("Cloth");
        cloth.AddChild("Fabric").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x7A2E3E)).Scale(1.2f / 1.28f, 1.9f / 1.28f).Layer("Back", 10);
        cloth.AddChild("Border").Quad(1.0f, 0.06f).Color(P.Gold).At(0, -0.75f).Layer("Back", 11);
        cloth.AddChild("Crest").Sprite(ArtLibrary.Sprite("Star")).Color(P.Gold).Scale(0.35f).Layer("Back", 11);
        tapestry.AddChild("Roll").At(0, 0.95f).Child("RollLook", b => b.Quad(1.35f, 0.2f).Color(P.DarkWood).Layer("Back", 12));
        tapestry.Link<FlippingTapestry>("./Cloth", (t, o) => t.mask = o.Transform).Link<FlippingTapestry>("./Roll", (t, o) => t.back = o.Transform);
    }

    /// <summary>The marsh at dusk: dead trees in the mist, the pool the tentacles rise from and Zizo's bank.</summary>
    private static void Marsh(ObjectBuilder world)
    {
        for (int i = 0; i < 4; i++) DeadTree(world, i, -2.6f + 1.75f * i, -1.6f + 0.35f * (i % 2));
        // The mist thins away above and below: a soft layer through the trees, not a stripe.
        world.AddChild("Mist").Sprite(Sprite.Create(Art.MistBand(new Color(0.8f, 0.86f, 0.82f, 0.26f)), 10f)).Scale(9f / 0.4f, 2.0f / 6.4f)
            .At(0, -2.3f).Layer("Bg", 3);
        world.AddChild("Ground").Quad(9f, 4f).Color(P.Hex(0x4A5238)).At(0, FloorY - 1.75f).Layer("Bg", 4);
        world.AddChild("GroundEdge").Quad(9f, 0.12f).Color(P.Hex(0x363C28)).At(0, FloorY + 0.25f).Layer("Bg", 5);
        world.AddChild("Pool").Sprite(ArtLibrary.Sprite("Circle")).At(-1.0f, FloorY - 0.7f).Scale(2.6f, 0.75f).Color(P.Hex(0x34503F)).Layer("Back", 1);
        world.AddChild("Reeds").Sprite(ArtLibrary.Sprite("Bush")).At(-2.6f, FloorY - 0.2f).Scale(0.5f).Color(P.Hex(0x5E7048)).Layer("Back", 2);
    }

    /// <summary>A bare dead tree of the marsh: a leaning trunk and two crooked branches.</summary>
    private static void DeadTree(ObjectBuilder world, int i, float x, float y)
    {
        var tree = world.AddChild("Tree" + i).At(x, y).Rotate(i % 2 == 0 ? 4f : -5f);
        var bark = P.Hex(0x3E443A);
        tree.AddChild("Trunk").Quad(0.28f, 3.2f).Color(bark).At(0, 1.6f).Layer("Bg", 2);
        tree.AddChild("BranchL").Quad(0.12f, 1.3f).Color(bark).At(-0.35f, 2.6f).Rotate(38f).Layer("Bg", 2);
        tree.AddChild("BranchR").Quad(0.1f, 1.0f).Color(bark).At(0.3f, 2.2f).Rotate(-45f).Layer("Bg", 2);
    }

    /// <summary>The closing picture: Zizo on the pegasus, high over the marsh in the morning light.</summary>
    private static void CompleteScene(ObjectBuilder root)
    {
        var done = root.AddChild("CompleteScene").Inactive();
        done.AddChild("Dawn").Sprite(Sprite.Create(Art.VerticalGradient(P.Hex(0x8FB8E0), P.Hex(0xF2D8A8), 4, 128), 10f)).Scale(20f, 1.05f).Layer("Bg", 1);
        for (int i = 0; i < 3; i++)
            done.AddChild("Cloud" + i).Sprite(ArtLibrary.Sprite("Cloud")).At(-2.0f + 2.0f * i, -3.6f + 0.4f * (i % 2)).Scale(1.4f).Layer("Bg", 3);
        done.AddChild("Marsh").Sprite(ArtLibrary.Sprite("Circle")).At(0, -5.2f).Scale(5f, 1.2f).Color(P.Hex(0x4A5A44)).Layer("Bg", 2);
        var flight = done.AddChild("Flight").At(0, -0.2f);
        flight.AddChild("Pegasus").Sprite(ArtLibrary.Sprite(ChapterTwoArt.Pegasus)).Scale(1.2f).Layer("Back", 5);
        var rider = flight.AddChild("Rider").At(0.05f, 0.35f).Scale(0.65f);
        StoryLevelKit.Member<CharacterBase>(rider, "Zizo", 30);
        LevelsContent.HoldPose(rider.SceneObject, "Win");
        rider.Then((go, _) => go.GetComponent<CharacterRig>()!.Shadow?.SetActive(false));
    }

    /// <summary>The same pose with the sword put away: Zizo starts the level unarmed.</summary>
    private static Pose Unarmed(string name, Pose pose)
    {
        var parts = pose.Parts.Where(p => p.Part != CastRig.Item).Append(new PartPose(CastRig.Item, Visible: false)).ToArray();
        return new Pose(name, pose.Face, parts);
    }

    /// <summary>Pointing up to the map button, hand raised high.</summary>
    private static readonly Pose Direct = new("Direct", Expression.Happy,
        new PartPose(CastRig.ArmFront, Turn: 150), new PartPose(CastRig.Head, Turn: 10), new PartPose(CastRig.Item, Visible: false));

    /// <summary>Both hands at the mouth, holding the ocarina.</summary>
    private static readonly Pose Playing = new("Playing", Expression.Closed,
        new PartPose(CastRig.ArmFront, Turn: 120), new PartPose(CastRig.ArmBack, Turn: 105), new PartPose(CastRig.Head, Turn: 8), new PartPose(CastRig.Item, Visible: false));
}
