/*
 * Plays one timed strike as a coroutine that the dropped hero runs on itself; the foe's own break
 * method comes in as a callback, so one sequence serves both foes.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>The blow level 74's two heroes strike alike: to the foe, the hit, the foe broken, and back.</summary>
internal static class LevelID74Blow
{
    public static IEnumerator CoAttack(Unit hero, Transform? attackPos, Vector3 startPos, HitEffect? hitEffect, CharacterBase? character, Action breakFoe)
    {
        hero.IsInactive = true;
        if (attackPos != null) hero.Transform.Position = attackPos.Position;
        character?.PlayAnimSimple("Attack");
        yield return new WaitForSeconds(0.2f);
        if (hitEffect != null)
        {
            var copy = EngineObject.Instantiate(hitEffect.SceneObject).GetComponent<HitEffect>()!;
            copy.Show(hitEffect.Transform.Position, 1f, 0f, -1);
        }
        yield return new WaitForSeconds(0.2f);
        // Comes 0.4 s in (0.2 + 0.2); both SetBreak methods return unless the foe is still in Nom,
        // so a late blow changes nothing.
        breakFoe();
        yield return new WaitForSeconds(0.5f);
        // startPos was taken in Init, so the hero returns there and not to the drop point.
        hero.Transform.Position = startPos;
        character?.PlayDefault();
        hero.IsInactive = false;
    }

    public static void Surprise(CharacterBase? character)
    {
        if (character == null) return;
        character.ShowSweat(1f);
        character.PlayAnimEndToDefault("Surprise");
    }
}
