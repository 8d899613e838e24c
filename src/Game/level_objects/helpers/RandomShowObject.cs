using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Blinks its sprite in and out at random: hidden for a draw from <see cref="interval"/>, shown for one from
/// <see cref="duration"/>. Once the level is complete or failed the sprite is hidden for good.
/// </summary>
public class RandomShowObject : Component
{
    public Vector2 duration = new(1f, 3f);
    public Vector2 interval = new(0.5f, 2f);
    public SpriteRenderer? sr;
    public float n;
    public float t;
    public bool isShowing;
    public bool isFinished;

    protected override void Awake() => sr = GetComponent<SpriteRenderer>();

    protected override void Start()
    {
        if (sr != null) sr.Enabled = false;
        isShowing = false;
        t = 0f;
        n = Util.RandF(interval);
    }

    protected override void Update()
    {
        if (isFinished) return;
        if (GameController.Instance?.level is { IsFinished: true })
        {
            if (sr != null) sr.Enabled = false;
            isShowing = false;
            isFinished = true;
            return;
        }
        t += Time.DeltaTime;
        if (t < n) return;
        t = 0f;
        isShowing = !isShowing;
        if (sr != null) sr.Enabled = isShowing;
        n = Util.RandF(isShowing ? duration : interval);
    }
}
