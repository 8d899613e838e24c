using Morvane.Content.Drawing;
using Platform;

namespace Morvane.Content;

/// <summary>
/// The charge that shows on Zave's staff while her magic is ready: a holder "<c>name</c>" (inactive) with one round
/// crystal, moved onto the staff in her rig when the scene is built.
/// </summary>
internal static class StaffChargeKit
{
    /// <summary>The staff's orb is painted 96 pixels above the hand holding it; the charge stands just below its centre.</summary>
    public const float OrbAbovePivot = 90f;

    /// <summary>Adds the holder under <paramref name="world"/>, which must hold "Zave". The charge grows into place at the
    /// holder's own scale, so the holder sits on the staff unscaled and the crystal inside it keeps the size it was
    /// given here. The charge is drawn with <paramref name="art"/> (a round crystal unless told).</summary>
    public static ObjectBuilder Build(ObjectBuilder world, string name, Color color, float scale, string art = "Circle")
    {
        var holder = world.AddChild(name).Inactive()
            .Child("Crystal", b => b.Sprite(ArtLibrary.Sprite(art)).Color(color).Scale(scale).Layer("Front", 40));
        world.Then((go, _) =>
        {
            var staff = go.Transform.Find("Zave/" + CastRig.RigName + "/" + CastRig.ArmFront + "/" + CastRig.Item)!;
            var charge = go.Transform.Find(name)!;
            var crystal = charge.Find("Crystal")!;
            var size = crystal.LossyScale;
            charge.SetParent(staff, false);
            charge.LocalPosition = new Vector3(0, OrbAbovePivot / ArtLibrary.PixelsPerUnit, 0);
            charge.LocalScale = Vector3.One;
            var parent = staff.LossyScale;
            crystal.LocalScale = new Vector3(size.X / parent.X, size.Y / parent.Y, 1);
        });
        return holder;
    }
}
