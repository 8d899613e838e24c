using Platform;

namespace Morvane;

/// <summary>An arrow whose removal rectangle is sized from the camera's view (still centred on the world origin).</summary>
public class Arrow2 : Arrow
{
    protected override void Start()
    {
        var cam = Camera.Main;
        if (cam == null) return;
        float h = cam.OrthographicSize * 1.2f;
        screenRect = new Rect(screenRect.X, screenRect.Y, h * Screen.Width / Screen.Height, h);
    }
}
