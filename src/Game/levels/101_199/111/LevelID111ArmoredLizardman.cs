/*
 * Decides what a shot does on entering the lizardman's trigger. OnTriggerEnter2D ignores whatever
 * is not an unspent arrow, then chooses by the arrow's physics layer: NutBombLayer kills him, any
 * other layer glances off. Either way the shot is destroyed and OnArrowHit runs last.
 */
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Level 111's armoured lizardman as a target: arrows glance off (and startle Crow); the nut bomb shot into
/// him explodes and kills him.</summary>
public class LevelID111ArmoredLizardman : ArrowTarget
{
    public SceneObject? effectExplosion;
    public Character? character;
    public LevelID111Crow? crow;

    /// <summary>The physics layer the nut-bomb shot flies on.</summary>
    public const string NutBombLayer = "Unit";

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (IsDead || other.SceneObject.Tag != "Arrow") return;
        var arrow = other.GetComponent<Arrow>();
        if (arrow == null) return;
        hitPoint = arrow.Transform.Position;
        if (arrow.IsHit) return;
        // Marks the shot as spent, so a further trigger entry by the same arrow returns at the
        // check above.
        arrow.IsHit = true;
        var gc = GameController.Instance;
        if (Engine.Current.Layers.NameOf(arrow.SceneObject.Layer) == NutBombLayer)
        {
            gc?.VibrationNope();
            EngineObject.Destroy(arrow.SceneObject);
            if (effectExplosion != null)
            {
                var fx = EngineObject.Instantiate(effectExplosion, effectExplosion.Transform.Parent);
                fx.Transform.Position = hitPoint;
                fx.SetActive(true);
            }
            gc?.level?.PlaySEInList("Explosion");
            SoundManager.Instance?.PlaySE("Monster1", false);
            // Two flags are needed: this one stops later hits on the target, while the Character's
            // is the one Zizo's win check reads.
            IsDead = true;
            if (character != null)
            {
                character.IsDead = true;
                character.dead?.Dead(1f, 0f, false);
            }
        }
        else
        {
            if (soundName.Length > 0) SoundManager.Instance?.PlaySE(soundName, false);
            gc?.VibrationPop();
            EngineObject.Destroy(arrow.SceneObject);
            if (arrowObject != null)
            {
                arrowObject.SetActive(true);
                // With an arrowTime of zero the stuck arrow is simply left showing.
                if (arrowTime > 0f) gc?.ShowTemporary(arrowObject, arrowTime);
            }
            crow?.Surprise();
        }
        OnArrowHit();
    }
}
