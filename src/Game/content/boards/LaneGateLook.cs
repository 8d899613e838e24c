using Platform;

namespace Morvane.Content;

/// <summary>Shows a runner gate's plate in the colour of what it does: a gain, a loss or a speed gate.</summary>
public sealed class LaneGateLook : Component
{
    public SpriteRenderer? plate;
    public Sprite? gain;
    public Sprite? loss;

    protected override void Start()
    {
        var item = GetComponent<MathGameItem>();
        if (item == null || plate == null || item.type == MathGameItem.Type.SpeedUp) return;
        bool losing = item.type is MathGameItem.Type.Sub or MathGameItem.Type.Div;
        plate.Sprite = losing ? loss : gain;
    }
}
