/*
 * Runs two sequences side by side from StartAction: CoAppear times the mage's showing, and
 * CoAction moves him along a widening, rising spiral. CoAction turns his starting place into an
 * angle and a radius, then advances both each frame and never ends by itself. CoAppear ends it
 * with StopAllSequences and hides the object.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>A dark mage who fades in round a centre, spirals outward and upward while he is seen, and fades out.</summary>
public class LevelID336DarkMage : Component
{
    public CharacterBase? chara;
    public Transform? center;
    /// <summary>Seconds per turn.</summary>
    public float period = 2f;
    /// <summary>Radius growth per second.</summary>
    public float expandSpeed = 0.5f;
    /// <summary>0: no limit.</summary>
    public float maxRadius;
    public float startUpSpeed = 0.5f;
    public float upAcceleration = 1f;
    /// <summary>0: no limit.</summary>
    public float maxUpSpeed;
    public float angleDeg;
    public float radius;
    public float upSpeed;
    public float yOffset;

    public void StartAction()
    {
        SceneObject.SetActive(true);
        StartSequence(CoAppear(2.5f));
        StartSequence(CoAction());
    }

    private IEnumerator CoAppear(float time)
    {
        chara?.dead?.Appear(2f, 0f);
        yield return new WaitForSeconds(time + 2f);
        chara?.dead?.Dead(2f, 0f, false);
        yield return new WaitForSeconds(3f);
        // CoAction loops forever, so it is stopped here, 7.5 seconds after the start (4.5 + 3). No
        // yield follows, so the hiding below still runs.
        StopAllSequences();
        SceneObject.SetActive(false);
    }

    private IEnumerator CoAction()
    {
        var c = center != null ? center.Position : Transform.Position;
        var p = Transform.Position;
        float dx = p.X - c.X, dy = p.Y - c.Y;
        radius = MathF.Sqrt(dx * dx + dy * dy);
        angleDeg = MathF.Atan2(dy, dx) * 180f / MathF.PI;
        yOffset = 0f;
        upSpeed = startUpSpeed;
        while (true)
        {
            // Stated per frame, with the frame's time.
            float dt = Time.DeltaTime;
            // With period 2 a frame of 0.05 seconds adds 9 degrees; period must not be 0.
            angleDeg += dt * 360f / period;
            radius += dt * expandSpeed;
            if (maxRadius > 0f) radius = MathF.Min(radius, maxRadius);
            upSpeed += dt * upAcceleration;
            if (maxUpSpeed > 0f) upSpeed = MathF.Min(upSpeed, maxUpSpeed);
            // The rise is kept apart from the radius, so it shifts the circle without distorting
            // it.
            yOffset += dt * upSpeed;
            float a = angleDeg * MathF.PI / 180f;
            var at = center != null ? center.Position : c;
            Transform.Position = new Vector3(at.X + MathF.Cos(a) * radius, at.Y + MathF.Sin(a) * radius + yOffset, Transform.Position.Z);
            yield return null;
        }
    }
}
