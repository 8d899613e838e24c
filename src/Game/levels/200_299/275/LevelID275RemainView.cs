using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>
/// The hunt's counter, "down/all": a text in the world that sits over a spot of the screen's UI from its first
/// frame, keeping its screen place and size while the camera scrolls or zooms.
/// </summary>
public class LevelID275RemainView : Component
{
    public CameraZoomFixedObject? cameraZoomFixedObject;
    public RectTransform? uiElement;
    public Text? text;
    public bool isInit;

    protected override void Update()
    {
        if (isInit) return;
        isInit = true;
        var cam = Camera.Main;
        if (uiElement != null && cam != null)
        {
            // An overlay canvas lays out in screen pixels.
            var s = uiElement.Transform.Position;
            var w = cam.ScreenToWorldPoint(new Vector3(s.X, s.Y, 10f));
            Transform.Position = new Vector3(w.X, w.Y, 0f);
        }
        cameraZoomFixedObject?.InitPosition();
    }

    public void UpdateView(int num, int max)
    {
        if (text != null) text.Value = num + "/" + max;
    }
}
