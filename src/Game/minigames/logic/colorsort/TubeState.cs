namespace Morvane;

/// <summary>One position of the game: every tube's contents, the turn it was reached on and the position before it.</summary>
[Serializable]
public class TubeState
{
    public List<TubeData> tubes = new();
    public int turn;
    public TubeState? prevState;

    /// <summary>True when every tube here has an equal tube in <paramref name="other"/>, each used once (the order of
    /// the tubes does not matter; <paramref name="other"/> may hold more).</summary>
    public bool IsSame(TubeState other)
    {
        var used = new bool[other.tubes.Count];
        foreach (var t in tubes)
        {
            int match = -1;
            for (int j = 0; j < other.tubes.Count; j++)
                if (!used[j] && t.IsSame(other.tubes[j])) { match = j; break; }
            if (match < 0) return false;
            used[match] = true;
        }
        return true;
    }
}
