using Morvane.Content.Drawing;
using Platform;
using Platform.UI;

namespace Morvane.Content;

/// <summary>
/// A figure's view: its pedestal and the cast member on it, laid out from the character's own painted parts at
/// their rig places and in the figure's pose, as a UI tree whose origin is the pedestal's foot. 560 units tall at
/// scale 1 (the result panel); the collection shows it at 0.35 and the preview at 0.6.
/// </summary>
internal static class FigureViews
{
    public const float Width = 400f, Height = 560f, FeetY = 78f;
    private static readonly Color backShade = new(0.8f, 0.8f, 0.86f);
    private static readonly Color gold = new(1f, 0.84f, 0.36f);

    public static SceneObject Build(FigureCatalogue.Entry e)
    {
        var root = new SceneObject("Figure" + e.Id);
        var rt = RectTransform.Of(root);
        rt.Set(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(Width, Height));
        rt.Pivot = new Vector2(0.5f, 0f);
        var pedestal = UIBuild.Image(rt, "Pedestal", new Vector2(0.5f, 0f), new Vector2(0, 60), new Vector2(340, 120), Color.White, ArtLibrary.Sprite(GachaArt.Pedestal(e.Rarity)));
        pedestal.RaycastTarget = false;

        var look = Cast.Look(e.Look);
        var pose = Poses.Get(e.Pose);
        // Every figure stands about the same height: a big creature is carved a little smaller.
        float unit = 200f / look.Size * (0.85f + 0.15f * look.Size);
        var statue = UIBuild.Child(rt, "Statue", new Vector2(0.5f, 0f), new Vector2(0, FeetY), Vector2.Zero);
        var rootPose = pose.Find(CastRig.Root);
        statue.AnchoredPosition += new Vector2((rootPose?.Dx ?? 0) * unit * look.Size, (rootPose?.Dy ?? 0) * unit * look.Size);
        statue.Transform.LocalRotation = Quaternion.Euler(0, 0, rootPose?.Turn ?? 0);
        float s = unit * look.Size;
        Color tint = e.Golden ? gold : Color.White;
        string n = "Cast/" + look.Name + "/";

        var made = new Dictionary<string, RectTransform>();
        foreach (var j in CastRig.Joints.Where(j => j.Parent is null).OrderBy(j => j.Order))
        {
            string? sprite = SpriteOf(look, j.Part, n);
            if (sprite is null) continue;
            var node = Joint(statue, j, look, pose, s);
            // Children before the part's own picture where the rig draws them under it (the item under the hand).
            if (j.Part == CastRig.ArmFront && look.Item != ItemKind.None && pose.Find(CastRig.Item) is not { Visible: false })
            {
                var itemJoint = CastRig.JointOf(CastRig.Item);
                var item = Joint(node, itemJoint, look, pose, s);
                Picture(item, n + "Item", s, tint);
            }
            Picture(node, sprite, s, j.Back ? backShade * tint : tint);
            if (j.Part == CastRig.Head)
            {
                var faceJoint = CastRig.JointOf(CastRig.Face);
                var face = Joint(node, faceJoint, look, pose, s);
                Picture(face, Faces.Name(look.Face, pose.Face), s, e.Golden ? Color.Lerp(gold, Color.White, 0.3f) : Color.White);
            }
            made[j.Part] = node;
        }
        return root;
    }

    private static string? SpriteOf(Look look, string part, string n) => part switch
    {
        CastRig.Tail => look.Tail ? n + "Tail" : null,
        CastRig.LegBack or CastRig.LegFront => n + "Leg",
        CastRig.ArmBack or CastRig.ArmFront => n + "Arm",
        CastRig.Body => n + "Body",
        CastRig.Head => n + "Head",
        _ => null,
    };

    /// <summary>A point without size at the joint's place, turned by the rest turn and the pose.</summary>
    private static RectTransform Joint(RectTransform parent, CastRig.Joint j, Look look, Pose pose, float s)
    {
        var p = pose.Find(j.Part);
        var rest = CastRig.RestPosition(look, j);
        var node = UIBuild.Child(parent, j.Part, new Vector2(0.5f, 0.5f), new Vector2((rest.X + (p?.Dx ?? 0)) * s, (rest.Y + (p?.Dy ?? 0)) * s), Vector2.Zero);
        node.Transform.LocalRotation = Quaternion.Euler(0, 0, CastRig.RestTurn(look, j) + (p?.Turn ?? 0));
        return node;
    }

    private static void Picture(RectTransform node, string sprite, float s, Color color)
    {
        var sp = ArtLibrary.Sprite(sprite);
        var size = sp.Size * s;
        var img = UIBuild.Image(node, "Picture", new Vector2(0.5f, 0.5f), Vector2.Zero, size, color, sp);
        img.RaycastTarget = false;
        img.RectTransform.Pivot = sp.Pivot;
        img.RectTransform.AnchoredPosition = Vector2.Zero;
    }
}
