using System.Collections;
using Platform;

namespace Morvane;

/// <summary>
/// A bomb with a burning fuse: lit for a time, its fill turns from the start to the end colour while the flame
/// creeps down the fuse; then it dissolves, the explosion shows and <see cref="OnExplosion"/> runs.
/// </summary>
public class BombBugBomb : Component
{
    public SpriteRenderer? fill;
    public NoiseDead? dead;
    public SceneObject? explosion;
    public Color startColor = Color.White;
    public Color endColor = Color.White;
    public SceneObject? fire;
    public SceneObject? body;

    /// <summary>How far the flame creeps down the fuse, in local units.</summary>
    public const float FUSE_LENGTH = 0.5f;

    public void StartExplosion(float time) => StartSequence(CoExplosion(time));

    private IEnumerator CoExplosion(float time)
    {
        var from = fire != null ? fire.Transform.LocalPosition : Vector3.Zero;
        var to = from - new Vector3(0, FUSE_LENGTH, 0);
        void Burn(float t)
        {
            float k = Maths.Clamp01(t);
            if (fill != null) fill.Color = startColor + (endColor - startColor) * k;
            if (fire != null) fire.Transform.LocalPosition = Vector3.Lerp(from, to, k);
        }
        var gc = GameController.Instance;
        if (gc != null) yield return gc.CoTimeAction(time, Burn);
        else Burn(1f);
        fire?.SetActive(false);
        dead?.Dead(0.5f, 0f, false);
        explosion?.SetActive(true);
        OnExplosion();
    }

    /// <summary>For level scripts: what the explosion does.</summary>
    public virtual void OnExplosion() { }
}
