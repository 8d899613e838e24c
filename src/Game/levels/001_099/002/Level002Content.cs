using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 2, sliding the scene: Zizo stands on a road that slides under the finger, with far hills drifting
/// slower behind it. Leave the village door at Zizo and he goes in; leave him by the sleeping ogre and it wakes.
/// </summary>
internal static class Level002Content
{
    public const int Id = 2;

    private const float GroundY = -1.6f;

    /// <summary>How far the road may slide either way, and where the door and the ogre stand on it.</summary>
    private const float Reach = 8.5f, DoorX = 7.5f, OgreX = -7.5f;

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.SkyTop, P.SkyBottom);

        // Far away: hills and clouds that slide a third as far as the road.
        var far = root.AddChild("FarHills").At(0, GroundY + 0.9f);
        Slider(far, 0.3f, Reach * 0.3f);
        for (int i = 0; i < 5; i++)
            far.AddChild("Hill" + i).Sprite(ArtLibrary.Sprite(i % 2 == 0 ? "Hill" : "Mountain")).At(-6f + i * 3f, 0).Scale(i % 2 == 0 ? 1.6f : 1.1f).Layer("Bg", 2);
        for (int i = 0; i < 4; i++)
            far.AddChild("Cloud" + i).Sprite(ArtLibrary.Sprite("Cloud")).At(-5f + i * 3.4f, 3.6f + (i % 2) * 0.8f).Scale(0.9f).Layer("Bg", 3);

        // The road under Zizo: grass, the path, trees and rocks along it.
        var ground = root.AddChild("Ground").At(0, GroundY);
        Slider(ground, 1f, Reach);
        ground.AddChild("Grass").Quad(26f, 6f).Color(P.Grass).At(0, -3f).Layer("Back", 0);
        ground.AddChild("Path").Quad(26f, 1.1f).Color(P.Hex(0xE3C48E)).At(0, -0.35f).Layer("Back", 1);
        float[] trees = { -10.5f, -4.2f, -1.8f, 3.4f, 5.6f, 10.5f };
        for (int i = 0; i < trees.Length; i++)
            ground.AddChild("Tree" + i).Sprite(ArtLibrary.Sprite(i % 2 == 0 ? "Tree" : "Bush")).At(trees[i], 0.6f).Scale(0.85f).Layer("Back", 2);
        ground.AddChild("Rock").Sprite(ArtLibrary.Sprite("Rock")).At(1.6f, -1.4f).Scale(0.7f).Layer("Back", 3);
        ground.AddChild("Sign").Sprite(ArtLibrary.Sprite("Flag")).At(4.8f, -0.2f).Scale(0.8f).Layer("Back", 3);

        // The village door at the right end: left at Zizo, it opens and he is home.
        var door = root.AddChild("Door").Sprite(ArtLibrary.Sprite("Door")).At(DoorX, GroundY - 0.1f).Scale(1.3f).Layer("Back", 6)
            .Collider(ColliderShape.Box(1.1f, 1.8f).At(0, 0.9f));
        for (int i = -1; i <= 1; i += 2)
            door.AddChild("House" + (i < 0 ? "L" : "R")).Sprite(ArtLibrary.Sprite("Wall")).At(i * 1.05f, 0.95f).Scale(0.8f, 1.5f).Layer("Back", 5);
        door.AddChild("Roof").Sprite(ArtLibrary.Sprite("Triangle")).At(0, 2.45f).Scale(2.7f, 1.1f).Layer("Back", 5);
        Slider(door, 1f, Reach);
        var doorPlayer = door.SceneObject.AddComponent<ClipPlayer>();
        doorPlayer.PlayAutomatically = false;
        doorPlayer.AddClip(DoorOpenClip(), "Open");
        door.With<UnitActionPlayAnimation>(a =>
            {
                a.id = 1;
                a.key = "Open";
                a.disableInput = true;
                a.isLevelComplete = true;
            })
            .With<ActionTriggerOverlap>(t =>
            {
                t.IsOneShot = true;
                t.sound = "OpenDoor";
            })
            .Then((go, kit) =>
            {
                var t = go.GetComponent<ActionTriggerOverlap>()!;
                t.targetUnit = kit.Find("Zizo").GetComponent<Unit>();
                t.actions.Add(new TargetAction(go.GetComponent<Unit>()!, 1));
            });

        // The ogre asleep at the left end: left at Zizo, it wakes and strikes.
        var ogre = root.AddChild("Ogre").At(OgreX, GroundY - 0.1f);
        LevelsContent.CastMember(ogre, "Ogre", 20).With<CharacterBase>();
        LevelsContent.HoldPose(ogre.SceneObject, "Breathe");
        ogre.Collider(ColliderShape.Box(1.4f, 2.2f).At(0, 1.1f));
        Slider(ogre, 1f, Reach);
        ogre.With<LevelID2Ogre>(a => a.id = 1)
            .With<ActionTriggerOverlap>(t => t.IsOneShot = true)
            .Then((go, kit) =>
            {
                var t = go.GetComponent<ActionTriggerOverlap>()!;
                t.targetUnit = kit.Find("Zizo").GetComponent<Unit>();
                t.actions.Add(new TargetAction(go.GetComponent<Unit>()!, 1));
                var a = go.GetComponent<LevelID2Ogre>()!;
                a.ogre = go.GetComponent<CharacterBase>();
                a.zizo = kit.Find("Zizo").GetComponent<CharacterBase>();
                go.GetComponent<CharacterBase>()!.anim = go.GetComponent<SimpleAnimationController>();
            });

        // Zizo stays in the middle and only turns and runs; the scene moves under him.
        var zizo = root.AddChild("Zizo").At(0, GroundY - 0.05f);
        LevelsContent.CastMember(zizo, "Zizo", 30).With<Unit>().With<CharacterBase>()
            .Collider(ColliderShape.Box(1.0f, 2.2f).At(0, 1.1f))
            .Then((go, _) => go.GetComponent<CharacterBase>()!.anim = go.GetComponent<SimpleAnimationController>());

        // The finger's handle: the whole play area.
        root.AddChild("Controller").At(0, -0.3f).Collider(ColliderShape.Box(7.2f, 9.4f))
            .With<LevelID2Controller>(c => c.interaction = Unit.Interaction.Drag)
            .Link<LevelID2Controller, SimpleAnimationController>("Zizo", (c, a) => c.zizoAnim = a)
            .Link<LevelID2Controller>("Zizo", (c, z) => c.zizo = z.Transform)
            .Then((go, kit) =>
            {
                var c = go.GetComponent<LevelID2Controller>()!;
                foreach (var name in new[] { "FarHills", "Ground", "Door", "Ogre" })
                    c.slidingUnits.Add(kit.Find(name).GetComponent<SlidingUnit>()!);
            });
    }

    /// <summary>Makes the object a sliding part of the scene: horizontal, following the finger by
    /// <paramref name="ratio"/>, within <paramref name="reach"/> of its start either way. The finger drags the
    /// controller, never a part, and parts keep their own drawing order.</summary>
    private static void Slider(ObjectBuilder b, float ratio, float reach) => b.With<SlidingUnit>(s =>
    {
        s.dir = SlidingUnit.Dir.Horizontal;
        s.dragRatio = ratio;
        s.minDistance = -reach;
        s.maxDistance = reach;
        s.interaction = Unit.Interaction.None;
        s.FixedOrder = true;
    });

    private static AnimationClip DoorOpenClip()
    {
        var clip = new AnimationClip("Open") { WrapMode = ClipWrapMode.Once };
        clip.Sprites("", (0f, ArtLibrary.Sprite("Door")), (0.25f, ArtLibrary.Sprite("DoorOpen")));
        clip.Length = 0.7f;
        return clip;
    }
}
