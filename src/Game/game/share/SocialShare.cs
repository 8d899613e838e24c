using System.Collections;
using Kestrune.Engine;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>
/// Shares a cleared level: a screenshot of the safe area with the HUD's header, footer and the button itself
/// hidden, a shutter sound and a white flash, the photo in a frame, then the localised text and the photo
/// (as JPEG) to the share sheet. When the sheet closes the HUD comes back and the photo is released.
/// </summary>
public class SocialShare : Component
{
    public enum Type { Normal = 0, Simple = 1 }

    public CanvasGroup? flash;
    public Image? photoFrame;
    public Image? photo;
    public SceneObject? overlay;
    public SceneObject? header;
    public SceneObject? footer;
    public SceneObject? socialButton;
    public AudioClip? shutterSound;

    /// <summary>The screenshot while it is shown and shared; released when the sheet closes.</summary>
    public Texture2D? Picture { get; private set; }

    public void Share(int stage, Type type) => StartSequence(CoShare(stage, type));

    private IEnumerator CoShare(int stage, Type type)
    {
        header?.SetActive(false);
        footer?.SetActive(false);
        socialButton?.SetActive(false);
        yield return null;
        yield return new WaitForEndOfFrame();

        SoundManager.Instance?.PlaySE(shutterSound, false);
        var safe = Screen.SafeArea;
        var area = new Rect(safe.X, safe.Y, (int)safe.Width, (int)safe.Height);
        var texture = ScreenCapture.Capture(area, TextureFormat.RGB24);
        Picture = texture;
        yield return null;

        if (flash != null)
        {
            flash.SceneObject.SetActive(true);
            flash.Alpha = 1f;
        }
        yield return null;

        overlay?.SetActive(true);
        Sprite? sprite = null;
        if (photoFrame != null)
        {
            photoFrame.SceneObject.SetActive(true);
            photoFrame.RectTransform.SizeDelta = new Vector2(texture.Width + 10, texture.Height + 10);
            photoFrame.Transform.LocalScale = new Vector3(0.3f, 0.3f, 0.3f);
        }
        if (photo != null)
        {
            photo.SceneObject.SetActive(true);
            photo.RectTransform.SizeDelta = new Vector2(texture.Width, texture.Height);
            sprite = Sprite.Create(texture, new Rect(0, 0, texture.Width, texture.Height), Vector2.Zero);
            photo.Sprite = sprite;
        }
        for (float t = 0f; t < 0.5f;)
        {
            t += Time.DeltaTime;
            if (flash != null) flash.Alpha = 1f - Maths.Clamp01(t / 0.5f);
            yield return null;
        }

        var messages = MessageManager.Instance;
        string text = type == Type.Normal
            ? (messages?.GetMessage((int)Common.MessageId.SocialShare) ?? "").Replace("{n}", stage.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal)
            : messages?.GetMessage((int)Common.MessageId.SocialShareSimple) ?? "";
        SceneObject.Engine.Services.ShareSheet.Share(text, texture, () => OnClosed(sprite));
    }

    private void OnClosed(Sprite? sprite)
    {
        header?.SetActive(true);
        footer?.SetActive(true);
        socialButton?.SetActive(true);
        flash?.SceneObject.SetActive(false);
        overlay?.SetActive(false);
        photoFrame?.SceneObject.SetActive(false);
        // The photo is done with: its sprite and texture go now rather than living on with the scene.
        if (photo != null && photo.Sprite == sprite) photo.Sprite = null;
        if (sprite != null) Destroy(sprite);
        if (Picture != null) Destroy(Picture);
        Picture = null;
    }
}
