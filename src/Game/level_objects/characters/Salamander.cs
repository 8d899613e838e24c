/*
 * Fire starts two separate timelines: the end of the Breathe clip brings the flame, while a
 * coroutine returns to the default animation.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>The salamander: breathes in and spits fire, or freezes solid.</summary>
public class Salamander : Component
{
    public SimpleAnimationController? anim;
    public SceneObject? fireBreath;
    public AudioClip? breatheSound;
    public AudioClip? fireSound;
    public SceneObject? shadow;

    public void Fire()
    {
        SoundManager.Instance?.PlaySE(breatheSound, false);
        // Passing false leaves the level's input alone; another PlayAnim before the clip ends
        // replaces this callback.
        anim?.PlayAnim("Breathe", () =>
        {
            anim?.PlayAnimSimple("Fire");
            fireBreath?.SetActive(true);
            SoundManager.Instance?.PlaySE(fireSound, false);
        }, false);
        StartSequence(CoBackToIdle());
    }

    private IEnumerator CoBackToIdle()
    {
        // Counted from Fire, so a 0.5 second breath leaves 1.5 seconds of flame animation.
        yield return new WaitForSeconds(2f);
        anim?.PlayDefault();
    }

    public void Freeze()
    {
        anim?.PlayAnimSimple("Frozen");
        shadow?.SetActive(false);
    }
}
