/*
 * Applies a configured list of effects to other scene objects: switching colliders, units and
 * visibility, resetting a unit's position or turning level input on. AnimationCallbackAll passes
 * each position in nodes to AnimationCallback1, which picks the effect by the node's type. Nodes
 * run in list order within one call, so of two opposite effects on one target the later wins.
 */
using Platform;

namespace Morvane;

[Serializable]
public sealed class AnimationCallbackNode
{
    public SceneObject? target;
    public AnimationCallback.Type type;
}

/// <summary>Effects on other objects, run all at once or one by one (animation events call the latter with an index).</summary>
public class AnimationCallback : Component
{
    public enum Type
    {
        ShowCollider = 0, HideCollider = 1, ActivateUnit = 2, InactivateUnit = 3,
        ShowObject = 4, HideObject = 5, BackToPositon = 6, EnableInput = 7,
    }

    public List<AnimationCallbackNode> nodes = new();

    public void AnimationCallbackAll()
    {
        for (int i = 0; i < nodes.Count; i++) AnimationCallback1(i);
    }

    public void AnimationCallback1(int idx)
    {
        // An index outside the list does nothing: with 3 nodes, both -1 and 3 return here.
        if (idx < 0 || idx >= nodes.Count) return;
        var node = nodes[idx];
        var target = node.target;
        switch (node.type)
        {
            case Type.ShowCollider:
                // Without a target, or without the component on it, the effect is skipped
                // silently.
                if (target?.GetComponent<Collider2D>() is { } c1) c1.Enabled = true;
                break;
            case Type.HideCollider:
                if (target?.GetComponent<Collider2D>() is { } c2) c2.Enabled = false;
                break;
            case Type.ActivateUnit:
                if (target?.GetComponent<Unit>() is { } u1) u1.IsInactive = false;
                break;
            case Type.InactivateUnit:
                if (target?.GetComponent<Unit>() is { } u2) u2.IsInactive = true;
                break;
            case Type.ShowObject:
                target?.SetActive(true);
                break;
            case Type.HideObject:
                target?.SetActive(false);
                break;
            case Type.BackToPositon:
                target?.GetComponent<Unit>()?.BackToDefaultPosition();
                break;
            case Type.EnableInput:
                // Acts on the current level and ignores the node's target, which may stay empty.
                GameController.Instance?.level?.SetInputState(true);
                break;
        }
    }
}
