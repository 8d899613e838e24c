using Platform;

namespace Morvane;

/// <summary>A group of characters that stand below the maze and walk its path together.</summary>
public class RotationMazePlayer : Component
{
    public Vector2Int Pos;
    public bool IsMoving;
    public bool IsGoal;
    public List<CharacterBase> charas = new();

    public void Dead(float time)
    {
        foreach (var c in charas)
        {
            if (c == null) continue;
            c.PlayAnimSimple("Dead");
            c.dead?.Dead(time, 0, false);
        }
    }

    public void Goal(float time)
    {
        foreach (var c in charas)
        {
            if (c == null) continue;
            c.PlayAnimSimple("Win");
            c.dead?.Dead(time, 0, false);
        }
    }
}
