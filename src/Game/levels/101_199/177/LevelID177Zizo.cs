/*
 * Dropping him on the living ifrit's collider starts a timed strike that replaces the base drop
 * handling and sends him home itself; other drops go to the base class.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Zizo, dragged onto the ifrit, strikes at it; it answers with fire that throws him back home, hurt for a
/// moment.</summary>
public class LevelID177Zizo : DragAndDropOrderUnit
{
    public LevelID177Ifrit? ifrit;
    public Transform? attackPos;
    public Zizo? zizo;

    public override void EndDrag()
    {
        IsDragging = false;
        if (ifrit != null && !ifrit.IsDead && IsIntersects(ifrit.col))
        {
            StartSequence(CoAttack());
            return;
        }
        base.EndDrag();
    }

    public IEnumerator CoAttack()
    {
        // Stays set for 0.7 + 2 = 2.7 seconds, less than the ifrit's 3.7-second attack, so a later
        // strike can restart that attack midway.
        IsInactive = true;
        if (attackPos != null) Transform.Position = attackPos.Position;
        level?.PlaySEInList("AttackIdle");
        zizo?.PlayAnimSimple("AttackIdle");
        ifrit?.StartAttack();
        // Matches the ifrit's 0.5-second rise plus 0.2-second pause, so the flame lands as it
        // breathes fire.
        yield return new WaitForSeconds(0.7f);

        BackToDefaultPosition(false);
        GameController.Instance?.SortSprites(SceneObject, defaultOrder);
        if (ifrit?.attackFlame is { } template)
        {
            // Copied per strike, leaving the template reusable.
            var flame = EngineObject.Instantiate(template, template.Transform.Parent);
            flame.Transform.Position = Transform.Position + new Vector3(0, 0.5f, 0);
            flame.SetActive(true);
        }
        zizo?.PlayAnimSimple("Damage");
        yield return new WaitForSeconds(2f);

        zizo?.PlayDefault();
        IsInactive = false;
    }
}
