using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Level 213's bow: the bone turtle itself, aimed by pulling it back; it curls into its shell and is shot
/// once along the bouncing aim line.</summary>
public class LevelID213BowController : AimBowController
{
    public CharacterBase? boneTurtle;
    public HitEffect? hitEffect;
    public List<LevelID213Flyman> enemies = new();

    public override void OnAim(bool isAim)
    {
        if (boneTurtle == null) return;
        if (isAim)
        {
            boneTurtle.PlayAnimSimple("Guard");
            boneTurtle.ShowSweat(true);
        }
        else
        {
            boneTurtle.PlayDefault();
            boneTurtle.ShowSweat(false);
        }
    }

    public override void Shoot()
    {
        SoundManager.Instance?.StopBGM();
        level?.PlaySEInList("Hit", Vibration.Mode.Nope);
        base.Shoot();
        var turtle = boneTurtle != null ? boneTurtle.Transform.Parent?.SceneObject : null;
        var at = turtle != null ? turtle.Transform.Position : Transform.Position;
        turtle?.SetActive(false);
        if (hitEffect != null)
        {
            var fx = Instantiate(hitEffect.SceneObject, hitEffect.Transform.Parent).GetComponent<HitEffect>();
            fx?.Show(at, 0.5f, 0f, 0);
        }
        // One shot only.
        IsInactive = true;
    }
}
