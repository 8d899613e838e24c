/*
 * Runs one endless sequence, begun in Start, that moves and fades the object's own sprite. Each
 * round returns the drop to its home position while it is transparent, slides it through fade-in,
 * hold and fade-out, then waits unseen. Without a SpriteRenderer the sequence ends at once.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>A sweat drop that appears, slides down and fades, again and again at random intervals.</summary>
public class RandomSweat : Component
{
    public Vector2 intervalRange = new(0.5f, 1f);
    public Vector2 showingRange = new(0.5f, 1f);
    public float speed = 1f;

    protected override void Start() => StartSequence(CoSweat());

    private IEnumerator CoSweat()
    {
        var r = GetComponent<SpriteRenderer>();
        if (r == null) yield break;
        var clear = new Color(1, 1, 1, 0);
        r.Color = clear;
        float s = Util.RandF(intervalRange.X, intervalRange.Y);
        // The first wait depends on a draw, so drops started together can fall out of step.
        if (Util.Rand(100) <= 49) yield return new WaitForSeconds(s);
        var home = Transform.LocalPosition;
        while (true)
        {
            Transform.LocalPosition = home;
            // Shared by all three phases, so the slide runs on unbroken.
            var p = home;
            void Slide()
            {
                p.Y -= speed * Time.DeltaTime;
                Transform.LocalPosition = p;
            }
            yield return LevelTime.CoTimeAction(0.2f, f => { r.Color = Color.Lerp(clear, Color.White, Maths.Clamp01(f)); Slide(); });
            yield return LevelTime.CoTimeAction(Util.RandF(showingRange.X, showingRange.Y), _ => Slide());
            yield return LevelTime.CoTimeAction(0.2f, f => { r.Color = Color.Lerp(Color.White, clear, Maths.Clamp01(f)); Slide(); });
            yield return new WaitForSeconds(Util.RandF(intervalRange.X, intervalRange.Y));
        }
    }
}
