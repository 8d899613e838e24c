using Kestrune.Module;
using Platform;

namespace Morvane;

/// <summary>The victory overlay, placed over the camera when shown.</summary>
public class VictoryCanvas : Component
{
    /// <summary>A camera fitted to a taller screen sees more of the world; the overlay grows with it so it keeps
    /// its share of the screen.</summary>
    protected override void Start()
    {
        if (Camera.Main?.GetComponent<OrthoCameraAspectFitter>() is { } fitter)
            Transform.LocalScale = new Vector3(fitter.OrthoScale, fitter.OrthoScale, fitter.OrthoScale);
    }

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
