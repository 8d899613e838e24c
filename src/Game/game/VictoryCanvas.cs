using Kestrune.Module;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>The victory overlay, placed over the camera when shown.</summary>
public class VictoryCanvas : Component
{
    /// <summary>Half the view's height the overlay is drawn for (the 1280-pixel design at 100 pixels a unit).</summary>
    public const float DesignHalfHeight = 6.4f;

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
            // The overlay lives in the world, so a level that widens its camera would shrink it: it grows with the
            // view's height instead and keeps the same share of the screen whatever the camera's size.
            float grow = cam.OrthographicSize / DesignHalfHeight;
            Transform.LocalScale = new Vector3(grow, grow, grow);
            float scale = banner?.Transform.Parent?.LossyScale.Y ?? 0f;
            if (banner != null && scale > 0f)
                banner.AnchoredPosition = new Vector2(banner.AnchoredPosition.X, BannerHeight * cam.OrthographicSize / scale);
        }
        SceneObject.SetActive(true);
    }
}
