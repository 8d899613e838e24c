using Platform;
using Platform.UI;
using UIText = Platform.UI.Text;

namespace Morvane.Content;

/// <summary>Keeps the video card in step with the stand-in video it belongs to: the bar, the seconds to the
/// reward, and the close button once the reward is earned.</summary>
public sealed class VideoCard : Component
{
    public Image? bar;
    public UIText? countdown, hint;
    public RectTransform? picture;
    public SceneObject? closeButton;
    public string countdownFormat = "{n}";
    public string earnedText = "";

    private RewardedVideoOverlay? video;
    private int shownSeconds = -1;
    private float clock;

    protected override void Start() => video = Transform.Parent?.SceneObject.GetComponent<RewardedVideoOverlay>();

    protected override void Update()
    {
        if (video == null) return;
        float length = MathF.Max(0.1f, video.Length);
        if (bar != null) bar.FillAmount = 1f - video.SecondsLeft / length;
        clock += Time.UnscaledDeltaTime;
        if (picture != null) picture.AnchoredPosition = new Vector2(0, 12f * MathF.Sin(clock * 3f));
        // The texts change once a second, not every frame.
        int seconds = video.Earned ? 0 : (int)MathF.Ceiling(video.SecondsLeft);
        if (seconds == shownSeconds) return;
        shownSeconds = seconds;
        if (countdown != null)
            countdown.Value = seconds == 0 ? earnedText : countdownFormat.Replace("{n}", seconds.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);
        hint?.SceneObject.SetActive(seconds > 0);
        closeButton?.SetActive(seconds == 0);
    }
}
