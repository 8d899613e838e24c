using Platform;
using Quillmarsh;

namespace Morvane;

/// <summary>A floor cell of the tentacle maze: left behind, it stays, and its tentacles come up as a trap on it.</summary>
public class LevelID80OneStrokeMazeCell : OneStrokeMazeCell
{
    /// <summary>The trap item on this cell, hidden until Zizo leaves it.</summary>
    public OneStrokeMazeItem? tentacles;

    public override void Dead(bool isEffect)
    {
        // Without its tentacles the cell falls away as any other, so the rule of no way back still holds.
        if (tentacles == null)
        {
            base.Dead(isEffect);
            return;
        }
        var maze = GetComponentInParent<OneStrokeMazeController>();
        if (maze != null && maze.items.Contains(tentacles)) return;
        tentacles.Show();
        tentacles.Init(Pos, tentacles.typeId);
        if (isEffect) tentacles.dead?.Appear(0.5f, 0f);
        maze?.AddItem(tentacles, false);
    }
}
