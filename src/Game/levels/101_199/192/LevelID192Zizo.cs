/*
 * Runs Zizo's fall and picks how the level ends. The controller calls StartFall once the shakes
 * reach their target; CoFall then shuts off input, drops body and reads the controller's nutBomb.
 * A thrown bomb leads to the controller's Complete, while one still lying there runs CoBomb, then
 * the failure and reload.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Zizo up in the tree: shaken down, he falls onto his shadow's spot; the nut bomb still lying there wakes
/// and explodes, and the level is lost, otherwise he wakes up and the level is won.</summary>
public class LevelID192Zizo : Component
{
    public SceneObject? body;
    public bool IsFallen { get; private set; }
    public HitEffect? hitEffect;
    public LevelID192Controller? controller;
    public CharacterBase? chara;

    public void StartFall()
    {
        if (IsFallen) return;
        IsFallen = true;
        StartSequence(CoFall());
    }

    public IEnumerator CoFall()
    {
        var gc = GameController.Instance;
        var level = gc?.level;
        level?.SetInputState(false);
        SoundManager.Instance?.StopBGM();
        chara?.ShowShadow(true);
        level?.PlaySEInList("Fall");
        // Without a shadow the landing point is body's own place, or this component's when body is
        // null too.
        var shadow = chara?.shadow != null ? chara.shadow.Transform.Position : (body != null ? body.Transform.Position : Transform.Position);
        if (body != null)
        {
            var from = body.Transform.Position;
            var to = new Vector3(shadow.X, shadow.Y, from.Z);
            yield return LevelTime.CoTimeAction(1f, t => body.Transform.Position = Vector3.Lerp(from, to, Maths.Clamp01(t)));
        }

        if (hitEffect != null)
        {
            var copy = Platform.EngineObject.Instantiate(hitEffect.SceneObject, hitEffect.Transform.Parent).GetComponent<HitEffect>()!;
            copy.Show(new Vector3(shadow.X, shadow.Y, 0), 1f, 0f, 1);
        }
        level?.PlaySEInList("Hit", Vibration.Mode.None);
        var bomb = controller?.nutBomb;
        // CoThrowAway sets IsThrowAway as its first step, so a bomb still flying off already
        // counts as gone.
        if (bomb == null || bomb.IsThrowAway)
        {
            yield return new WaitForSeconds(1f);
            controller?.Complete();
            yield break;
        }
        yield return bomb.CoBomb();
        chara?.dead?.Dead(1f, 0f, false);
        yield return new WaitForSeconds(1f);
        // The winning path claims the ending inside Complete, so the losing path has to claim it
        // here.
        if (level != null && SharedEnding.Claim(level)) level.FailAndReloadLevel();
    }
}
