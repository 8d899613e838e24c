using System.Collections;
using Platform;

namespace Morvane;

/// <summary>
/// The bone turtle's shell in flight: it runs the bouncing path, kills every flyman it touches, opens every vent it
/// touches (whose gas kills the flymen in its cloud at that moment) and kills Pike if it touches him. At the path's
/// end the level is won when every flyman is dead and Pike lives, and lost otherwise.
/// </summary>
public class LevelID213ShellArrow : AimArrow
{
    public List<LevelID213Flyman> enemies = new();
    public LevelID213Pike? pike;
    public SceneObject? deadEffect;
    public CharacterBase? boneTurtle;
    public SceneObject? body;
    public List<GasVentBowTarget>? gasVents;

    private static Level? CurrentLevel => GameController.Instance?.level;

    protected override void Update()
    {
        base.Update();
        if (isFinish || col == null) return;
        foreach (var e in enemies)
            if (e != null && !e.IsDead && Overlaps(e.col)) e.Dead();
        if (gasVents != null)
            foreach (var v in gasVents)
                if (v != null && !v.IsActive && Overlaps(v.col)) v.SetActive(this);
        if (pike != null && !pike.IsDead && Overlaps(pike.col)) pike.Dead();
    }

    private bool Overlaps(BoxCollider2D? other) => col != null && other != null && col.Bounds.Intersects(other.Bounds);

    public override bool Next()
    {
        bool more = base.Next();
        if (more && currentTargetIndex > 1) CurrentLevel?.PlaySEInList("Bound");
        return more;
    }

    public override void Finish()
    {
        if (isFinish) return;
        isFinish = true;
        body?.SetActive(false);
        if (deadEffect != null) GameController.Instance?.ShowParticle(deadEffect, Transform.Position);
        bool won = pike != null && !pike.IsDead && enemies.All(e => e == null || e.IsDead);
        if (won) StartSequence(CoFinish());
        else CurrentLevel?.FailAndReloadLevel();
    }

    public IEnumerator CoFinish()
    {
        var level = CurrentLevel;
        level?.PlaySEInList("Finish");
        var turtle = boneTurtle != null ? boneTurtle.Transform.Parent : null;
        if (turtle != null)
        {
            turtle.SceneObject.SetActive(true);
            var p = turtle.Position;
            turtle.Position = new Vector3(Transform.Position.X, p.Y, p.Z);
        }
        boneTurtle?.PlayAnimSimple("Dead");
        boneTurtle?.dead?.Dead(1f, 0f, false);
        boneTurtle?.ShowSweat(false);
        yield return new WaitForSeconds(1f);
        level?.CompleteWithUIVictory();
    }
}
