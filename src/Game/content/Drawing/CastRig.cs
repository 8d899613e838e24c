using Platform;

namespace Morvane.Content.Drawing;

/// <summary>
/// The one rig every character stands on: legs, body, arms, head with its face, and the held item,
/// each a child object at its joint, so a pose is a set of part turns and offsets.
/// </summary>
public static class CastRig
{
    public const string Root = "Root", LegBack = "LegBack", LegFront = "LegFront", Tail = "Tail", Body = "Body",
        ArmBack = "ArmBack", Head = "Head", Face = "Face", ArmFront = "ArmFront", Item = "Item";

    /// <summary>A part's rest place in units (feet at the origin) and its drawing order.</summary>
    public readonly record struct Joint(string Part, string? Parent, float X, float Y, int Order, bool Back = false, float Turn = 0f);

    public static readonly Joint[] Joints =
    {
        new(Tail, null, -0.18f, 0.42f, -1),
        new(LegBack, null, -0.09f, 0.4f, 0, true),
        new(ArmBack, null, -0.22f, 0.84f, 1, true),
        new(LegFront, null, 0.09f, 0.4f, 2),
        new(Body, null, 0f, 0.3f, 3),
        new(Head, null, 0f, 0.86f, 5),
        new(Face, Head, 0.1f, (CastParts.HeadCy - CastParts.HeadH * CastParts.HeadPivotY - 8f) / ArtLibrary.PixelsPerUnit, 6),
        new(Item, ArmFront, 0.02f, -0.44f, 7),
        new(ArmFront, null, 0.2f, 0.84f, 8),
    };

    private static readonly Color backShade = new(0.8f, 0.8f, 0.86f);

    /// <summary>The child that poses move as a whole (lifts, falls, turns), so the character object itself stays where content put it.</summary>
    public const string RigName = "Rig";
    public const string Shadow = "Shadow", Sweat = "Sweat";

    internal static void Build(SceneObject root, Look look, int baseOrder)
    {
        var made = new Dictionary<string, SceneObject>();
        string n = "Cast/" + look.Name + "/";
        // The shadow stays on the ground whatever the pose does.
        var shadow = new SceneObject(Shadow);
        shadow.Transform.SetParent(root.Transform, false);
        shadow.Transform.LocalScale = new Vector3(0.9f * look.Size * MathF.Sqrt(look.Bulk), 0.9f * look.Size, 1f);
        var sr = shadow.AddComponent<SpriteRenderer>();
        sr.Sprite = ArtLibrary.Sprite("Shadow");
        sr.SortingOrder = baseOrder - 2;
        var rig = new SceneObject(RigName);
        rig.Transform.SetParent(root.Transform, false);
        rig.Transform.LocalScale = new Vector3(look.Size, look.Size, 1f);
        // Parents before children: the face sits on the head, the item in the front hand.
        foreach (var j in Joints.OrderBy(j => j.Parent is null ? 0 : 1))
        {
            string? sprite = j.Part switch
            {
                Tail => look.Tail ? n + "Tail" : null,
                LegBack or LegFront => n + "Leg",
                ArmBack or ArmFront => n + "Arm",
                Body => n + "Body",
                Head => n + "Head",
                Face => Faces.Name(look.Face, Expression.Normal),
                Item => look.Item != ItemKind.None ? n + "Item" : null,
                _ => null,
            };
            if (sprite is null) continue;
            var go = new SceneObject(j.Part);
            var parent = j.Parent is null ? rig : made[j.Parent];
            go.Transform.SetParent(parent.Transform, false);
            go.Transform.LocalPosition = RestPosition(look, j);
            go.Transform.LocalRotation = Quaternion.Euler(0, 0, RestTurn(look, j));
            var r = go.AddComponent<SpriteRenderer>();
            r.Sprite = ArtLibrary.Sprite(sprite);
            r.SortingOrder = baseOrder + j.Order;
            if (j.Back) r.Color = backShade;
            made[j.Part] = go;
        }
        // The sweat mark beside the head, hidden until a script shows it.
        var sweat = new SceneObject(Sweat);
        sweat.Transform.SetParent(rig.Transform, false);
        sweat.Transform.LocalPosition = new Vector3(0.42f, 1.62f, 0);
        var sw = sweat.AddComponent<SpriteRenderer>();
        sw.Sprite = ArtLibrary.Sprite("Sweat");
        sw.SortingOrder = baseOrder + 9;
        sweat.SetActive(false);
        root.AddComponent<CharacterRig>().Look = look;
    }

    /// <summary>A part's place at rest; the arms of a bulky body sit wider.</summary>
    public static Vector3 RestPosition(Look look, Joint joint) =>
        new(joint.X * (joint.Parent is null && joint.Part is ArmBack or ArmFront ? look.Bulk : 1f), joint.Y, 0);

    public static Joint JointOf(string part) => Joints.First(j => j.Part == part);

    /// <summary>A part's turn at rest. A club is held leaning forward, so the big head behind it stays in view.</summary>
    public static float RestTurn(Look look, Joint joint) =>
        joint.Turn + (joint.Part == Item && look.Item == ItemKind.Club ? -40f : 0f);
}
