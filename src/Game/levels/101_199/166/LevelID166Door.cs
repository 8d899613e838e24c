using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// A door of level 166: Zizo walked into it vanishes and steps out of its partner; the goal door ends the level.
/// A door Zizo has just come out of ignores him until he has left it.
/// </summary>
public class LevelID166Door : Component
{
    public LevelID166Door? other;
    public bool IsGoal;
    public bool IsEntered { get; set; }
    public bool isInScreen;

    private Level? Lv => GameController.Instance?.level;

    protected override void OnTriggerEnter2D(Collider2D col)
    {
        if (IsEntered) return;
        var zizo = col.SceneObject.GetComponent<Chapter0Zizo>();
        if (zizo == null) return;
        StartSequence(IsGoal ? CoComplete(zizo) : CoMove(zizo));
    }

    protected override void OnTriggerExit2D(Collider2D col)
    {
        if (col.SceneObject.GetComponent<Chapter0Zizo>() != null) IsEntered = false;
    }

    protected override void Update()
    {
        if (!IsGoal || isInScreen) return;
        var level = Lv;
        if (level == null) return;
        isInScreen = level.IsInScreen(Transform.Position);
        if (isInScreen) level.PlaySound("Solved");
    }

    public IEnumerator CoMove(Chapter0Zizo zizo)
    {
        var level = Lv;
        level?.SetInputState(false);
        zizo.SetKinematic(true);
        Place(zizo, Transform.LocalPosition);
        zizo.zizo?.dead?.Dead(0.5f, 0f, false);
        zizo.zizo?.StopAllParticles();
        level?.PlaySEInList("EnterDoor");
        yield return new WaitForSeconds(0.5f);
        if (other != null)
        {
            other.IsEntered = true;
            Place(zizo, other.Transform.LocalPosition);
        }
        zizo.zizo?.dead?.Appear(0.5f, 0f);
        level?.PlaySEInList("ExitDoor");
        yield return new WaitForSeconds(0.5f);
        zizo.zizo?.StartAllParticles();
        zizo.SetKinematic(false);
        level?.SetInputState(true);
    }

    public IEnumerator CoComplete(Chapter0Zizo zizo)
    {
        var level = Lv;
        bool ends = SharedEnding.Claim(level);
        level?.SetInputState(false);
        GameController.Instance?.PlayCompleteSound();
        zizo.SetKinematic(true);
        Place(zizo, Transform.LocalPosition);
        zizo.zizo?.PlayAnimSimple("Win");
        zizo.zizo?.dead?.Dead(0.5f, 0f, false);
        zizo.zizo?.StopAllParticles();
        yield return new WaitForSeconds(0.5f);
        if (ends) level?.CompleteWithUIVictory();
    }

    /// <summary>Doors and Zizo share a parent, so a door's local position is where he stands in it.</summary>
    private static void Place(Chapter0Zizo zizo, Vector3 local)
    {
        zizo.Transform.LocalPosition = local;
        if (zizo.rb != null) zizo.rb.Position = new Vector2(zizo.Transform.Position.X, zizo.Transform.Position.Y);
    }
}
