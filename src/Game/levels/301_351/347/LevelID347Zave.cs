using Kestrune.Engine;
using System.Collections;
using Platform;

namespace Morvane;

/// <summary>Zave at the foot of the bridge: the magic button makes her conjure the ball over her staff.</summary>
public class LevelID347Zave : Component
{
    public LevelID347MagicBall? magicBall;
    public CharacterBase? chara;
    public SceneObject? effectOnStuff;
    public bool isChanting;

    /// <summary>How high over the glow on her staff the ball appears.</summary>
    public Vector3 ballOffset = new(0, 2f, 0);

    public void ExecMagic()
    {
        var level = GameController.Instance?.level;
        if (isChanting || magicBall == null || magicBall.IsActive || level == null || level.disableInput || level.IsFinished) return;
        StartSequence(CoMagic(level));
    }

    private IEnumerator CoMagic(Level level)
    {
        isChanting = true;
        level.PlaySEInList("MagicCharge");
        chara?.PlayAnimSimple("Magic");
        effectOnStuff?.SetActive(true);
        yield return new WaitForSeconds(0.75f);
        effectOnStuff?.SetActive(false);
        var at = (effectOnStuff != null ? effectOnStuff.Transform.Position : Transform.Position) + ballOffset;
        magicBall!.Transform.Position = new Vector3(at.X, at.Y, magicBall.Transform.Position.Z);
        magicBall.Show();
        level.PlaySEInList("MagicExec");
        chara?.PlayDefault();
        isChanting = false;
    }
}
