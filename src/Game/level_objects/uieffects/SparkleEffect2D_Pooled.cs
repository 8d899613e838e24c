/*
 * Builds all its sparkles in Awake and afterwards only moves, recolours and toggles them, so
 * nothing is created or destroyed while they twinkle. Update passes the unscaled frame time to
 * each SparkleInstance, which is a small state machine: its timer runs up to duration, then the
 * matching Start or Reset method sets up the next state. Position, size and times are drawn afresh
 * each round.
 */
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Sparkles twinkling at random places of a box: a fixed pool of sprites made once, each cycling through waiting,
/// fading in, showing and fading out. They run on the unscaled clock, so they keep twinkling under a pause.
/// </summary>
public class SparkleEffect2D_Pooled : Component
{
    public enum State { Waiting = 0, FadingIn = 1, Showing = 2, FadingOut = 3 }

    public Sprite? sparkleSprite;
    public int sparkleCount = 20;
    public Vector2 sizeRange = new(0.3f, 0.8f);
    public Vector2 sparkleIntervalRange = new(1f, 2.5f);
    public Vector2 fadeTimeRange = new(0.4f, 1f);
    public string sortingLayerName = "Default";
    public int sortingOrder;
    public BoxCollider2D? areaCollider;
    public List<SparkleInstance> instances = new();

    /// <summary>
    /// One pooled sparkle. Each state change zeroes timer and draws a new duration, so the two
    /// fields are meaningful only for the current state.
    /// </summary>
    public sealed class SparkleInstance
    {
        public Transform tf = null!;
        public SpriteRenderer sr = null!;
        public BoxCollider2D areaCollider = null!;
        public Vector2 sizeRange, fadeTimeRange, intervalRange;
        public State state = State.Waiting;
        public float timer;
        public float duration;

        public void StartFadeIn()
        {
            timer = 0f;
            duration = Util.RandF(fadeTimeRange);
            var size = areaCollider.Size;
            var offset = areaCollider.Offset;
            // The point is local to the parent and spread evenly about the box's offset: width 4
            // with offset 1 gives x from -1 to 3.
            tf.LocalPosition = new Vector3(offset.X + Util.RandF(-size.X / 2f, size.X / 2f), offset.Y + Util.RandF(-size.Y / 2f, size.Y / 2f), 0);
            float s = Util.RandF(sizeRange);
            tf.LocalScale = new Vector3(s, s, 1);
            // Made transparent before the renderer is enabled, otherwise the sparkle would flash
            // at its old place's last colour or at full strength.
            sr.Color = new Color(1, 1, 1, 0);
            sr.Enabled = true;
            state = State.FadingIn;
        }

        public void StartShowing()
        {
            timer = 0f;
            duration = Util.RandF(0.3f, 1f);
            state = State.Showing;
        }

        public void StartFadeOut()
        {
            timer = 0f;
            duration = Util.RandF(fadeTimeRange);
            state = State.FadingOut;
        }

        public void ResetToWaiting()
        {
            timer = 0f;
            duration = Util.RandF(intervalRange);
            sr.Enabled = false;
            state = State.Waiting;
        }

        /// <summary>
        /// Makes at most one state change per call; time beyond duration is dropped, not carried
        /// into the next state.
        /// </summary>
        public void Update(float dt)
        {
            timer += dt;
            switch (state)
            {
                case State.Waiting:
                    if (timer >= duration) StartFadeIn();
                    break;
                case State.FadingIn:
                    {
                        // A fade time of zero counts as finished at once, which avoids dividing by
                        // zero. With duration 0.5 and timer 0.25 the alpha is 0.5.
                        float r = duration > 0f ? timer / duration : 1f;
                        sr.Color = new Color(1, 1, 1, Maths.Clamp01(r));
                        if (r >= 1f) StartShowing();
                        break;
                    }
                case State.Showing:
                    if (timer >= duration) StartFadeOut();
                    break;
                case State.FadingOut:
                    {
                        // The mirror of the fade in: duration 0.5 and timer 0.4 leave alpha 0.2.
                        // The clamp covers a frame that overshoots the end.
                        float a = duration > 0f ? 1f - timer / duration : 0f;
                        sr.Color = new Color(1, 1, 1, Maths.Clamp01(a));
                        if (a <= 0f) ResetToWaiting();
                        break;
                    }
            }
        }
    }

    protected override void Awake()
    {
        // A collider set beforehand wins; this object's own is only the fallback.
        areaCollider ??= SceneObject.GetComponent<BoxCollider2D>();
        if (areaCollider == null)
        {
            Log.Warning(SceneObject.Name + ": SparkleEffect2D_Pooled needs a box collider for its area");
            Enabled = false;
            return;
        }
        for (int i = 0; i < sparkleCount; i++)
        {
            var go = new SceneObject("Sparkle");
            go.Transform.SetParent(Transform, false);
            var sr = go.AddComponent<SpriteRenderer>();
            sr.Sprite = sparkleSprite;
            sr.SortingLayerName = sortingLayerName;
            sr.SortingOrder = sortingOrder;
            sr.Enabled = false;
            // New sparkles begin in Waiting with a first delay from 0 up to the longest interval,
            // rather than from the interval range, so they do not all appear together.
            instances.Add(new SparkleInstance
            {
                tf = go.Transform, sr = sr, areaCollider = areaCollider,
                sizeRange = sizeRange, fadeTimeRange = fadeTimeRange, intervalRange = sparkleIntervalRange,
                duration = Util.RandF(0f, sparkleIntervalRange.Y),
            });
        }
    }

    protected override void Update()
    {
        float dt = Time.UnscaledDeltaTime;
        foreach (var s in instances) s.Update(dt);
    }
}
