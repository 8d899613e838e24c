using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>The bow of the trick shot: one arrow per level, sent along the aimed, bouncing line.</summary>
public class PinballAttackBowController : AimBowController
{
    public SceneObject? target;
    public HitEffect? hitEffect;

    public override void Shoot()
    {
        SoundManager.Instance?.StopBGM();
        level?.PlaySEInList("Hit", Vibration.Mode.Nope);
        base.Shoot();
        target?.SetActive(false);
        if (hitEffect != null)
        {
            var copy = EngineObject.Instantiate(hitEffect.SceneObject, hitEffect.Transform.Parent).GetComponent<HitEffect>()!;
            copy.Show(hitEffect.Transform.Position, 0.5f, 0f, 0);
        }
        IsInactive = true;
    }
}
