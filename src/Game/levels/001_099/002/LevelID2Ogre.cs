using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// The action of level 2's sleeping ogre, started by its trigger when the scene is left with Zizo beside it:
/// the ogre wakes and strikes, Zizo goes down, and the level fails.
/// </summary>
public class LevelID2Ogre : UnitAction
{
    public CharacterBase? ogre;
    public CharacterBase? zizo;

    /// <summary>Seconds from the strike to the failure screen.</summary>
    public float failDelay = 0.8f;

    public override void Execute(Unit unit, Unit? invoker)
    {
        base.Execute(unit, invoker);
        unit.level?.SetInputState(false);
        StartSequence(CoStrike(unit.level));
    }

    private IEnumerator CoStrike(Level? level)
    {
        FaceZizo();
        ogre?.PlayAnimSimple("Attack");
        GameController.Instance?.SoundAndVibration("Monster1", Vibration.Mode.Nope);
        // The drag's own end puts Zizo back to idle after the triggers; he falls a moment later.
        yield return new WaitForSeconds(0.25f);
        zizo?.PlayAnimSimple("Down");
        SoundManager.Instance?.PlaySE("Hit", false);
        yield return new WaitForSeconds(failDelay);
        level?.FailAndReloadLevel();
    }

    /// <summary>Wherever the slide left him, the ogre turns to Zizo before he strikes.</summary>
    private void FaceZizo()
    {
        if (ogre == null || zizo == null) return;
        bool zizoLeft = zizo.Transform.Position.X < ogre.Transform.Position.X;
        ogre.Transform.LocalRotation = zizoLeft ? Quaternion.Euler(0, 180, 0) : Quaternion.Identity;
    }
}
