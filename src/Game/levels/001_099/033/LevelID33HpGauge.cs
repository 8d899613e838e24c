using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// A fighter's life gauge that the player can drag. Dropped on the other fighter's gauge, a gauge below its maximum
/// trades its value and maximum with that gauge; a full gauge only goes home.
/// </summary>
public class LevelID33HpGauge : DragAndDropOrderUnit
{
    public Gauge? gauge;
    public LevelID33HpGauge? op;
    public SceneObject? gaugeSwitchEffect;
    public CharacterBase? myChara;

    /// <summary>How long the swap's sparkle stays before it dissolves.</summary>
    public const float SwitchEffectTime = 0.5f;

    private static Level? CurrentLevel => GameController.Instance?.level;

    public override void EndDrag()
    {
        if (op == null || !IsIntersects(op.col))
        {
            base.EndDrag();
            return;
        }
        // Dropped on the other gauge: home at once without the drop sound, and the drawing order put back so the
        // gauge does not stay above everything.
        EndDragNoSound();
        if (gauge != null && gauge.val < gauge.max) StartSequence(CoSwitch());
    }

    public IEnumerator CoSwitch()
    {
        var level = CurrentLevel;
        level?.SetInputState(false);
        ShowSwitchEffect(Transform.Position);
        if (op != null) ShowSwitchEffect(op.Transform.Position);
        level?.PlaySEInList("SwitchGauges");
        yield return new WaitForSeconds(0.2f);

        if (gauge != null && op?.gauge is { } other)
        {
            int val = gauge.val, max = gauge.max;
            gauge.SetValue(other.val, other.max);
            other.SetValue(val, max);
            if (gauge.val < other.val)
            {
                myChara?.ShowSweat(true);
                op.myChara?.ShowSweat(false);
            }
            else if (gauge.val > other.val)
            {
                myChara?.ShowSweat(false);
                op.myChara?.ShowSweat(true);
            }
        }
        level?.SetInputState(true);
    }

    private void ShowSwitchEffect(Vector3 at)
    {
        if (gaugeSwitchEffect == null || GameController.Instance is not { } gc) return;
        var copy = gc.ShowParticle(gaugeSwitchEffect, at);
        if (copy.GetComponent<HitEffect>() is { } fx)
        {
            fx.IsDestroy = true;
            fx.Show(new Vector3(at.X, at.Y, 0), SwitchEffectTime, SwitchEffectTime, 0);
        }
    }
}
