using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>While enabled, the sprite's colour alternates between two colours every <see cref="interval"/>
/// seconds, starting on the first; disabling stops it where it is.</summary>
public class AutoBlink : Component
{
    public SpriteRenderer? sprite;
    public Color color1 = Color.White;
    public Color color2 = new(1f, 0.45f, 0.45f, 1f);
    public float interval = 0.25f;

    private float elapsed;
    private bool second;

    protected override void Awake() => sprite ??= GetComponent<SpriteRenderer>();

    protected override void OnEnable()
    {
        elapsed = 0f;
        second = false;
        if (sprite != null) sprite.Color = color1;
    }

    protected override void Update()
    {
        if (sprite == null || interval <= 0f) return;
        elapsed += Time.DeltaTime;
        if (elapsed < interval) return;
        elapsed -= interval;
        second = !second;
        sprite.Color = second ? color2 : color1;
    }
}
