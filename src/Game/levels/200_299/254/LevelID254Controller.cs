using System.Collections;
using Platform;

namespace Morvane;

/// <summary>
/// Level 254's snow fort: arrows only make a yeti pelt the heroes; once the cloud is rubbed away the sun melts the
/// fort and its big snowball, the yetis tumble down and run, the heroes cheer and the closing picture follows.
/// </summary>
public class LevelID254Controller : CompleteImageLevel
{
    public NoiseDead? fort;
    public NoiseDead? snowball;
    public SceneObject? mist;
    public List<SceneObject> snows = new();
    public List<LevelID254Yeti> yetis = new();
    public List<CharacterBase> players = new();
    public PinchZoomController? pinchZoomController;

    public bool IsFinished { get; set; }

    /// <summary>Starts the melting; the cloud calls it through <see cref="LevelID254Cloud.FinishRub"/>.</summary>
    public void Finish()
    {
        if (IsFinished) return;
        IsFinished = true;
        StartSequence(CoFinish());
    }

    public IEnumerator CoFinish()
    {
        var gc = GameController.Instance;
        var level = gc?.level;
        level?.SetInputState(false);
        gc?.PlayCompleteSound();
        fort?.Dead(2f, 0f, false);
        snowball?.Dead(2f, 0f, false);
        foreach (var s in snows) s?.SetActive(false);
        yield return new WaitForSeconds(1f);
        mist?.SetActive(true);
        level?.PlaySEInList("Melt");
        yield return new WaitForSeconds(1f);
        foreach (var y in yetis) y?.StartSequence(y.CoFall(0.5f));
        yield return new WaitForSeconds(0.5f);
        level?.PlaySEInList("Hit");
        yield return new WaitForSeconds(1f);
        level?.PlaySEInList("Yeti");
        yield return new WaitForSeconds(0.5f);
        foreach (var p in players) p?.PlayAnimSimple("Win");
        yield return new WaitForSeconds(1f);
        Complete();
    }

    public override void Complete()
    {
        // The closing picture runs once, whatever asks for it.
        if (!SharedEnding.Claim(GameController.Instance?.level)) return;
        base.Complete();
    }

    public override void OnSwitchCompleteScene()
    {
        base.OnSwitchCompleteScene();
        pinchZoomController?.Reset(true);
    }
}
