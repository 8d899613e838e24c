using Platform;

namespace Morvane;

/// <summary>The ground of level 55 as the nut bomb's target: every bomb that lands bursts there, and one that lands
/// on the trolley's start sets the trolley off.</summary>
public class LevelID55ArrowTarget : ArrowTarget
{
    public LevelID55Controller? controller;

    public override void OnArrowHit()
    {
        if (controller == null) return;
        if (controller.explosionEffect != null) GameController.Instance?.ShowParticle(controller.explosionEffect, hitPoint);
        var r = controller.trollyStartRect;
        if (r == null) return;
        var b = r.Bounds;
        if (hitPoint.X >= b.Min.X && hitPoint.X <= b.Max.X && hitPoint.Y >= b.Min.Y && hitPoint.Y <= b.Max.Y) controller.Finish();
    }
}
