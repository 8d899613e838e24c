using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 314: the closed door falls flat once the phone is tipped screen towards the floor and held there for
/// five frames in a row (a pitch of 225 up to 270 degrees; upright is 180, face up 90, face down 270).
/// </summary>
public class LevelID314Controller : CompleteImageLevel
{
    public const int CompleteMessageId = 3044;

    public SimpleAnimationController? doorAnim;
    public SceneObject? smoke;
    public ShakeController? shakeController;
    public bool isComplete;
    public int pitchOverFrameCount;
    public List<CharacterBase> charas = new();
    public GyroController? gyro;

    /// <summary>The phone's pitch in degrees, 0 up to 360, from an accelerometer reading in device axes.</summary>
    public static float Pitch(Vector3 a) => (MathF.Atan2(-a.Z, a.Y) * 57.29578f + 360f) % 360f;

    /// <summary>Counted once a frame at the fixed step: five frames in the window in a row open the door.</summary>
    protected override void Update()
    {
        if (isComplete) return;
        var level = GameController.Instance?.level;
        // A paused level reads a zero vector (pitch 0), and with input off nothing is counted either.
        var a = gyro != null ? gyro.Acceleration : Vector3.Zero;
        float p = Pitch(a);
        if (level != null && !level.disableInput && p >= 225f && p < 270f)
        {
            pitchOverFrameCount++;
            if (pitchOverFrameCount > 4) OpenDoor();
        }
        else pitchOverFrameCount = 0;
    }

    public void OpenDoor()
    {
        if (isComplete) return;
        var level = GameController.Instance?.level;
        if (level == null || level.IsFinished) return;
        isComplete = true;
        StartSequence(CoDoorFall());
    }

    public IEnumerator CoDoorFall()
    {
        isComplete = true;
        var level = GameController.Instance?.level;
        level?.SetInputState(false);
        SoundManager.Instance?.StopBGM();
        doorAnim?.PlayAnimSimple("Fall");
        yield return new WaitForSeconds(1f);
        smoke?.SetActive(true);
        shakeController?.StartShake(1f, 0.1f);
        level?.PlaySEInList("FallDown", Vibration.Mode.Nope);
        foreach (var c in charas) c?.PlayAnimSimple("Surprise");
        yield return new WaitForSeconds(1f);
        level?.CompleteSpecial(CompleteMessageId, true);
    }
}
