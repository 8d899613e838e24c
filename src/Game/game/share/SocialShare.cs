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

        Sprite? sprite = null;
        yield return SharePhoto.CoTake(shutterSound, flash, overlay, photoFrame, photo, t => Picture = t, s => sprite = s);
        var texture = Picture!;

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
        SharePhoto.Release(flash, overlay, photoFrame, photo, sprite, Picture);
        Picture = null;
    }
}
