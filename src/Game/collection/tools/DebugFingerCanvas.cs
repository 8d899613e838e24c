using Kestrune.Engine;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>
/// For recordings of play: a marker under the first finger while it touches, and one under the second while
/// two fingers are down. The markers are anchored at the canvas's lower left corner, so a viewport position
/// times the canvas size is their place.
/// </summary>
public class DebugFingerCanvas : Component
{
    public RectTransform? finger;
    public RectTransform? finger2;
    public Vector2 size;
    public bool isTouching;

    protected override void Start()
    {
        float reference = GetComponent<CanvasScaler>()?.ReferenceResolution.Y ?? 1280f;
        size = new Vector2(Screen.Width / (float)Screen.Height * reference, reference);
        finger?.SceneObject.SetActive(false);
        finger2?.SceneObject.SetActive(false);
    }

    protected override void Update()
    {
        var input = InputManager.Instance;
        if (input == null) return;
        switch (input.State)
        {
            case InputManager.TouchState.Up:
                isTouching = false;
                finger?.SceneObject.SetActive(false);
                break;
            case InputManager.TouchState.Down:
                isTouching = true;
                finger?.SceneObject.SetActive(true);
                break;
        }
        if (isTouching && finger != null) finger.AnchoredPosition = Scaled(input.ViewportPosition());
        if (input.IsMultiTouch && finger2 != null)
        {
            finger2.SceneObject.SetActive(true);
            finger2.AnchoredPosition = Scaled(input.ViewportPosition(input.SecondTouchPosition));
        }
        else if (finger2 != null) finger2.SceneObject.SetActive(false);
    }

    private Vector2 Scaled(Vector2 viewport) => new(viewport.X * size.X, viewport.Y * size.Y);
}
