using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 11, blinding the teacher: the classroom, the teacher at the blackboard watching the class, Zizo at his
/// desk and the door on the left. A finger resting on the teacher covers her eyes; while it does, another finger
/// takes Zizo out through the door.
/// </summary>
internal static class Level011Content
{
    public const int Id = 11;

    private const float DoorX = -2.6f, DoorFeetY = -1.3f;

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0xE8D6B4), P.Hex(0xF4E9D4), ("Blind", "Select2"), ("Drag", "Select3"));
        var world = root.AddChild("World");
        // The room: wall, wainscot, floor (deep enough for the view's move at the end), board and windows.
        world.AddChild("BackWall").Quad(9f, 9f).Color(P.Hex(0xE6D2A8)).At(0, 2.5f).Layer("Bg", 1);
        world.AddChild("Wainscot").Quad(9f, 1.0f).Color(P.Hex(0xB98A5A)).At(0, -0.9f).Layer("Bg", 2);
        world.AddChild("Floor").Quad(9f, 9f).Color(P.Hex(0xA87A4E)).At(0, -5.9f).Layer("Bg", 2);
        world.AddChild("Blackboard").Sprite(ArtLibrary.Sprite(StoryPropArt.Blackboard)).At(0.9f, 2.3f).Scale(1.2f).Layer("Back", 1);
        world.AddChild("Window").Quad(1.2f, 1.5f).Color(P.Hex(0x9ED0EE)).At(-1.8f, 3.0f).Layer("Back", 1);
        world.AddChild("Door").Sprite(ArtLibrary.Sprite("Door")).At(DoorX, DoorFeetY).Scale(1.3f).Layer("Back", 2);
        // The door area; its transform lies 3 below the door's foot, where Zizo is put when he slips out.
        world.AddChild("DoorArea").At(DoorX, DoorFeetY - 3f).Collider(ColliderShape.Box(1.4f, 2.2f).At(0, 4.1f));

        // The teacher, facing the class, a calm face over her own so an expression shows when it is taken off.
        var teacher = world.AddChild("Teacher").At(1.7f, -1.1f).Mirror().Collider(ColliderShape.Box(1.4f, 2.8f).At(0, 1.4f));
        StoryLevelKit.Member<Vurarazev>(teacher, "Vurarazev", 10);
        PoseClipBaker.AddMove(teacher.SceneObject, "Angry", StoryLevelKit.Angry, 0.12f);
        var look = Cast.Look("Vurarazev");
        var face = teacher.SceneObject.Transform.Find(CastRig.RigName + "/" + CastRig.Head + "/" + CastRig.Face)!.SceneObject;
        var calm = new SceneObject("FaceCalm");
        calm.Transform.SetParent(face.Transform.Parent, false);
        calm.Transform.LocalPosition = face.Transform.LocalPosition;
        calm.Transform.LocalRotation = face.Transform.LocalRotation;
        calm.Transform.LocalScale = face.Transform.LocalScale;
        var faceRenderer = face.GetComponent<SpriteRenderer>()!;
        var calmRenderer = calm.AddComponent<SpriteRenderer>();
        calmRenderer.Sprite = ArtLibrary.Sprite(Faces.Name(look.Face, Expression.Normal));
        calmRenderer.SortingLayerName = faceRenderer.SortingLayerName;
        calmRenderer.SortingOrder = faceRenderer.SortingOrder + 1;
        calmRenderer.FlipX = faceRenderer.FlipX;
        calmRenderer.Color = faceRenderer.Color;
        teacher.With<Vurarazev>(v => v.face = calmRenderer)
            .With<LevelID11Teacher>(t => t.FixedOrder = true)
            .Link<LevelID11Teacher, Vurarazev>("Teacher", (t, v) => t.vurarazev = v);

        // The class: two rows of desks, two classmates, and Zizo at the front row.
        for (int r = 0; r < 2; r++)
            for (int i = 0; i < 2; i++)
                world.AddChild($"Desk{r}_{i}").Sprite(ArtLibrary.Sprite(StoryPropArt.Desk)).At(-0.9f + i * 2.4f, -3.3f - r * 1.9f).Scale(0.9f)
                    .Layer("Front", r * 10);
        LevelsContent.CastMember(world.AddChild("Classmate0").At(1.5f, -3.0f).Scale(0.8f), "Pepe", 2);
        LevelsContent.CastMember(world.AddChild("Classmate1").At(-0.9f, -4.9f).Scale(0.8f), "Zave", 12);

        var zizo = world.AddChild("Zizo").At(1.5f, -4.9f).Scale(0.85f).Collider(ColliderShape.Box(1.0f, 2.0f).At(0, 1.0f));
        StoryLevelKit.Member<Zizo>(zizo, "Zizo", 12);
        zizo.With<LevelID11Zizo>()
            .Link<LevelID11Zizo, LevelID11Teacher>("Teacher", (z, t) => z.teacher = t)
            .Link<LevelID11Zizo, Zizo>("Zizo", (z, c) => z.zizo = c)
            .Link<LevelID11Zizo, BoxCollider2D>("DoorArea", (z, c) => z.doorCol = c)
            .Link<LevelID11Zizo>("World", (z, w) => z.world = w.Transform);
    }
}
