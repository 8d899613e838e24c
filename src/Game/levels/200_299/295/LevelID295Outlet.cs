/*
 * Treats a hold as a timer. StartDrag zeroes it, UpdateDrag turns it into one fraction that drives
 * the balloon's size, the body's squash and the tint, and EndDrag compares it with
 * TimeToExplosion. A full hold calls the controller's Finish, which judges who is in the gas; a
 * shorter one leaves the level running and can be tried again.
 */
using Platform;

namespace Morvane;

/// <summary>The gas outlet of level 295: held, it blows a balloon that swells and changes colour; let go after
/// <see cref="TimeToExplosion"/> seconds the balloon bursts and floods the gas zones, let go sooner it only puffs.</summary>
public class LevelID295Outlet : DragAndDropUnit
{
    public SceneObject? balloon;
    public SceneObject? body;
    public float TimeToExplosion = 2.5f;
    public Vector2 ballonScaleRange = new(0.3f, 1.6f);
    public Vector3 bodyStartScale = Vector3.One;
    public Vector3 bodyEndScale = Vector3.One;
    public Color endColor = Color.White;
    public List<SpriteRenderer> sprites = new();
    public float time;
    public SceneObject? smoke;
    public SceneObject? explosion;
    public LevelID295Controller? controller;

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        time = 0f;
        if (balloon != null)
        {
            balloon.SetActive(true);
            balloon.Transform.LocalScale = Vector3.One * ballonScaleRange.X;
        }
        smoke?.SetActive(false);
        level?.PlaySEInList("Balloon");
    }

    /// <summary>The outlet stays put while held, and the hold never ends by itself.</summary>
    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        time += Time.DeltaTime;
        // Clamped, so holding on past the full time changes nothing more, and a time of zero or
        // less counts as full at once. With 2.5 s and a range of 0.3 to 1.9, a hold of 1.25 s
        // gives 0.5 and a balloon scale of 1.1.
        float t = Maths.Clamp01(TimeToExplosion > 0f ? time / TimeToExplosion : 1f);
        if (balloon != null) balloon.Transform.LocalScale = Vector3.One * (ballonScaleRange.X + (ballonScaleRange.Y - ballonScaleRange.X) * t);
        if (body != null) body.Transform.LocalScale = bodyStartScale + (bodyEndScale - bodyStartScale) * t;
        var tint = Color.LerpUnclamped(Color.White, endColor, t);
        foreach (var s in sprites) if (s != null) s.Color = tint;
        return false;
    }

    public override void EndDrag()
    {
        base.EndDrag();
        level?.StopSEInList("Balloon");
        // Restores the looks but leaves time alone, because the test below still needs the length
        // of this hold.
        Reset();
        if (time >= TimeToExplosion)
        {
            level?.PlaySEInList("Explosion");
            explosion?.SetActive(true);
            controller?.Finish();
        }
        else
        {
            level?.PlaySEInList("Puff");
            smoke?.SetActive(false);
            smoke?.SetActive(true);
        }
    }

    public void Reset()
    {
        if (balloon != null)
        {
            balloon.Transform.LocalScale = Vector3.One * ballonScaleRange.X;
            balloon.SetActive(false);
        }
        if (body != null) body.Transform.LocalScale = bodyStartScale;
        foreach (var s in sprites) if (s != null) s.Color = Color.White;
    }
}
