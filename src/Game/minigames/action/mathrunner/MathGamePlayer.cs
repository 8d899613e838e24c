/*
 * Holds the hero's lane and power and turns touches into lane changes. The controller calls Init
 * once the course is checked; from then on Update follows the finger and calls SetLine, while
 * gates and enemies call SetPower. A power of 0 or less leads through Dead to CoDead, which ends
 * the run and reloads the level.
 */
using Kestrune.Engine;
using System.Collections;
using Kestrune.UI;
using Platform;

namespace Morvane;

/// <summary>The lane runner's hero: he carries his power as a number and changes lane when the player swipes
/// across the course, one lane per <see cref="moveDetectLen"/> of finger travel.</summary>
public class MathGamePlayer : Component
{
    public int Line;
    public int Power = 10;
    public AnimationNumber? numPower;
    public MathGameController? controller;
    public bool isTouching;
    public Vector3 touchStartPos;
    public float moveDetectLen = 2f;
    public SceneObject? particlePosition;
    public SceneObject? attackPosition;
    public bool isDisactive;
    public bool isDead;
    public bool IsMoveAndReset;
    public NoiseDead? dead;
    public SceneObject? sweat;

    protected Level? CurrentLevel => GameController.Instance?.level;

    public virtual void Init(MathGameController controller)
    {
        // Set before SetLine, which needs the controller's lanes to place him.
        this.controller = controller;
        SetLine(Line);
        numPower?.SetNumber(Power, false);
    }

    public virtual void SetLine(int line)
    {
        Line = line;
        if (controller == null || line < 0 || line >= controller.linePosY.Count) return;
        var p = Transform.Position;
        float lane = controller.linePosY[line];
        Transform.Position = controller.IsVerticalScroll ? new Vector3(lane, p.Y, p.Z) : new Vector3(p.X, lane, p.Z);
    }

    /// <summary>Sets the power (never below 0); returns whether the hero still lives.</summary>
    public virtual bool SetPower(int power)
    {
        if (isDead) return false;
        int v = Math.Max(power, 0);
        // Compared before Power is overwritten, so it shows on a loss only.
        if (sweat != null && v < Power) GameController.Instance?.ShowTemporary(sweat, 1f);
        Power = v;
        numPower?.SetNumber(v, true);
        // Tests the raw value: 5 less 8 gives -3, is stored as 0, and he dies. The false answer
        // tells an enemy that it won and stays standing.
        if (power > 0) return true;
        Dead();
        return false;
    }

    public virtual bool Attacked() => false;

    public virtual void Complete() { }

    public virtual void Dead() => StartSequence(CoDead());

    public IEnumerator CoDead()
    {
        isDead = true;
        // Set before the wait, so rows stop at once and the chaser's Failed cannot reload the
        // level a second time.
        if (controller != null) controller.IsFinished = true;
        isDisactive = true;
        isTouching = false;
        dead?.Dead(1f, 0f, false);
        yield return new WaitForSeconds(1f);
        HideText();
        CurrentLevel?.FailAndReloadLevel();
    }

    public void HideText() => numPower?.SceneObject.SetActive(false);

    public void SetDisactive()
    {
        isTouching = false;
        isDisactive = true;
    }

    protected override void Update()
    {
        var level = CurrentLevel;
        var im = InputManager.Instance;
        if (isDisactive || controller == null || level == null || level.disableInput || im == null) return;
        if (im.State == InputManager.TouchState.Down && !im.IsPointerOverUIObject())
        {
            isTouching = true;
            touchStartPos = level.TouchPosition();
        }
        if (im.State == InputManager.TouchState.Up) isTouching = false;
        if (!isTouching) return;
        var tp = level.TouchPosition();
        float d = controller.IsVerticalScroll ? tp.X - touchStartPos.X : tp.Y - touchStartPos.Y;
        if (Math.Abs(d) < moveDetectLen) return;
        // A positive swipe raises the index, so linePosY has to ascend for him to move the way the
        // finger does.
        int target = d > 0 ? Line + 1 : Line - 1;
        if (target >= 0 && target < controller.linePosY.Count)
        {
            SetLine(target);
            GameController.Instance?.SoundAndVibration(controller.moveSound, Vibration.Mode.Peek);
            // Ends the touch after one lane; the finger must come down again for another.
            if (IsMoveAndReset) isTouching = false;
        }
        // Travel is measured afresh from here, even at an outer lane: with a length of 2, a change
        // at 2.5 puts the next at 4.5, and turning back takes 2 as well.
        touchStartPos = tp;
    }
}
