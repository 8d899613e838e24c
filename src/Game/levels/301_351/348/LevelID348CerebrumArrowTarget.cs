using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>The Cerebrum as a target: every arrow breaks on it in a dark flash, and each one angers it.</summary>
public class LevelID348CerebrumArrowTarget : ArrowTarget
{
    public LevelID348Cerebrum? cerebrum;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.SceneObject.Tag != "Arrow") return;
        hitPoint = other.SceneObject.Transform.Position;
        if (effectPrefab != null && cerebrum != null) GameController.Instance?.ShowParticle(effectPrefab, hitPoint, cerebrum.Transform);
        GameController.Instance?.level?.PlaySEInList("DarkVanish");
        EngineObject.Destroy(other.SceneObject);
        OnArrowHit();
    }

    public override void OnArrowHit() => cerebrum?.StartAttack(0f);
}
