namespace Morvane;

/// <summary>A sequence of positions of one stage, from its start to its end. An empty record (a stage file that
/// held none) has no start or end and no tubes.</summary>
[Serializable]
public class ColorSortGameStageData
{
    public List<TubeState> states = new();

    public TubeState? StartState => states.Count > 0 ? states[0] : null;
    public TubeState? FinalState => states.Count > 0 ? states[^1] : null;
    public int Step => states.Count;
    public int TubeCount => StartState?.tubes.Count ?? 0;
    public int NumEmptyTube => StartState?.tubes.Count(t => t.Volume() == 0) ?? 0;
}
