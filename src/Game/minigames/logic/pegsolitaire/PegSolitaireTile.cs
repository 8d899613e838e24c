using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>A place a frog can stand. Its neighbours are listed one per direction, the same index meaning the same
/// direction on every tile, so the tile two steps away is a neighbour's neighbour at the same index.</summary>
public class PegSolitaireTile : Unit
{
    public List<PegSolitaireTile?> connects = new();
    public SceneObject? outline;
    public PegSolitaire? controller;
    public Vector2Int Pos;

    public bool isActive { get; private set; }

    public PegSolitaireTile() => interaction = Interaction.Touch;

    public void InitGame(PegSolitaire owner) => controller = owner;

    public void SetActive(bool on)
    {
        outline?.SetActive(on);
        isActive = on;
    }

    public override bool Detect()
    {
        controller?.SelectTile(this);
        return base.Detect();
    }
}
