/*
 * Drives the screen with two timed sequences, an intro and a spin, and locks the spin and close
 * buttons while either plays. Show resets the state and starts the intro, which unlocks the
 * buttons at its end; a press on spin then starts CoSpin, which uncovers the result panel. Both
 * ways out reload the gacha scene and differ in what they do first: the result button updates
 * User, the close button sets a static flag on GachaSceneController. Init only fills in the
 * labels, and Show does not call it.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>
/// The one-time story machine: shown instead of the capsule machine once the demon medal's level is cleared and
/// until the demon figure is won. Its one spin costs nothing and gives the demon figurine; closing it opens the
/// ordinary machine for this visit. Nothing is saved before the result's button is pressed.
/// </summary>
public class DemonGacha : Component
{
    public const int TitleMessageId = 60006, SpinMessageId = 60003, ResultTitleMessageId = 61016;

    public GachaSceneController? controller;
    public ClipPlayer? gachaBox;
    public SceneObject? demonGachaResult;
    public Button? spinButton, closeButton;
    public Text? numCoin;
    public Text? title, spinButtonLabel, resultTitle;
    /// <summary>
    /// Set when a spin starts and cleared only by InitState, not when the spin ends, so the spin
    /// button works once per Show.
    /// </summary>
    public bool isOpening;
    public AudioClip? insertCoin, lever, showResult, introSound;
    public CanvasGroup? flashEffect;
    public SceneObject? introAnimation;
    public Image? introAnimationBg;

    public void Init()
    {
        var messages = MessageManager.Instance;
        if (messages == null) return;
        if (title != null) messages.SetMessage(title, TitleMessageId);
        if (spinButtonLabel != null) messages.SetMessage(spinButtonLabel, SpinMessageId);
        if (resultTitle != null) messages.SetMessage(resultTitle, ResultTitleMessageId);
    }

    public void Show()
    {
        InitState();
        StartSequence(CoIntro());
    }

    /// <summary>
    /// The coin label is a fixed "1" that a press turns into "0"; no balance is read or charged.
    /// </summary>
    public void InitState()
    {
        if (numCoin != null) numCoin.Value = "1";
        if (gachaBox != null) PlayAnimation(gachaBox, "Default");
        isOpening = false;
        (controller ?? GachaSceneController.Instance)?.menu?.SceneObject.SetActive(false);
    }

    public void SetDisableAllButtons(bool isDisable)
    {
        if (spinButton != null) spinButton.Interactable = !isDisable;
        if (closeButton != null) closeButton.Interactable = !isDisable;
    }

    public void PlayAnimation(ClipPlayer anim, string key)
    {
        anim.Enabled = true;
        anim.Play(key);
    }

    private IEnumerator CoIntro()
    {
        SetDisableAllButtons(true);
        introAnimation?.SetActive(true);
        SoundManager.Instance?.PlaySE(introSound);
        yield return new WaitForSeconds(2f);
        if (introAnimationBg != null)
        {
            var start = introAnimationBg.Color;
            // Keeps the background's own red, green and blue, so the blend changes only its
            // opacity.
            var end = new Color(start.R, start.G, start.B, 0f);
            float t = 0f;
            while (t < 1f)
            {
                t += Time.DeltaTime;
                introAnimationBg.Color = Color.Lerp(start, end, Maths.Clamp01(t));
                yield return null;
            }
        }
        SoundManager.Instance?.PlaySE(showResult);
        introAnimation?.SetActive(false);
        SetDisableAllButtons(false);
    }

    public void OnPressSpinButton()
    {
        if (isOpening) return;
        if (numCoin != null) numCoin.Value = "0";
        Spin();
    }

    /// <summary>
    /// The isOpening check and the coin label belong to OnPressSpinButton; a direct call skips
    /// both.
    /// </summary>
    public void Spin() => StartSequence(CoSpin());

    private IEnumerator CoSpin()
    {
        isOpening = true;
        // Nothing in this sequence unlocks these two buttons again; the player goes on through the
        // result button, which the lock does not cover.
        SetDisableAllButtons(true);
        if (gachaBox != null) PlayAnimation(gachaBox, "Open");
        SoundManager.Instance?.PlaySE(insertCoin);
        yield return new WaitForSeconds(0.5f);
        SoundManager.Instance?.PlaySE(lever);
        yield return new WaitForSeconds(1f);
        SoundManager.Instance?.PlaySE(showResult);
        demonGachaResult?.SetActive(true);
        // The result is already showing, so a missing flash only ends the sequence early.
        if (flashEffect == null) yield break;
        flashEffect.SceneObject.SetActive(true);
        flashEffect.Alpha = 1f;
        float t = 0f;
        while (t < 0.3f)
        {
            // Waiting before time is added leaves the flash at full strength for a frame; at t =
            // 0.15 its alpha is 0.5.
            yield return null;
            t += Time.DeltaTime;
            flashEffect.Alpha = 1f - Maths.Clamp01(t / 0.3f);
        }
        flashEffect.SceneObject.SetActive(false);
    }

    /// <summary>The figure is taken: the story flag and the figurine are written, and the scene opens again on the ordinary machine.</summary>
    public void OnPressResultButton()
    {
        User.Instance?.AquireDemonFigure();
        GameManager.Instance?.ReloadScene(GachaSceneController.SceneName);
    }

    public void OnPressCloseButton()
    {
        // Set before the reload because a static value outlives the scene's objects; User is left
        // untouched.
        GachaSceneController.IsDemonGachaCanceled = true;
        GameManager.Instance?.ReloadScene(GachaSceneController.SceneName);
    }
}
