using Kestrune.Module;
using Platform;
using Platform.UI;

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

    /// <summary>The "Clear!" banner, placed high in the view when shown.</summary>
    public RectTransform? banner;

    /// <summary>How far up the view the banner sits, as a share of half the view's height: high enough to leave a
    /// board in the middle of the screen readable, below the header.</summary>
    public const float BannerHeight = 0.68f;

    /// <summary>Moves to the camera's x and y (z 0), puts the banner high in the view and shows itself.</summary>
    public void Show()
    {
        var cam = Camera.Main;
        if (cam != null)
        {
            var p = cam.Transform.Position;
            Transform.Position = new Vector3(p.X, p.Y, 0);
            float scale = banner?.Transform.Parent?.LossyScale.Y ?? 0f;
            if (banner != null && scale > 0f)
                banner.AnchoredPosition = new Vector2(banner.AnchoredPosition.X, BannerHeight * cam.OrthographicSize / scale);
        }
        SceneObject.SetActive(true);
    }
}
