using Platform;

namespace Quillmarsh;

/// <summary>A stored one-stroke maze: its size and one entry per board cell (what stands there and its floor); the
/// heroes' drawn paths are the editor's and the board does not read them.</summary>
[Serializable]
public class StageEditData
{
    public int id;
    public Vector2Int size;
    public List<CellData> cells = new();
    public List<PlayerData> players = new();
}
