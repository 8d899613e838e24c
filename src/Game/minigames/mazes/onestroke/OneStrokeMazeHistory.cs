using Platform;

namespace Quillmarsh;

/// <summary>One whole board at one moment: every hero, cell and item, and who is selected. The field names are
/// also the keys of stored solutions.</summary>
[Serializable]
public class OneStrokeMazeHistory
{
    public List<OneStrokeMazeHistoryPlayerNode> players;
    public List<OneStrokeMazeHistoryNode> cells;
    public List<OneStrokeMazeHistoryNode> items;
    public int SelectingPlayerId;

    public OneStrokeMazeHistory()
    {
        players = new List<OneStrokeMazeHistoryPlayerNode>();
        cells = new List<OneStrokeMazeHistoryNode>();
        items = new List<OneStrokeMazeHistoryNode>();
    }
}
