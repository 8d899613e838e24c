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

        Sprite? sprite = null;
        yield return SharePhoto.CoTake(shutterSound, flash, overlay, photoFrame, photo, t => Picture = t, s => sprite = s);
        var texture = Picture!;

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
        SharePhoto.Release(flash, overlay, photoFrame, photo, sprite, Picture);
        Picture = null;
        IsSharing = false;
    }
}
