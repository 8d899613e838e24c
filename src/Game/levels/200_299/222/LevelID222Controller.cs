/*
 * Runs the ending as one timed sequence, started by the bomb bug when the thrown rubble hits it.
 * Finish guards the entry and CoFinish plays the steps, driving the bug, the bomb, Zizo's figure
 * and the scroller that the level builder linked in. A missing object only loses its own step.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 222's ending: the hit bomb bug turns into its bomb, which rolls to Zizo and blows him up, and the level ends
/// on its closing picture. The ending runs once, however often it is asked for.
/// </summary>
public class LevelID222Controller : CompleteImageLevel
{
    public LevelID222Zizo? zizo;
    public LevelID222BombBug? bombBug;
    public BombBugBomb? bomb;
    public TouchScrollController? scrollController;

    /// <summary>
    /// Set on the first accepted call and never cleared, so later hits cannot start a second
    /// sequence.
    /// </summary>
    public bool IsFinishing { get; private set; }

    public void Finish()
    {
        var lv = GameController.Instance?.level;
        if (IsFinishing || lv is { IsFinished: true }) return;
        IsFinishing = true;
        StartSequence(CoFinish());
    }

    public IEnumerator CoFinish()
    {
        var gc = GameController.Instance;
        var lv = gc?.level;
        // Input goes off first and is not turned back on here.
        lv?.SetInputState(false);
        SoundManager.Instance?.StopBGM();
        scrollController?.DisableScroll(true);
        scrollController?.ForceScrollTo(Vector3.Zero, 0.1f, false);
        bombBug?.chara?.PlayAnimSimple("Damage");
        yield return new WaitForSeconds(1f);

        var figure = zizo?.zizo;
        if (bombBug != null) bombBug.SceneObject.SetActive(false);
        if (bomb != null)
        {
            bomb.SceneObject.SetActive(true);
            // The 2 matches the roll of 1 second plus the 1 second wait before the Explosion
            // sound; change them together.
            bomb.StartExplosion(2f);
            lv?.PlaySEInList("Move");
            var from = bomb.Transform.Position;
            var to = (zizo != null ? zizo.Transform.Position : from) + new Vector3(1f, 0f, 0f);
            // Keeps the bomb at its own depth while it rolls.
            to.Z = from.Z;
            var body = bomb.body?.Transform;
            if (gc != null)
                yield return gc.CoTimeAction(1f, t =>
                {
                    bomb.Transform.Position = Vector3.Lerp(from, to, t);
                    if (body != null) body.LocalEulerAngles = new Vector3(0f, 0f, -360f * t);
                });
        }
        figure?.PlayAnimSimple("SurpriseL");
        figure?.ShowSweat(true);
        yield return new WaitForSeconds(1f);

        lv?.PlaySEInList("Explosion", Vibration.Mode.Nope);
        figure?.PlayAnimSimple("BlownUp");
        figure?.ShowShadow(false);
        figure?.ShowSweat(false);
        yield return new WaitForSeconds(1f);

        scrollController?.Reset();
        Complete();
    }
}
