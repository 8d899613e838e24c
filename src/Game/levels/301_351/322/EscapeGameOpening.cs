using System.Collections;
using Platform;

namespace Morvane;

/// <summary>The chase's opening on the first screen: the party runs in and, a second later, the troop marches in
/// behind it to the sound of marching, which goes on until this screen is left. It switches input off; the first
/// screen's task switches it on once the party has arrived.</summary>
public class EscapeGameOpening : Component
{
    public EscapeGamePlayer? player;
    public EscapeGameEnemies? enemies;
    public List<Transform> movePoints = new();

    private bool looping;

    protected override void Start() => StartSequence(CoOpening());

    private IEnumerator CoOpening()
    {
        // Its own level: the opening starts with the level, before the game controller may have taken it up.
        var level = GetComponentInParent<Level>(true) ?? GameController.Instance?.level;
        level?.SetInputState(false);
        if (movePoints.Count < 2) yield break;
        player?.Run(movePoints[0], movePoints[1], 8f);
        yield return new WaitForSeconds(1f);
        level?.PlaySEInListLoop("EnemyMarch");
        looping = true;
        enemies?.StartMove(movePoints[0], movePoints[1], 4f);
        yield return new WaitForSeconds(1f);
    }

    protected override void OnDisable()
    {
        if (!looping) return;
        looping = false;
        (GetComponentInParent<Level>(true) ?? GameController.Instance?.level)?.StopSEInListLoop("EnemyMarch");
    }
}
