/*
 * Builds a dark-cave puzzle as a tree of objects under World and wires up the components that run
 * it. Build lays out the cave, the crack, two torch objects, Zizo and the dark quad. A torch
 * dropped on Zizo makes LevelID157Zizo play the clip from TorchClip, which shows the held torch
 * and the light mask that cuts through the dark. LevelID157Crack measures its taps from that same
 * light and swaps the objects made by Stage until the one without a solid wall shows. Parts refer
 * to each other by object path, so a renamed object needs its paths changed too.
 */
using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 157, the crack in the dark: Zizo stands frozen in a pitch-dark cave, sweating. A torch glows on the floor;
/// dropped on him, it lights the cave around him and he can be walked. A crack in the wall at the far end answers
/// taps only while his light is near, widening stage by stage until the wall gives way and he walks out.
/// </summary>
internal static class Level157Content
{
    public const int Id = 157;
    public const float GroundY = -3.6f, WallX = 2.3f, LightRadius = 2.3f;
    /// <summary>
    /// The exit's trigger begins just where the solid wall ends: the wall reaches 2.3 + 0.45 =
    /// 2.75, and the trigger, 0.6 wide around 3.05, starts at 2.75. Zizo therefore cannot touch it
    /// while the wall stands.
    /// </summary>
    public static readonly Vector2 ZizoAt = new(-3.0f, GroundY), TorchAt = new(-1.2f, GroundY + 0.1f), ExitAt = new(3.05f, GroundY);

    /// <summary>The crack's stages: a hairline, wider, gaping, then the wall broken open.</summary>
    public const int Stages = 4;

    /// <summary>
    /// Has to agree with Id and with the name of the World object, or the links built from it find
    /// nothing.
    /// </summary>
    private const string At = "Level_id157/World/";

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x2A2430), P.Hex(0x3A3040));
        var world = root.AddChild("World");
        Cave(world);

        world.AddChild("Ground").At(0, GroundY - 0.5f).PhysicsLayer("Floor").Collider(ColliderShape.Box(12f, 1f));
        world.AddChild("Exit").At(ExitAt.X, ExitAt.Y + 1.0f).Collider(ColliderShape.Box(0.6f, 2.0f, trigger: true));

        // The crack compares only the light's position with its reach of 5, not whether the light
        // is on. Zizo starts frozen with his light about 5.3 away, so taps made before he has the
        // torch are refused; bringing WallX and ZizoAt closer together could let them count.
        var crack = world.AddChild("Crack").At(WallX, GroundY + 1.4f).Collider(ColliderShape.Box(1.2f, 2.6f, trigger: true))
            .With<LevelID157Crack>(c => { c.interaction = Unit.Interaction.Touch; c.FixedOrder = true; })
            .Link<LevelID157Crack, SpriteMask>(At + "Zizo/Light", (c, m) => c.torchMask = m);
        // Stages go into the list in order, because the crack uses the list index as the stage to
        // show. At two taps a stage, taps 2, 4 and 6 show stages 1, 2 and 3, and the sixth ends
        // the tapping.
        for (int i = 0; i < Stages; i++)
        {
            int id = i;
            var stage = crack.AddChild("Stage" + i);
            if (i > 0) stage.Inactive();
            Stage(stage, i);
            crack.Link<LevelID157Crack>("./Stage" + id, (c, o) => c.cracks.Add(o));
        }

        var torch = world.AddChild("Torch").At(TorchAt.X, TorchAt.Y).Collider(ColliderShape.Box(0.9f, 0.9f))
            .With<DragAndDropItem>(u => { u.interaction = Unit.Interaction.Touch; u.FixedOrder = true; u.IsRevive = false; })
            .Link<DragAndDropItem, DragAndDropItem>(At + "TorchCarried", (u, c) => u.other = c);
        // Order 71, like 81 on the carried torch, lies above the dark quad's 60, so the torch can
        // be seen before there is any light.
        torch.AddChild("Look").Sprite(ArtLibrary.Sprite("Torch")).Rotate(80f).Scale(0.6f).Layer("Front", 71);
        // This upright copy is tied to the lying torch through its other field, and its drop
        // target is Zizo, whose OnItemDropped accepts it.
        var carried = world.AddChild("TorchCarried").At(TorchAt.X, TorchAt.Y).Collider(ColliderShape.Box(0.8f, 1.0f))
            .With<DragAndDropItem>(u => { u.IsDragOne = true; u.IsRevive = false; u.FixedOrder = true; })
            .Link<DragAndDropItem, Unit>(At + "Zizo", (u, z) => u.dropTargetUnit = z)
            .Inactive();
        carried.AddChild("Look").Sprite(ArtLibrary.Sprite("Torch")).At(0, -0.5f).Scale(0.6f).Layer("Front", 81);

        Zizo(world);

        // The dark: everywhere but inside the torch's light.
        world.AddChild("Dark").Quad(12f, 20f).Color(P.Hex(0x08060C).WithAlpha(0.96f)).Layer("Front", 60)
            .Then((go, _) => go.GetComponent<SpriteRenderer>()!.MaskInteraction = SpriteMaskInteraction.VisibleOutsideMask);
    }

    private static void Zizo(ObjectBuilder world)
    {
        var zizo = world.AddChild("Zizo").At(ZizoAt.X, ZizoAt.Y + 0.05f)
            .Collider(ColliderShape.Capsule(0.8f, 1.5f).At(0, 0.75f))
            .Collider(ColliderShape.Box(1.0f, 1.7f, trigger: true).At(0, 0.85f))
            .With<Rigidbody2D>(rb => { rb.FreezeRotation = true; rb.Mass = 1f; });
        StoryLevelKit.Member<Zizo>(zizo.Scale(0.7f), "Zizo", 30);
        zizo.Then((go, _) => go.GetComponent<Zizo>()!.sweat?.SetActive(true));
        // Two units share this object: PhysicalDragUnitSimple does the walking, while
        // LevelID157Zizo disables it at Start, enables it when the torch arrives and then watches
        // for the exit.
        zizo.With<PhysicalDragUnitSimple>(u => { u.IsInScreen = true; u.jumpHeight = 1.5f; })
            .Link<PhysicalDragUnitSimple, BoxCollider2D>("./TouchArea", (u, a) => u.touchArea = a)
            .With<LevelID157Zizo>(u => { u.interaction = Unit.Interaction.None; u.FixedOrder = true; })
            .Link<LevelID157Zizo, BoxCollider2D>(At + "Exit", (u, c) => u.doorCol = c);
        zizo.AddChild("TouchArea").At(0, 1.1f).Collider(ColliderShape.Box(1.6f, 2.4f, trigger: true));
        // LevelID157Zizo needs dragUnit before its Start runs; with it null, Start returns early
        // and Zizo is not frozen.
        zizo.Then((go, _) =>
        {
            var z = go.GetComponent<LevelID157Zizo>()!;
            z.zizo = go.GetComponent<Zizo>();
            z.dragUnit = go.GetComponent<PhysicalDragUnitSimple>();
            var arm = go.Transform.Find(CastRig.RigName)!.Find(CastRig.ArmFront)!;
            var held = new SceneObject("HeldTorch");
            held.Transform.SetParent(arm, false);
            held.Transform.LocalPosition = new Vector3(0.02f, -0.5f, 0);
            // Turned half round, the torch hangs downward from a lowered arm. When the clip raises
            // the arm to 170 degrees the turns add up to 350, which is 10 degrees short of
            // upright.
            held.Transform.LocalEulerAngles = new Vector3(0, 0, 180f);
            held.SetActive(false);
            var stick = held.AddComponent<SpriteRenderer>();
            stick.Sprite = ArtLibrary.Sprite("Torch");
            stick.SortingLayerName = "Default";
            stick.SortingOrder = 45;
            held.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
            var flame = new SceneObject("Flame");
            flame.Transform.SetParent(held.Transform, false);
            flame.Transform.LocalPosition = new Vector3(0, 1.05f, 0);
            var fr = flame.AddComponent<SpriteRenderer>();
            fr.Sprite = ArtLibrary.Sprite("Fire");
            flame.Transform.LocalScale = new Vector3(0.4f, 0.4f, 1f);
            fr.SortingLayerName = "Default";
            fr.SortingOrder = 46;
            z.fireParticle = flame;
            // OnItemDropped plays the clip by this name, so both must match.
            go.GetComponent<ClipPlayer>()!.AddClip(TorchClip(), "IdleWithTorch");
        });
        // The light goes with Zizo, hidden until he holds the torch.
        zizo.AddChild("Light").At(0, 1.0f).Scale(LightRadius * 2f / 1.28f).Inactive().With<SpriteMask>(m =>
        {
            m.Sprite = ArtLibrary.Sprite("Circle");
            // Limits the mask to orders around 60 on the Front layer, so it cuts the dark quad and
            // leaves the torches at 71 and 81 whole.
            m.IsCustomRangeActive = true;
            m.FrontSortingLayerName = m.BackSortingLayerName = "Front";
            m.FrontSortingOrder = 61;
            m.BackSortingOrder = 59;
        });
    }

    /// <summary>Zizo takes the torch: it shows in his raised hand and its light around him.</summary>
    private static AnimationClip TorchClip()
    {
        // Paths in the clip start at Zizo and must match the names Light and HeldTorch. Both
        // objects are switched on at time 0, before the arm has finished rising.
        var clip = new AnimationClip("Level157IdleWithTorch") { WrapMode = ClipWrapMode.Once, Length = 0.3f };
        clip.Active("Light", (0f, true));
        clip.Active(CastRig.RigName + "/" + CastRig.ArmFront + "/HeldTorch", (0f, true));
        clip.Rotation(CastRig.RigName + "/" + CastRig.ArmFront, (0f, Vector3.Zero), (0.3f, new Vector3(0, 0, 170f)));
        return clip;
    }

    /// <summary>One stage of the crack: the wall with a crack of its width, or at the last the broken-open gap.</summary>
    private static void Stage(ObjectBuilder stage, int i)
    {
        bool open = i == Stages - 1;
        if (!open)
        {
            stage.AddChild("Wall").At(0, 0.4f).Sprite(ArtLibrary.Sprite("RoundBox")).Scale(0.9f, 3.6f / 1.12f * 1.12f).Color(P.Hex(0x6A6070)).Layer("Back", 10);
            // This collider blocks the way and belongs to its stage, so hiding the last closed
            // stage also removes the barrier.
            stage.AddChild("Solid").At(0, 0.4f).PhysicsLayer("Floor").Collider(ColliderShape.Box(0.9f, 4.0f));
            // Gives widths of 0.05, 0.15 and 0.25 for stages 0 to 2.
            float w = 0.05f + 0.1f * i;
            for (int s = 0; s < 3; s++)
                stage.AddChild("Line" + s).Quad(w, 0.9f).Color(P.Hex(0x141018)).At(0.06f * (s % 2 == 0 ? 1 : -1), -0.9f + s * 0.8f)
                    .Rotate(s % 2 == 0 ? 18f : -18f).Layer("Back", 11);
        }
        else
        {
            stage.AddChild("Top").At(0, 1.6f).Sprite(ArtLibrary.Sprite("RoundBox")).Scale(0.9f, 1.6f).Color(P.Hex(0x6A6070)).Layer("Back", 10);
            stage.AddChild("Rubble0").Sprite(ArtLibrary.Sprite("MazeRock")).At(-0.5f, -1.2f).Scale(0.35f).Layer("Back", 12);
            stage.AddChild("Rubble1").Sprite(ArtLibrary.Sprite("MazeRock")).At(0.3f, -1.25f).Scale(0.28f).Layer("Back", 12);
            stage.AddChild("Beyond").Quad(0.8f, 2.0f).Color(P.Hex(0xC8D8F0)).At(0, -0.4f).Layer("Back", 9);
        }
    }

    /// <summary>The cave: rough walls, a low ceiling and a stone floor.</summary>
    private static void Cave(ObjectBuilder world)
    {
        world.AddChild("Back").Quad(9f, 14f).Color(P.Hex(0x4A4050)).At(0, 0).Layer("Bg", 1);
        for (int i = 0; i < 6; i++)
            world.AddChild("Boulder" + i).Sprite(ArtLibrary.Sprite("MazeRock")).At(-3.4f + i * 1.3f, GroundY + 3.6f + (i % 2) * 0.5f).Scale(1.2f)
                .Color(P.Hex(0x5A5062)).Layer("Bg", 2);
        world.AddChild("Floor").Quad(9f, 4f).Color(P.Hex(0x3A3440)).At(0, GroundY - 2f).Layer("Back", 3);
        world.AddChild("Stalagmite").Sprite(ArtLibrary.Sprite("Map/Stalagmite")).At(-0.2f, GroundY).Scale(0.7f).Layer("Back", 4);
    }
}
