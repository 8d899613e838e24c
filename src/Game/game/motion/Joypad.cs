using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>A stick made of a drag anywhere on the screen: <see cref="V"/> is its direction times a strength
/// clamped to <see cref="detectRange"/>, in viewport heights.</summary>
public class Joypad : Component
{
    public bool isTouching;
    public Vector2 touchStartPos;
    public Vector2 V;
    public Vector2 detectRange = new(0.01f, 0.2f);
    public float screenRatio;

    protected override void Start() => screenRatio = (float)Screen.Width / Screen.Height;

    protected override void Update()
    {
        var level = GameController.Instance?.level;
        var input = InputManager.Instance;
        if ((level != null && level.disableInput) || input == null)
        {
            isTouching = false;
            V = Vector2.Zero;
            return;
        }
        switch (input.State)
        {
            case InputManager.TouchState.Down when !input.IsPointerOverUIObject():
                touchStartPos = input.ViewportPosition();
                isTouching = true;
                Compute(input);
                break;
            case InputManager.TouchState.Up:
                isTouching = false;
                V = Vector2.Zero;
                break;
            default:
                if (isTouching) Compute(input);
                else V = Vector2.Zero;
                break;
        }
    }

    private void Compute(InputManager input)
    {
        var p = input.ViewportPosition();
        // Viewport x counts widths and y heights: both in heights, so a push at 45° on the glass reads 45°.
        var d = new Vector2((p.X - touchStartPos.X) * screenRatio, p.Y - touchStartPos.Y);
        float len = d.Magnitude;
        V = len * len < 1e-10f ? Vector2.Zero : d / len * Maths.Clamp(len, detectRange.X, detectRange.Y);
    }
}
