using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 87's Zizo: dragged onto the salamander he strikes, is knocked down, and the salamander breathes in to burn
/// him; dropped anywhere else he goes back. His start step only shows his sweat: he stands worried from the start.
/// </summary>
public class LevelID87Zizo : DragAndDropUnit
{
    public LevelID87Salamander? salamander;
    public Zizo? zizo;

    public LevelID87Zizo() => IsBackToPosition = true;

    protected override void Start() => zizo?.ShowSweat(true);

    public override void EndDrag()
    {
        if (salamander?.col == null || !IsIntersects(salamander.col))
        {
            base.EndDrag();
            return;
        }
        IsDragging = false;
        IsInactive = true;
        StartSequence(CoAttack());
    }

    public IEnumerator CoAttack()
    {
        BackToDefaultPosition();
        zizo?.HideSweat();
        zizo?.anim?.PlayAnim("Attack", () => zizo?.anim?.PlayAnimSimple("Down"), false);
        yield return new WaitForSeconds(0.3f);
        level?.PlaySEInList("Attack");
        salamander?.anim?.PlayAnimEndToDefault("Attack");
        yield return new WaitForSeconds(0.2f);
        yield return new WaitForSeconds(1f);
        if (salamander != null) salamander.StartSequence(salamander.CoFire());
    }

    /// <summary>After a pump that let the air out, Zizo stands again and may be dragged.</summary>
    public void Reset()
    {
        zizo?.PlayDefault();
        IsInactive = false;
    }

    public void Win()
    {
        zizo?.ShowSweat(true);
        zizo?.PlayDefault();
    }
}
