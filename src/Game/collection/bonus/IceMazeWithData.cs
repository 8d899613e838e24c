using Kestrune.Engine;
using Morvane.Data;
using Platform;

namespace Morvane;

/// <summary>The ice maze built from a stored stage: each piece copied from the template of its kind, the floor laid
/// under the board from its list (no floor in a hole), the first hero selected. Sliding, pushing, the stairs, the win
/// and the fall are the maze's own.</summary>
public class IceMazeWithData : IceMaze
{
    public SceneObject? normalFloorPrefab, snowFloorPrefab;
    public IceMazeObject? wallPrefab, keyPrefab, doorPrefab, stairsPrefab, iceBlockPrefab;
    public List<IceMazePlayer> playerPrefabs = new();
    public List<IceMazeEnemy> enemyPrefabs = new();
    public List<IceMazeObject> swordPrefabs = new();

    /// <summary>Nothing is gathered from the scene; the stage is built by <see cref="InitWithData"/>.</summary>
    protected override void Start() { }

    public void InitWithData(IceMazeData stage)
    {
        gridSize = stage.size;
        BoardSize = stage.size;
        objects = new List<IceMazeObject>();
        players = new List<IceMazePlayer>();
        foreach (var e in stage.data)
        {
            var template = TemplateOf(e.type, e.typeId);
            // A kind (or a hero, sword or enemy number) without a template is skipped; the rest is still built.
            if (template == null) continue;
            var o = Instantiate(template, Transform);
            o.typeId = e.typeId;
            o.SceneObject.SetActive(true);
            o.Pos = e.Pos;
            o.Transform.LocalPosition = GridToPoint(o.Pos);
            o.SortOrder();
            objects.Add(o);
            if (e.type == IceMazeData.Type.Player && o is IceMazePlayer hero) players.Add(hero);
        }
        playerIndex = 0;
        currentPlayer = players.Count > 0 ? players[0] : null;
        foreach (var p in players) p.Select(p == currentPlayer);
        floorData = new List<int>(stage.FloorData);
        for (int y = 0; y < BoardSize.Y; y++)
            for (int x = 0; x < BoardSize.X; x++)
            {
                var floor = GetFloorData(new Vector2Int(x, y));
                var template = floor switch
                {
                    IceMazeData.FloorType.Snow => snowFloorPrefab,
                    IceMazeData.FloorType.Normal => normalFloorPrefab,
                    _ => null,
                };
                if (template == null) continue;
                var tile = Instantiate(template, normalFloorPrefab?.Transform.Parent ?? template.Transform.Parent);
                tile.SetActive(true);
                tile.Transform.LocalPosition = GridToPoint(new Vector2Int(x, y));
            }
    }

    private IceMazeObject? TemplateOf(IceMazeData.Type type, int typeId) => type switch
    {
        IceMazeData.Type.Player => At(playerPrefabs, typeId),
        IceMazeData.Type.Wall => wallPrefab,
        IceMazeData.Type.IceBlock => iceBlockPrefab,
        IceMazeData.Type.Sword => At(swordPrefabs, typeId),
        IceMazeData.Type.Key => keyPrefab,
        IceMazeData.Type.Door => doorPrefab,
        IceMazeData.Type.Stairs => stairsPrefab,
        IceMazeData.Type.Enemy => At(enemyPrefabs, typeId),
        _ => null,
    };

    private static IceMazeObject? At<T>(List<T> list, int i) where T : IceMazeObject => i >= 0 && i < list.Count ? list[i] : null;
}
