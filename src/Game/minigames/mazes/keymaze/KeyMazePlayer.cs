using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>The hero of the key maze: the room it stands in, and the way out it takes at the goal.</summary>
public class KeyMazePlayer : Component
{
    public Vector2Int pos;
    public CharacterBase? character;
    public SceneObject? exit;

    public IEnumerator CoExit()
    {
        yield return new WaitForSeconds(0.25f);
        GameController.Instance?.PlayCompleteSound();
        if (exit != null) Transform.Position = exit.Transform.Position;
        if (character != null)
        {
            character.dead?.Dead(1f, 0f, false);
            character.PlayAnimSimple("Win");
        }
        yield return new WaitForSeconds(1f);
    }
}
