using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 132, the frog's well: a side view of ledges up a mossy well. The frog is lifted ledge by ledge with the
/// finger, never more than a small hop above where it was picked up. The key lies under a slab on the right-hand
/// ledge; slid aside, it uncovers the key, the key opens the door on the top ledge, and the frog hops out.
/// </summary>
internal static class Level132Content
{
    public const int Id = 132;
    public const float Lift = 2.6f;

    /// <summary>The floors: centre x, top y, width. Each ledge has its own columns, so the frog always stands on
    /// the one floor of its column: the ground only at the left, then a low ledge, the key ledge, and the door ledge.</summary>
    public static readonly (string Name, float X, float Top, float Width)[] Floors =
    {
        ("Ground", 0f, -4f, 7.4f),
        ("LowLedge", -1.6f, -1.8f, 1.4f),
        ("KeyLedge", 2.3f, 0.4f, 2f),
        ("TopLedge", 0f, 2.6f, 1.8f),
    };

    public static void Build(SceneKit k)
    {
        var content = Engine.Current.Content;
        var root = LevelFrame.Story(k, Id, P.Hex(0x4E6B5A), P.Hex(0x2F4038));
        root.AddChild("Wall").Quad(8f, 14f).Color(P.Hex(0x56705F)).At(0, 0).Layer("Bg", 1);
        foreach (var (name, x, top, width) in Floors)
        {
            // The solid part is a child without a picture, so a finger on the frog in front of it finds the frog.
            var floor = root.AddChild(name).At(x, top - 0.25f).Layer("Back", 0);
            StoneCourse(floor, width);
            floor.AddChild("Solid").PhysicsLayer(FrogMazeFrog.FloorLayer).Collider(ColliderShape.Box(width, 0.5f));
        }

        var key = root.AddChild("Key").Sprite(ArtLibrary.Sprite("Key")).At(1.7f, 0.7f).Scale(0.6f).Layer("Back", 3).Collider(ColliderShape.Box(1f, 1f));
        var slab = root.AddChild("Slab").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(1f, 0.8f).Color(P.Hex(0x6F655A)).At(1.7f, 0.8f).Layer("Back", 5)
            .PhysicsLayer(FrogMazeFrog.FloorLayer).Collider(ColliderShape.Box(1f, 0.8f)).With<FrogMazeStep>(s =>
            {
                s.interaction = Unit.Interaction.Drag;
                s.dir = SlidingUnit.Dir.Horizontal;
                s.minDistance = 0f;
                s.maxDistance = 1f;
                s.FixedOrder = true;
            });
        var doorPicture = root.AddChild("Door").Sprite(ArtLibrary.Sprite("Door")).At(0f, 2.6f).Scale(0.9f).Layer("Back", 2);
        doorPicture.AddChild("Box").At(0f, 0.8f).Collider(ColliderShape.Box(1.1f, 1.5f));

        var frog = root.AddChild("Frog").At(-3f, -4f).Layer("Back", 10).Collider(ColliderShape.Box(0.8f, 0.8f).At(0f, 0.4f)).With<FrogMazeFrog>(f =>
        {
            f.dragHeight = Lift;
            f.IsGroundCheckByHead = false;
            f.jumpSound = content.Load<AudioClip>(ContentPaths.Sound("Jump"));
            f.FixedOrder = true;
            f.IgnoreScreenBounds = true;
        });
        frog.AddChild("Body").Sprite(ArtLibrary.Sprite(LogicBoardArt.FrogSide)).At(0, 0.4f).Scale(0.8f).Layer("Back", 11);
        var player = frog.SceneObject.AddComponent<ClipPlayer>();
        foreach (var clip in Clips()) player.AddClip(clip, clip.Name);
        frog.With<SimpleAnimationController>(a => a.anim = player);

        var zizo = root.AddChild("Zizo").At(1.6f, -4.0f).Scale(0.7f);
        LevelsContent.CastMember(zizo, "Zizo", 20).With<CharacterBase>();

        root.Then((go, kit) =>
        {
            string at = "Level_id" + Id + "/";
            var f = frog.SceneObject.GetComponent<FrogMazeFrog>()!;
            var step = slab.SceneObject.GetComponent<FrogMazeStep>()!;
            step.frog = f;
            f.step = step;
            f.anim = frog.SceneObject.GetComponent<SimpleAnimationController>();
            LevelsContent.Dissolvable(key.SceneObject);
            f.keyCol = key.SceneObject.GetComponent<BoxCollider2D>();
            f.doorDead = LevelsContent.Dissolvable(doorPicture.SceneObject);
            f.doorCol = kit.Find(at + "Door/Box").GetComponent<BoxCollider2D>();
            LevelsContent.Dissolvable(frog.SceneObject);
        });
    }

    /// <summary>The frog's states on its body: sitting, stretched for a leap while held, and a happy hop at the door.</summary>
    private static IEnumerable<AnimationClip> Clips()
    {
        AnimationClip Clip(string name, bool loop, params (float t, float sx, float sy, float dy)[] keys)
        {
            var clip = new AnimationClip(name) { WrapMode = loop ? ClipWrapMode.Loop : ClipWrapMode.Once };
            clip.Position("Body", keys.Select(k => (k.t, new Vector3(0, 0.4f + k.dy, 0))).ToArray());
            clip.Scale("Body", keys.Select(k => (k.t, new Vector3(0.8f * k.sx, 0.8f * k.sy, 1f))).ToArray());
            clip.Length = keys[^1].t;
            return clip;
        }
        yield return Clip("Default", false, (0f, 1f, 1f, 0f), (0.1f, 1f, 1f, 0f));
        yield return Clip("LeapPose", false, (0f, 1f, 1f, 0f), (0.15f, 0.85f, 1.25f, 0.05f));
        yield return Clip("Joy", true, (0f, 1f, 1f, 0f), (0.2f, 0.95f, 1.1f, 0.3f), (0.4f, 1f, 1f, 0f));
    }

    /// <summary>A ledge of the well as a course of stone blocks with moss along its top.</summary>
    private static void StoneCourse(ObjectBuilder floor, float width)
    {
        int n = Math.Max(1, (int)MathF.Round(width / 0.6f));
        float w = width / n;
        for (int i = 0; i < n; i++)
            floor.AddChild("Stone" + i).Sprite(ArtLibrary.Sprite("RoundBox")).Scale(w, 0.5f)
                .Color(i % 2 == 0 ? P.Hex(0x8C7B62) : P.Hex(0x9A896E)).At(-width / 2f + w * (i + 0.5f), 0).Layer("Back", 0);
        floor.AddChild("Moss").Quad(width - 0.06f, 0.09f).Color(P.Hex(0x6FA35A)).At(0, 0.22f).Layer("Back", 1);
    }
}
