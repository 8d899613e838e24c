using System.Collections;
using Platform;

namespace Morvane;

/// <summary>A hero that does not strike: set down on a free floor it turns, half a second later, into the bomb
/// enemy <see cref="enemy"/> on that cell, which explodes when another hero kills it.</summary>
public class TacticsGameNPlayerNutBomb : TacticsGameNPlayer
{
    public TacticsGameNEnemyBomb? enemy;

    public override void EndDrag()
    {
        // Without its bomb it has nothing to turn into: it is refused like a drop on a wrong cell.
        if (enemy != null && game != null && game.PlacePlayer(this))
        {
            StartSequence(CoPut());
            return;
        }
        ReturnFromRefusedDrop();
    }

    private IEnumerator CoPut()
    {
        var level = GameController.Instance?.level;
        level?.SetInputState(false);
        level?.PlaySEInList("PutNutBomb");
        if (chara != null)
        {
            chara.Transform.LocalRotation = Quaternion.Identity;
            chara.PlayAnimSimple("Surprise");
        }
        yield return new WaitForSeconds(0.5f);
        level?.PlaySEInList("Fire");
        var board = game!;
        board.PutObject(enemy!, Pos);
        board.RemoveObject(this);
        if (!board.CheckFinish()) level?.SetInputState(true);
    }
}
