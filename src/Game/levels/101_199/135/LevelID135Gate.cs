using System.Collections;
using Platform;

namespace Morvane;

/// <summary>Level 135's sealed sun gate: the sun orb laid on it swells and bursts, and the gate opens.</summary>
public class LevelID135Gate : Unit
{
    public SceneObject? emblemHighlight;
    public bool isOn;
    public NoiseDead? orb;
    public SimpleAnimationController? anim;
    public TouchScrollController? scrollController;

    public override void OnItemDropped(Unit item)
    {
        if (IsInactive) return;
        IsInactive = true;
        if (item is DragAndDropItem dropped) dropped.IsRevive = false;
        StartSequence(CoComplete());
    }

    public IEnumerator CoComplete()
    {
        var gc = GameController.Instance!;
        var level = gc.level;
        level?.SetInputState(false);
        gc.PlayCompleteSound();
        orb?.SceneObject.SetActive(true);
        level?.PlaySEInList("Orb");
        StartSequence(CoOrbScale(3f, 2f));
        scrollController?.ScrollTo(Vector3.Zero, 1f, false);
        yield return new WaitForSeconds(1f);
        level?.PlaySound("Door");
        anim?.PlayAnimSimple("Open");
        orb?.Dead(1f, 0f, false);
        yield return new WaitForSeconds(1f);
        level?.Complete();
    }

    /// <summary>The orb in the gate grows to <paramref name="targetScale"/> times its size over <paramref name="time"/> seconds.</summary>
    public IEnumerator CoOrbScale(float targetScale, float time)
    {
        if (orb == null) yield break;
        var t = orb.Transform;
        var from = t.LocalScale;
        yield return GameController.Instance!.CoTimeAction(time, p => t.LocalScale = Vector3.Lerp(from, from * targetScale, p));
    }
}
