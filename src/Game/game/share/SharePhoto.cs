using System.Collections;
using Kestrune.Engine;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>
/// The photo both shares take: a shutter sound, a capture of the safe area, a white flash, the photo shown small in
/// its frame while the flash fades; and, when the sheet has closed, the photo put away and released.
/// </summary>
internal static class SharePhoto
{
    /// <summary>Takes the photo; <paramref name="taken"/> gets the texture as soon as it is captured, and the sprite
    /// shown in <paramref name="photo"/> (none without one) once it is on screen.</summary>
    public static IEnumerator CoTake(AudioClip? shutterSound, CanvasGroup? flash, SceneObject? overlay, Image? photoFrame, Image? photo,
        Action<Texture2D> captured, Action<Sprite?> shown)
    {
        SoundManager.Instance?.PlaySE(shutterSound, false);
        var safe = Screen.SafeArea;
        var area = new Rect(safe.X, safe.Y, (int)safe.Width, (int)safe.Height);
        var texture = ScreenCapture.Capture(area, TextureFormat.RGB24);
        captured(texture);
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
        shown(sprite);
        for (float t = 0f; t < 0.5f;)
        {
            t += Time.DeltaTime;
            if (flash != null) flash.Alpha = 1f - Maths.Clamp01(t / 0.5f);
            yield return null;
        }
    }

    /// <summary>Puts the flash, the overlay and the frame away and releases the photo's sprite and texture now,
    /// rather than letting them live on with the scene.</summary>
    public static void Release(CanvasGroup? flash, SceneObject? overlay, Image? photoFrame, Image? photo, Sprite? sprite, Texture2D? picture)
    {
        flash?.SceneObject.SetActive(false);
        overlay?.SetActive(false);
        photoFrame?.SceneObject.SetActive(false);
        if (photo != null && photo.Sprite == sprite) photo.Sprite = null;
        if (sprite != null) EngineObject.Destroy(sprite);
        if (picture != null) EngineObject.Destroy(picture);
    }
}
