using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// An icicle over level 316's floor: burnt, it drops (once) and falls faster and faster. Whoever stands in the zone
/// under it when its tip comes down is struck, judged by Zave's distance from the mirror: on her own side of the
/// glass it is the double, on the icicles' side it is Zave herself. A drop that strikes nobody lets the player try
/// again.
/// </summary>
public class LevelID316Icicle : FireballTarget
{
    public Transform? tip;
    public BoxCollider2D? detectArea;
    public LevelID316Zave? zave;
    public NoiseDead? dead;
    public bool isHit;

    public const float StartSpeed = 10f;
    /// <summary>The speed grows by this factor every 60th of a second, whatever the frame rate.</summary>
    public const float Gain = 1.02f;

    public override void Hit(Fireball f)
    {
        if (isHit) return;
        isHit = true;
        IsDead = true;
        StartSequence(CoFall());
    }

    private IEnumerator CoFall()
    {
        var level = GameController.Instance?.level;
        level?.SetInputState(false);
        level?.PlaySEInList("Hit");
        float speed = StartSpeed;
        while (true)
        {
            float dt = Time.DeltaTime;
            var p = Transform.Position;
            Transform.Position = new Vector3(p.X, p.Y - speed * dt, p.Z);
            speed *= MathF.Pow(Gain, dt * 60f);
            if (tip == null || detectArea == null) break;
            var zone = detectArea.Bounds;
            float y = tip.Position.Y;
            if (y < zone.Min.Y)
            {
                level?.SetInputState(true);
                break;
            }
            float x = zave != null ? MathF.Abs(zave.Transform.Position.X) : float.NaN;
            if (y < zone.Max.Y && x >= zone.Min.X && x < zone.Max.X)
            {
                if (zave!.Transform.Position.X < 0f) zave.Win();
                else zave.Dead();
                break;
            }
            yield return null;
        }
        dead?.Dead(1f, 0f, false);
        yield return new WaitForSeconds(1f);
        SceneObject.SetActive(false);
    }
}
