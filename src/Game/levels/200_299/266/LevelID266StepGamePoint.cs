using System.Collections;
using Platform;

namespace Morvane;

/// <summary>A stone of one of the two sets: it rises out of the water on its set's turns and sinks on the others.</summary>
public class LevelID266StepGamePoint : StepGamePoint
{
    /// <summary>The turn parity at which this stone is up.</summary>
    public int rotation;
    public NoiseDead? dead;
    public SceneObject? stepBody;
    /// <summary>The body's local height sunk (x) and up (y).</summary>
    public Vector2 stepBodyY;
    public SceneObject? coinShining;

    public void ShowStep(bool isAnim)
    {
        IsDead = false;
        if (isAnim) StartSequence(CoShowStep(0.5f));
        else
        {
            SetBodyY(stepBodyY.Y);
            dead?.SetOpacity(1f);
            coinShining?.SetActive(true);
        }
    }

    public void HideStep(bool isAnim)
    {
        IsDead = true;
        coinShining?.SetActive(false);
        if (isAnim) StartSequence(CoHideStep(0.5f));
        else
        {
            SetBodyY(stepBodyY.X);
            dead?.SetOpacity(0f);
        }
    }

    public IEnumerator CoShowStep(float time)
    {
        dead?.Appear(time, 0f);
        yield return Over(time, t => SetBodyY(stepBodyY.X + (stepBodyY.Y - stepBodyY.X) * t));
        if (!IsDead) coinShining?.SetActive(true);
    }

    public IEnumerator CoHideStep(float time)
    {
        dead?.Dead(time, 0f, false);
        yield return Over(time, t => SetBodyY(stepBodyY.Y + (stepBodyY.X - stepBodyY.Y) * t));
    }

    private void SetBodyY(float y)
    {
        if (stepBody == null) return;
        var p = stepBody.Transform.LocalPosition;
        stepBody.Transform.LocalPosition = new Vector3(p.X, y, p.Z);
    }

    private static IEnumerator Over(float time, Action<float> action)
    {
        var gc = GameController.Instance;
        if (gc != null) yield return gc.CoTimeAction(time, t => action(Maths.Clamp01(t)));
        else action(1f);
    }
}
