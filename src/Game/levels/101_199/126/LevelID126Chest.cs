/*
 * Plays the level's ending once an item is dropped on the chest. OnItemDropped lets only the first
 * drop through and starts CoOpen, which locks input, opens the chest, shows the trapdoor, moves
 * Zizo down frame by frame and then completes the level.
 */
using System.Collections;
using Platform;

namespace Morvane;

/// <summary>Level 126's chest: the fallen key opens it, and the trap under it drops Zizo through the floor.</summary>
public class LevelID126Chest : Unit
{
    public SimpleAnimationController? anim;
    public SceneObject? floorTrap;
    public CharacterBase? chara;
    public bool IsOpen { get; private set; }

    /// <summary>How fast Zizo drops through the trap, in units a second.</summary>
    public const float FallSpeed = 20f;

    public override void OnItemDropped(Unit item)
    {
        // A second drop would run CoOpen again and complete the level twice.
        if (IsOpen) return;
        IsOpen = true;
        if (item is DragAndDropItem dropped) dropped.IsRevive = false;
        StartSequence(CoOpen());
    }

    public IEnumerator CoOpen()
    {
        var level = GameController.Instance?.level;
        level?.SetInputState(false);
        GameController.Instance?.PlayCompleteSound();
        anim?.PlayAnimSimple("Open");
        level?.PlaySEInList("Open");
        yield return new WaitForSeconds(0.5f);
        level?.PlaySEInList("OpenChest");
        yield return new WaitForSeconds(1f);
        level?.PlaySound("Surprise");
        yield return new WaitForSeconds(1f);
        level?.PlaySEInList("Trap");
        floorTrap?.SetActive(true);
        if (chara != null)
        {
            chara.PlayAnimSimple("Fall");
            // Set before the fall, so that Zizo vanishes where he passes behind the Underfloor
            // mask.
            GameController.Instance?.SetMaskInteraction(chara.SceneObject, SpriteMaskInteraction.VisibleOutsideMask);
        }
        yield return new WaitForSeconds(0.5f);
        float t = 0f;
        // Scaling each step by the frame time keeps the drop alike at any frame rate: 20 units a
        // second for just over 0.5 s is about 10 units.
        while (t <= 0.5f)
        {
            float dt = Time.DeltaTime;
            t += dt;
            if (chara != null) chara.Transform.Position += new Vector3(0, -FallSpeed * dt, 0);
            yield return null;
        }
        chara?.SceneObject.SetActive(false);
        level?.CompleteWithDarkSound();
    }
}
