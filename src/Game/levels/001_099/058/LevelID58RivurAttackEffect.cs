using System.Collections;
using Platform;

namespace Morvane;

/// <summary>The circle that warns where Rivur's attack lands: its outline is set at full size at once, and the
/// circle inside grows to fill it.</summary>
public class LevelID58RivurAttackEffect : Component
{
    public SceneObject? outline;
    public SceneObject? outlineMask;
    public SceneObject? effectCircle;
    public SceneObject? effectParticle;

    public void Show() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);

    public IEnumerator CoAttack(float size, float time)
    {
        if (outline != null) outline.Transform.LocalScale = new Vector3(size, size, size);
        float m = size - 0.1f;
        if (outlineMask != null) outlineMask.Transform.LocalScale = new Vector3(m, m, m);
        if (GameController.Instance is not { } gc) yield break;
        yield return gc.CoTimeAction(time, t =>
        {
            float f = Math.Clamp(t, 0f, 1f);
            if (effectCircle != null) effectCircle.Transform.LocalScale = Vector3.One * (size * f);
            if (effectParticle != null) effectParticle.Transform.LocalScale = Vector3.One * f;
        });
    }

    public void StartAttack(float size, float time) => StartSequence(CoAttack(size, time));
}
