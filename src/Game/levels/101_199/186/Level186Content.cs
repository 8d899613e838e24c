using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 186, the villager's magic: a lizardman guards the village street and knocks Zizo down at every blow. On the
/// steps above, a kobold pesters the old villager. Dragged onto the kobold, the villager blasts it with a magic bomb,
/// then fades away and leaves a sword of light. Dropped on Zizo, the sword arms him, and one blow beats the lizardman.
/// </summary>
internal static class Level186Content
{
    public const int Id = 186;
    public const float FloorY = -3.7f, StepsY = -0.7f;
    public static readonly Vector2 ZizoAt = new(-1.95f, FloorY), GuardAt = new(1.85f, FloorY);
    public static readonly Vector2 VillagerAt = new(-1.8f, StepsY), KoboldAt = new(1.6f, StepsY), CastAt = new(0.35f, StepsY);

    private const string At = "Level_id186/World/";

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x9CC4E4), P.Hex(0xF0E4C8),
            ("MagicStart", "Shining"), ("MagicBomb", "SmallBomb"), ("Attack", "SwordHit"));
        var world = root.AddChild("World");
        Village(world);

        Guard(world);
        ZizoUnit(world);
        Steps(world);
    }

    /// <summary>The lizardman in the street, the enemy Zizo's blows are aimed at.</summary>
    private static void Guard(ObjectBuilder world)
    {
        var guard = world.AddChild("Lizardman").At(GuardAt.X, GuardAt.Y).Collider(ColliderShape.Box(1.3f, 2.3f, trigger: true).At(0, 1.15f))
            .With<Character>(c => { c.interaction = Unit.Interaction.None; c.FixedOrder = true; });
        var figure = guard.AddChild("Figure").Mirror().Scale(0.7f);
        StoryLevelKit.Member<CharacterBase>(figure, "Lizardman", 20);
        guard.Then((go, _) =>
        {
            var c = go.GetComponent<Character>()!;
            var fig = go.Transform.Find("Figure")!.SceneObject;
            c.anim = fig.GetComponent<SimpleAnimationController>();
            c.dead = fig.GetComponent<NoiseDead>();
        });
    }

    /// <summary>Zizo, unarmed: his hand's sword is the light sword, unseen until he is given it.</summary>
    private static void ZizoUnit(ObjectBuilder world)
    {
        var item = "./Figure/" + CastRig.RigName + "/" + CastRig.ArmFront + "/" + CastRig.Item;
        var zizo = world.AddChild("Zizo").At(ZizoAt.X, ZizoAt.Y).Collider(ColliderShape.Box(1.1f, 2.0f).At(0, 1.0f))
            .With<LevelID186Zizo>(z =>
            {
                z.defaultOrder = 40;
                z.dragOrder = 150;
                z.IsBackToPosition = true;
                z.attackOffset = new Vector3(-1.3f, 0f, 0f);
                z.attackIdleTime = 0.3f;
                z.TimeToRevive = 1.2f;
            })
            .Link<LevelID186Zizo, Zizo>("./Figure", (z, f) => z.zizo = f)
            .Link<LevelID186Zizo, Character>(At + "Lizardman", (z, e) => z.enemies.Add(e))
            .Link<LevelID186Zizo>(At + "LightSword/Glow", (z, o) => z.lightSword = o)
            .Link<LevelID186Zizo, SpriteRenderer>(item, (z, r) => z.sword = r)
            .Link<LevelID186Zizo>(item + "/SwordGlow", (z, o) => z.swordEffect = o);
        var figure = zizo.AddChild("Figure").Scale(0.62f);
        StoryLevelKit.Member<Zizo>(figure, "Zizo", 40);
        var hand = figure.SceneObject.Transform.Find(CastRig.RigName + "/" + CastRig.ArmFront + "/" + CastRig.Item)!;
        if (hand.SceneObject.GetComponent<SpriteRenderer>() is { } blade)
        {
            blade.Color = P.Hex(0xFFF4B0);
            blade.Enabled = false;
        }
        var glow = zizo.AddChild("SwordGlow").Sprite(ArtLibrary.Sprite("Circle")).Color(new Color(1f, 0.95f, 0.6f, 0.45f)).Order(70).Inactive();
        glow.SceneObject.Transform.SetParent(hand, false);
        glow.SceneObject.Transform.LocalPosition = new Vector3(0, 0.6f, 0);
        glow.SceneObject.Transform.LocalScale = new Vector3(0.9f, 1.6f, 1f);
    }

    /// <summary>The steps above the street: the villager, the kobold, the blast and the sword of light left behind.</summary>
    private static void Steps(ObjectBuilder world)
    {
        var villager = world.AddChild("Villager").At(VillagerAt.X, VillagerAt.Y).Collider(ColliderShape.Box(1.0f, 1.9f).At(0, 0.95f))
            .With<LevelID186VillageMan>(v =>
            {
                v.defaultOrder = 60;
                v.dragOrder = 150;
                v.IsBackToPosition = true;
                v.attackPos = new Vector3(CastAt.X, CastAt.Y, 0f);
            })
            .Link<LevelID186VillageMan, CharacterBase>("./Figure", (v, c) => v.chara = c)
            .Link<LevelID186VillageMan, CharacterBase>(At + "Kobold", (v, c) => v.kobolt = c)
            .Link<LevelID186VillageMan, BoxCollider2D>(At + "Kobold", (v, c) => v.koboltCol = c)
            .Link<LevelID186VillageMan>(At + "Kobold/Blast", (v, o) => v.effect = o)
            .Link<LevelID186VillageMan>(At + "LightSword", (v, o) => v.sword = o);
        StoryLevelKit.Member<CharacterBase>(villager.AddChild("Figure").Scale(0.6f), "Villager", 60);

        var kobold = world.AddChild("Kobold").At(KoboldAt.X, KoboldAt.Y).Mirror().Collider(ColliderShape.Box(1.1f, 1.6f, trigger: true).At(0, 0.8f));
        StoryLevelKit.Member<CharacterBase>(kobold, "Kobold", 50);
        LevelsContent.HoldPose(kobold.SceneObject, "Laugh");

        // The blast goes with the kobold when it has dissolved.
        kobold.AddChild("Blast").At(0, 0.8f).Sprite(ArtLibrary.Sprite(BattleArt.Burst)).Scale(1.6f).Layer("Front", 80).Inactive();

        // The sword of light: a glow and the sword that hands its drag to the carried copy.
        var spot = world.AddChild("LightSword").At(CastAt.X, CastAt.Y + 0.5f).Inactive();
        spot.AddChild("Glow").Sprite(ArtLibrary.Sprite("Circle")).Color(new Color(1f, 0.95f, 0.6f, 0.5f)).Scale(0.8f, 1.4f).Layer("Front", 10);
        spot.AddChild("Sword").Collider(ColliderShape.Box(0.9f, 1.4f))
            .With<DragAndDropItem>(u => { u.interaction = Unit.Interaction.Touch; u.FixedOrder = true; u.IsRevive = false; })
            .Link<DragAndDropItem, DragAndDropItem>(At + "SwordCarried", (u, c) => u.other = c)
            .Child("Look", c => c.Sprite(ArtLibrary.Sprite("Sword")).Color(P.Hex(0xFFF4B0)).Rotate(180f).Scale(0.8f).Layer("Front", 12));
        world.AddChild("SwordCarried").At(CastAt.X, CastAt.Y + 0.5f).Collider(ColliderShape.Box(0.8f, 0.8f))
            .With<DragAndDropItem>(u => { u.IsDragOne = true; u.IsRevive = false; u.FixedOrder = true; })
            .Link<DragAndDropItem, Unit>(At + "Zizo", (u, t) => u.dropTargetUnit = t)
            .Child("Look", c => c.Sprite(ArtLibrary.Sprite("Sword")).Color(P.Hex(0xFFF4B0)).Rotate(45f).Scale(0.8f).Layer("Front", 90))
            .Inactive();
    }

    /// <summary>The village: cottages with red roofs behind the street, stone steps up to the square.</summary>
    private static void Village(ObjectBuilder world)
    {
        for (int i = 0; i < 3; i++)
        {
            float x = -2.0f + 2.0f * i, y = 1.3f + 0.25f * (i % 2);
            var house = world.AddChild("House" + i).At(x, y);
            house.AddChild("Walls").Quad(1.5f, 1.3f).Color(P.Hex(0xE8D8B8)).Layer("Bg", 2);
            house.AddChild("Roof").Sprite(ArtLibrary.Sprite("Triangle")).At(0, 0.95f).Scale(1.3f, 0.6f).Color(P.Hex(0xB84A3A)).Layer("Bg", 3);
            house.AddChild("Window").Quad(0.35f, 0.35f).Color(P.Hex(0x6A8AAE)).At(-0.35f, 0.1f).Layer("Bg", 3);
            house.AddChild("Door").Quad(0.4f, 0.65f).Color(P.DarkWood).At(0.3f, -0.32f).Layer("Bg", 3);
        }
        world.AddChild("Lawn").Quad(9f, 1.6f).Color(P.Hex(0x9CC07A)).At(0, 0.1f).Layer("Bg", 1);
        world.AddChild("Square").Quad(9f, 1.8f).Color(P.Hex(0xC8B89A)).At(0, StepsY - 0.75f).Layer("Bg", 4);
        world.AddChild("SquareEdge").Quad(9f, 0.1f).Color(P.Hex(0x9A8A6E)).At(0, StepsY + 0.12f).Layer("Bg", 5);
        for (int i = 0; i < 3; i++)
            world.AddChild("Step" + i).Quad(9f, 0.06f).Color(P.Hex(0x9A8A6E)).At(0, StepsY - 0.9f - 0.45f * i).Layer("Bg", 5);
        world.AddChild("Street").Quad(9f, 4f).Color(P.Hex(0xB0A084)).At(0, FloorY - 1.7f).Layer("Bg", 4);
        world.AddChild("StreetEdge").Quad(9f, 0.12f).Color(P.Hex(0x86785E)).At(0, FloorY + 0.25f).Layer("Bg", 5);
    }
}
