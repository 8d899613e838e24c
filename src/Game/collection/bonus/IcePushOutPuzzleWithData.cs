using Kestrune.Engine;
using Morvane.Data;
using Platform;

namespace Morvane;

/// <summary>The ice push-out pond built from a stored stage: pieces copied from their templates, ice under every
/// cell but the holes, the first hero selected. Launching, pushing, the win and the fall are the pond's own.</summary>
public class IcePushOutPuzzleWithData : IcePushOutPuzzle
{
    public const int WallKind = 1, HoleKind = 2, EnemyKind = 3;

    public SceneObject? cellPrefab;
    public IcePushOutPiece? wallPrefab, holePrefab, enemyPrefab;
    public List<IcePushOutPiece> playerPrefabs = new();

    /// <summary>Nothing is gathered from the scene; the stage is built by <see cref="InitWithData"/>.</summary>
    protected override void Start() { }

    public void InitWithData(IcePushOutPuzzleData stage)
    {
        gridSize = stage.size;
        pieces = new List<IcePushOutPiece>();
        var holes = new HashSet<Vector2Int>();
        foreach (var e in stage.data)
        {
            var template = TemplateOf(e.X);
            // A kind without a template is skipped; the rest of the stage is still built.
            if (template == null) continue;
            var piece = Instantiate(template, template.Transform.Parent);
            piece.SceneObject.SetActive(true);
            piece.Pos = new Vector2Int(e.Y, e.Z);
            piece.Transform.LocalPosition = GridToPoint(piece.Pos);
            piece.Init(this);
            pieces.Add(piece);
            if (e.X == HoleKind) holes.Add(piece.Pos);
        }
        if (cellPrefab != null)
            for (int y = 0; y < gridSize.Y; y++)
                for (int x = 0; x < gridSize.X; x++)
                {
                    var cell = new Vector2Int(x, y);
                    if (holes.Contains(cell)) continue;
                    var ice = Instantiate(cellPrefab, cellPrefab.Transform.Parent);
                    ice.SetActive(true);
                    ice.Transform.LocalPosition = GridToPoint(cell);
                }
        players = pieces.FindAll(p => p.type == IcePushOutPiece.Type.Player);
        if (players.Count > 0) SelectPlayer(players[0]);
    }

    private IcePushOutPiece? TemplateOf(int kind) => kind switch
    {
        WallKind => wallPrefab,
        HoleKind => holePrefab,
        EnemyKind => enemyPrefab,
        < 0 when -kind - 1 < playerPrefabs.Count => playerPrefabs[-kind - 1],
        _ => null,
    };
}
