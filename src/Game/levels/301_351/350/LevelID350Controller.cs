using System.Collections;
using Platform;

namespace Morvane;

/// <summary>
/// Level 350, the statue in the hall. Zave blows bubbles, Vadar's fire can be caught in one, and Crow's dagger thrown
/// through a burning bubble catches fire; landing in the statue's bowl it lights the statue, the castle quakes, stairs
/// rise and the door opens.
/// </summary>
public class LevelID350Controller : Component
{
    public NoiseDead? doorDead;
    public NoiseDead? stairs;
    public ShakeController? shake;
    public TouchScrollController? touchScrollController;
    public PinchZoomController? zoomController;
    public Vector3 finalTargetPos;
    public float finalOrthoSize = 6.4f;
    public float finalCameraTime = 2f;
    public List<CharacterBase> charas = new();
    public LevelID350MagicBubble? magicBubble;

    public const int CompleteMessageId = 3056;

    private bool isCompleting;

    /// <summary>Starts the ending once: a second burning dagger landing in the bowl changes nothing.</summary>
    public void Complete()
    {
        if (isCompleting) return;
        isCompleting = true;
        StartSequence(CoComplete());
    }

    private IEnumerator CoComplete()
    {
        var gc = GameController.Instance;
        var level = gc?.level;
        level?.SetInputState(false);
        yield return new WaitForSeconds(0.5f);

        magicBubble?.Hide();
        gc?.PlayCompleteSound();
        foreach (var c in charas) c?.PlayAnimSimple("Surprise");
        touchScrollController?.ScrollTo(finalTargetPos, finalCameraTime, false);
        zoomController?.ForceZoomTo(finalOrthoSize, finalCameraTime);
        shake?.StartShake(5f, 0.05f);
        level?.PlaySEInList("Quake");
        if (stairs != null)
        {
            stairs.SceneObject.SetActive(true);
            stairs.Appear(3f, 0f);
        }
        yield return new WaitForSeconds(1f);

        level?.PlaySEInList("Stairs");
        yield return new WaitForSeconds(2f);

        doorDead?.Dead(2f, 0f, false);
        level?.PlaySEInList("Door");
        yield return new WaitForSeconds(2f);

        level?.CompleteSpecial(CompleteMessageId, false);
    }
}
