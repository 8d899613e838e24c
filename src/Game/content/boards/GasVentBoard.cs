using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// The gas vents: an outlet in the floor puffing green gas on its rhythm, squashable or not. Host levels and the
/// family's tests build their vents here, one plain <see cref="Vent"/> record each.
/// </summary>
internal static class GasVentBoard
{
    /// <summary>A vent at (<paramref name="X"/>, <paramref name="Y"/>, the floor line): gas for <paramref name="ActiveTime"/>
    /// seconds, none for <paramref name="Interval"/> (always on at 0), its clock starting at <paramref name="StartTime"/>;
    /// shut by a tap for <paramref name="SquashTime"/> seconds when <paramref name="Squash"/>; its gas reaching
    /// <paramref name="Reach"/> to either side.</summary>
    public sealed record Vent(float X, float Y, float Interval = 1f, float ActiveTime = 2f, float StartTime = 1f,
        bool Squash = false, float SquashTime = 2f, float Reach = 2.5f);

    /// <summary>The vent <paramref name="name"/> under <paramref name="parent"/>: its outlet "Outlet", the squashed
    /// outlet "Squashed" and the gas "Gas" (hidden until its first puff).</summary>
    public static ObjectBuilder Build(ObjectBuilder parent, string name, Vent v)
    {
        var vent = parent.AddChild(name).At(v.X, v.Y).Collider(ColliderShape.Box(1.1f, 0.9f).At(0, 0.1f))
            .With<GasVent>(g =>
            {
                g.interval = v.Interval;
                g.activeTime = v.ActiveTime;
                g.startTime = v.StartTime;
                g.TapAndSquash = v.Squash;
                g.squashTime = v.SquashTime;
                g.gasHitDetectLen = v.Reach;
                g.FixedOrder = true;
            });
        vent.AddChild("Outlet").Sprite(ArtLibrary.Sprite(v.Squash ? GravityArt.VentOutletSoft : GravityArt.VentOutlet)).At(0, 0.05f).Scale(0.8f).Layer("Back", 12);
        vent.AddChild("Squashed").Sprite(ArtLibrary.Sprite(GravityArt.VentSquashed)).At(0, -0.1f).Scale(0.8f).Layer("Back", 12).Inactive();
        vent.AddChild("Gas").At(0, 0.25f).Inactive().With<ParticleSystem>(ps =>
        {
            ps.Looping = true;
            ps.EmissionRate = 28f;
            ps.Shape = ParticleShape.Cone;
            ps.ConeAngle = 14f;
            ps.Radius = 0.2f;
            ps.StartLifetime = new MinMax(0.7f, 1.1f);
            ps.StartSpeed = new MinMax(1.6f, 2.4f);
            ps.StartSize = new MinMax(0.35f, 0.6f);
            ps.StartColor = P.Hex(0x9BD36A);
            ps.StartColor2 = P.Hex(0xC9E89A);
            ps.ColorOverLifetime = Gradient.TwoColor(new Color(1f, 1f, 1f, 0.85f), new Color(1f, 1f, 1f, 0f));
            ps.SortingLayerName = "Front";
        });
        return vent.Link<GasVent>("./Gas", (g, o) => g.gas = o)
            .Link<GasVent>("./Outlet", (g, o) => g.outlet = o)
            .Link<GasVent>("./Squashed", (g, o) => g.outletSquashed = o);
    }
}
