using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// The bow beside the frog: pulled back like a catapult, it shows the frog's ballistic flight as dots while the aim
/// could shoot, and on release sends the frog leaping instead of loosing an arrow.
/// </summary>
public class FrogBowController : BowController
{
    public FrogBowFrog? frog;
    public DrawPredictionLine? drawPredictionLine;

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        bool end = base.UpdateDrag(point, offset);
        if (drawPredictionLine == null) return end;
        float a = pw * arrowPower;
        if (frog != null && a >= minPower && !DisableShoot && IsAngleOk())
        {
            var start = frog.Transform.Position + frog.bowControllerOffset;
            drawPredictionLine.DrawLine(new Vector2(start.X, start.Y), a * Direction());
        }
        else drawPredictionLine.ClearLine();
        return end;
    }

    private Vector2 Direction() => v.Magnitude <= 0.00001f ? Vector2.Zero : new Vector2(v.X, v.Y) / v.Magnitude;

    public override void EndDrag()
    {
        view?.SetActive(false);
        IsDragging = false;
        drawPredictionLine?.ClearLine();
        float a = pw * arrowPower;
        bool shot;
        if (a < minPower || DisableShoot || !IsAngleOk() || frog == null)
        {
            archerAnim?.PlayAnimSimple("Default");
            shot = false;
        }
        else
        {
            level?.PlaySEInList("Leap");
            frog.Shoot(a * Direction());
            shot = true;
        }
        onShootCallback?.Invoke(shot);
    }
}
