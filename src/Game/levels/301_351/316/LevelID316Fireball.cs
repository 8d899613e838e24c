using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>A fireball of level 316: it burns an icicle it reaches, and it stops at the mirror. The one from the right
/// side bursts against the glass; the one from the left fades into it.</summary>
public class LevelID316Fireball : Fireball
{
    public bool FromRightSide { get; set; }
    public SceneObject? fireHitEffect;

    public override bool CheckHit()
    {
        if (base.CheckHit()) return true;
        var p = Transform.Position;
        if (FromRightSide && p.X < 0f)
        {
            if (fireHitEffect != null) GameController.Instance?.ShowParticle(fireHitEffect, p);
            GameController.Instance?.level?.PlaySEInList("Hit");
            return true;
        }
        return !FromRightSide && p.X > 0f;
    }
}
