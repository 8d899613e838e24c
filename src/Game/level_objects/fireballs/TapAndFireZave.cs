/*
 * Detect lights the staff only while it has no fire, so a tap on a burning one restarts neither
 * the sound nor the shrinking, and goes straight to the base Detect.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>A tap lights Zave's staff, whose flame then shrinks from five times its size into place.</summary>
public class TapAndFireZave : Unit
{
    public FireMagicZave? fireMagicZave;
    public AudioClip? chargeSound;

    public TapAndFireZave() => interaction = Interaction.Touch;

    public override bool Detect()
    {
        if (fireMagicZave != null && !fireMagicZave.HasFire)
        {
            fireMagicZave.SetFire(true);
            StartSequence(CoCharge());
        }
        return base.Detect();
    }

    private IEnumerator CoCharge()
    {
        if (chargeSound != null) SoundManager.Instance?.PlaySE(chargeSound, false);
        var flame = fireMagicZave?.fireOnStick;
        // Without a flame object the sound has still played; only the shrinking is skipped.
        if (flame == null) yield break;
        var start = new Vector3(5, 5, 5);
        var end = new Vector3(1, 1, 1);
        // Halfway, t = 0.5 gives 5 - 4 * 0.5 = 3; the clamp stops the scale at 1.
        yield return LevelTime.CoTimeAction(0.5f, t => flame.Transform.LocalScale = start + (end - start) * Maths.Clamp01(t));
    }
}
