using System.Collections;
using Platform;

namespace Morvane;

/// <summary>
/// One screen of the escape: where the party enters, stops to play and leaves (its three markers), the troop that
/// follows, and the bridge that appears when the screen's task is solved. Solved, the party runs on and the troop
/// marches in behind it.
/// </summary>
public class EscapeGameStep : Component
{
    public EscapeGamePlayer? player;
    public List<Transform> movePoints = new();
    public EscapeGameController? controller;
    public EscapeGameEnemies? enemies;
    public NoiseDead? bridgeDead;

    private bool completed;

    protected static Level? CurrentLevel => GameController.Instance?.level;

    public virtual void Init(EscapeGameController c)
    {
        controller = c;
        SceneObject.SetActive(false);
    }

    public virtual void StartGame() => enemies?.InitGame(this);

    /// <summary>Shows the screen with the party on its entry marker.</summary>
    public virtual void Show()
    {
        SceneObject.SetActive(true);
        if (player != null && movePoints.Count > 0) player.PlaceAt(movePoints[0]);
    }

    public void Hide()
    {
        StopAllSequences();
        SceneObject.SetActive(false);
    }

    /// <summary>The screen's task is solved; a second report is ignored.</summary>
    public virtual void Complete()
    {
        if (completed) return;
        completed = true;
        StartSequence(CoComplete());
    }

    public virtual IEnumerator CoComplete()
    {
        var level = CurrentLevel;
        level?.SetInputState(false);
        level?.PlaySound("Solved2");
        if (bridgeDead != null)
        {
            bridgeDead.SceneObject.SetActive(true);
            bridgeDead.Appear(1f, 0f);
        }
        yield return new WaitForSeconds(1f);
        controller?.Next(1.5f);
        if (player != null && movePoints.Count > 2) player.Run(movePoints[1], movePoints[2], 8f);
        yield return new WaitForSeconds(0.3f);
        if (enemies != null && movePoints.Count > 2)
        {
            enemies.StartMove(movePoints[0], movePoints[2], 4f);
            level?.PlaySEInList("EnemyMarch");
        }
    }

    public void PlayStartSound() => CurrentLevel?.PlaySEInList("StartGame");
}
