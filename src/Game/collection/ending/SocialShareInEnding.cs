using System.Collections;
using Kestrune.Engine;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>
/// The ending menu's share: the menu's buttons go and the story characters step in, the safe area is photographed
/// with a shutter sound and a white flash, the photo is shown small in a frame, and the game's title in a text
/// goes with the photo (as JPEG) to the share sheet. When the sheet closes, whatever happened, the menu is back
/// as it was and the photo is released.
/// </summary>
public class SocialShareInEnding : Component
{
    public const int SHARE_TEXT = 30002, TITLE = 2;

    public CanvasGroup? flash;
    public Image? photoFrame;
    public Image? photo;
    public SceneObject? overlay;
    public SceneObject? socialButton;
    public AudioClip? shutterSound;
    public SceneObject? menuButtons;
    public SceneObject? characters;

    /// <summary>The photo while it is shown and shared; released when the sheet closes.</summary>
    public Texture2D? Picture { get; private set; }

    /// <summary>A share is under way (from the button's press until the sheet has closed).</summary>
    public bool IsSharing { get; private set; }

    public void Share()
    {
        // The button is hidden while a share runs; a second call from elsewhere must not start another.
        if (IsSharing) return;
        IsSharing = true;
        StartSequence(CoShare());
    }

    private IEnumerator CoShare()
    {
        menuButtons?.SetActive(false);
        characters?.SetActive(true);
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
        string title = messages?.GetMessage(TITLE) ?? "";
        string text = messages?.GetMessage(SHARE_TEXT, "title", title) ?? title;
        SceneObject.Engine.Services.ShareSheet.Share(text, texture, () => OnClosed(sprite));
    }

    private void OnClosed(Sprite? sprite)
    {
        menuButtons?.SetActive(true);
        characters?.SetActive(false);
        socialButton?.SetActive(true);
        flash?.SceneObject.SetActive(false);
        overlay?.SetActive(false);
        photoFrame?.SceneObject.SetActive(false);
        if (photo != null && photo.Sprite == sprite) photo.Sprite = null;
        if (sprite != null) Destroy(sprite);
        if (Picture != null) Destroy(Picture);
        Picture = null;
        IsSharing = false;
    }
}
