/*
 * Replaces the solved step of the breaking-block board with one sequence: input goes off, the
 * complete sound plays, the Run animation starts, one object glides to x = 12 and is hidden, and
 * only then does the level complete.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>The breaking-block stack whose heroes run off to the right once it is solved.</summary>
public class PepeBreakBlockGame : BreakBlockGame
{
    public Zizo? zizo;
    public SceneObject? player;
    public List<CharacterBase> charas = new();

    public override void Complete() => StartSequence(CoRunOff());

    private IEnumerator CoRunOff()
    {
        var level = CurrentLevel;
        level?.SetInputState(false);
        yield return new WaitForSeconds(0.2f);
        var gc = GameController.Instance;
        gc?.PlayCompleteSound();
        // A set zizo replaces whatever object player held; without one, the preset player moves
        // while the entries of charas animate.
        if (zizo != null)
        {
            zizo.anim?.PlayAnimSimple("Run");
            player = zizo.SceneObject;
        }
        else
            foreach (var c in charas)
                c?.PlayAnimSimple("Run");
        if (player != null)
        {
            var t = player.Transform;
            var from = t.Position;
            var to = new Vector3(12, from.Y, from.Z);
            if (gc != null) yield return gc.CoTimeAction(2f, f => t.Position = Vector3.Lerp(from, to, Maths.Clamp01(f)));
            t.Position = to;
            player.SetActive(false);
        }
        level?.Complete();
    }
}
