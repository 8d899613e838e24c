using Platform;

namespace Morvane;

/// <summary>Compares two objects by their place in the hierarchy: the one met first in a depth-first walk is smaller.</summary>
public static class HierarchyOrder
{
    public static int Compare(SceneObject a, SceneObject b)
    {
        if (ReferenceEquals(a, b)) return 0;
        var pa = PathOf(a);
        var pb = PathOf(b);
        int n = Math.Min(pa.Count, pb.Count);
        for (int i = 0; i < n; i++)
            if (pa[i] != pb[i]) return pa[i].CompareTo(pb[i]);
        return pa.Count.CompareTo(pb.Count);
    }

    private static List<int> PathOf(SceneObject go)
    {
        var path = new List<int>();
        for (var t = go.Transform; t != null; t = t.Parent) path.Add(t.SiblingIndex);
        path.Reverse();
        return path;
    }
}
