using Platform;

namespace Morvane;

/// <summary>The victory overlay, placed over the camera when shown.</summary>
public class VictoryCanvas : Component
{
    /// <summary>Moves to the camera's x and y (z 0) and shows itself.</summary>
    public void Show()
    {
        var cam = Camera.Main;
        if (cam != null)
        {
            var p = cam.Transform.Position;
            Transform.Position = new Vector3(p.X, p.Y, 0);
        }
        SceneObject.SetActive(true);
    }
}
