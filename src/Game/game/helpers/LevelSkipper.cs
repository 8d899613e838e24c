using Kestrune.Engine;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>
/// Carries a skipped level over: the level pauses, the music stops, the skip sound plays, and a cover fades in
/// over 60 frames (counted in frames, since the level is paused) before scene "Game" loads again.
/// </summary>
public class LevelSkipper : Component
{
    public const int FADE_FRAMES = 60;

    public CanvasGroup? fade;
    public AudioClip? sound;
    public int cnt;
    public int state;

    public void StartSkip()
    {
        GameController.Instance?.level?.Pause();
        SoundManager.Instance?.StopBGM();
        SoundManager.Instance?.PlaySE(sound, false);
        state = 1;
    }

    protected override void Update()
    {
        if (state != 1) return;
        if (fade != null) fade.Alpha = cnt / (float)FADE_FRAMES;
        cnt++;
        if (cnt <= FADE_FRAMES) return;
        if (fade != null) fade.Alpha = 1f;
        GameManager.Instance?.SwitchScene("Game");
        state = 3;
    }
}
