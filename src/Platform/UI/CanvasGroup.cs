namespace Platform.UI;

/// <summary>
/// Fades and gates a whole UI subtree: the alphas of nested groups multiply, and a group that is not
/// interactable or does not block raycasts passes that on to everything below it, unless a group below
/// ignores its parents.
/// </summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1f;
    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;
    public bool IgnoreParentGroups { get; set; }

    /// <summary>Whether the groups above a component let it be interacted with.</summary>
    public static bool AllowsInteraction(Component c)
    {
        for (var t = c.Transform; t is not null; t = t.Parent)
        {
            // The object's own list, not GetComponents: buttons ask this every frame.
            var comps = t.SceneObject.components;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not CanvasGroup g || g.IsDestroyed || !g.Enabled) continue;
                if (!g.Interactable) return false;
                if (g.IgnoreParentGroups) return true;
            }
        }
        return true;
    }
}
