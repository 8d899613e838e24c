/*
 * Decides what a drop on Duzor leads to: an item on the gem's layer starts the ending, which runs
 * once and finishes the level, while any other item gets a refusal that can reveal the coin.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Duzor in level 128: he wants a gem, and nothing else will do.</summary>
public class LevelID128Duzor : Unit
{
    public CharacterBase? character;
    public SceneObject? animationGem;
    public ZenthicCoin? coin;

    /// <summary>The layer the header's gem is on; the other things lying about are not on it.</summary>
    public const string GemLayer = "Unit";

    /// <summary>
    /// Raised at the first gem and not lowered here, so drops during the ending neither restart it
    /// nor play the refusal.
    /// </summary>
    private bool completing;

    public override void OnItemDropped(Unit item)
    {
        if (completing) return;
        if (item.SceneObject.Layer == LayerMask.NameToLayer(GemLayer))
        {
            completing = true;
            StartSequence(CoComplete(item));
            return;
        }
        PlaySound("Denied");
        // The coin appears only from this clip's callback, so with no character or anim the
        // refusal is just the sound.
        if (character?.anim != null)
            character.anim.PlayAnim("Angry", () =>
            {
                character.PlayDefault();
                coin?.ShowAndAquire();
            }, false);
    }

    public IEnumerator CoComplete(Unit gem)
    {
        var gc = GameController.Instance!;
        gc.level?.SetInputState(false);
        gc.PlayCompleteSound();
        if (gem is DragAndDropItem item) item.IsRevive = false;
        character?.PlayAnimSimple("Joy");
        if (animationGem != null)
        {
            animationGem.SetActive(true);
            animationGem.Transform.LocalScale = gem.Transform.LocalScale;
            // Read once, so each step sets an absolute height: at p = 0.5 the gem is half a unit
            // above this point.
            var from = gem.Transform.Position;
            var t = animationGem.Transform;
            yield return gc.CoTimeAction(1f, p => t.Position = from + new Vector3(0, p, 0));
        }
        gc.level?.Complete();
    }
}
