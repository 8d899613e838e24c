/*
 * Plays the ending as one timed coroutine. LevelID265Controller calls InitComplete while the view
 * is faded out, to put the body and shadow at their start values, then yields on CoComplete once
 * it has faded in. The swoop and both halves of the flash run through Over, which hands their
 * callbacks a fraction from 0 to 1. A missing scene reference skips its own step and leaves the
 * timing of the rest as it is.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>The scene outside the shaft: Beelzebub swoops down out of the sky, a flash turns the land to ice, and he
/// dissolves away.</summary>
public class LevelID265Complete : Component
{
    public CharacterBase? beelzebub;
    public SceneObject? beelzebubBody;
    public Vector3 beelzebubStartPos;
    public SceneObject? beelzebubShadow;
    public Vector3 beelzebubShadowStartScale;
    public Vector3 beelzebubShadowendScale;
    public ParticleSystem? particle;
    public SceneObject? bg1;
    public SceneObject? bg2;
    public SpriteRenderer? flash;

    public void InitComplete()
    {
        if (beelzebubBody != null) beelzebubBody.Transform.LocalPosition = beelzebubStartPos;
        if (beelzebubShadow != null) beelzebubShadow.Transform.LocalScale = beelzebubShadowStartScale;
        GameController.Instance?.level?.PlaySEInList("Quake");
    }

    public IEnumerator CoComplete()
    {
        var gc = GameController.Instance;
        var level = gc?.level;
        level?.PlaySEInList("Fly");
        yield return Over(3f, t =>
        {
            if (beelzebubBody != null) beelzebubBody.Transform.LocalPosition = Vector3.Lerp(beelzebubStartPos, Vector3.Zero, t);
            if (beelzebubShadow != null) beelzebubShadow.Transform.LocalScale = Vector3.Lerp(beelzebubShadowStartScale, beelzebubShadowendScale, t);
        });
        level?.PlaySEInList("Monster");
        // The flash's colour is read before SetFlash overwrites it and serves as the peak: with an
        // alpha of 0.8, t = 0.5 gives 0.4.
        var full = flash != null ? flash.Color : Color.White;
        flash?.SceneObject.SetActive(true);
        yield return Over(0.5f, t => SetFlash(full, t));
        // The backgrounds swap between the flash's rise and its fall, when it covers the most.
        bg1?.SetActive(false);
        bg2?.SetActive(true);
        level?.PlaySEInList("Freeze");
        yield return Over(0.5f, t => SetFlash(full, 1f - t));
        yield return new WaitForSeconds(0.5f);
        beelzebub?.dead?.Dead(1f, 0f, false);
        if (particle != null)
        {
            particle.Looping = false;
            particle.Stop();
        }
        yield return new WaitForSeconds(1f);
    }

    private void SetFlash(Color full, float t)
    {
        if (flash != null) flash.Color = new Color(full.R, full.G, full.B, full.A * t);
    }

    /// <summary>Runs <paramref name="action"/> with the fraction of <paramref name="time"/> gone, clamped to 0..1.</summary>
    private static IEnumerator Over(float time, Action<float> action)
    {
        var gc = GameController.Instance;
        // Without a controller to time the steps, the callback runs once with 1, so the end state
        // is still reached.
        if (gc != null) yield return gc.CoTimeAction(time, t => action(Maths.Clamp01(t)));
        else action(1f);
    }
}
