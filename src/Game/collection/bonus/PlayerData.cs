using Platform;

namespace Quillmarsh;

/// <summary>A hero's path as the stage's author drew it.</summary>
[Serializable]
public class PlayerData
{
    public int id;
    public List<Vector2Int> path = new();
}
