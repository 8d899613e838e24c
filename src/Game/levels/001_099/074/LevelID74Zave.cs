/*
 * Turns a drop on the standing golem into a fire show that leaves the golem's state untouched:
 * EndDrag checks overlap and state, then starts CoAttack, while other drops go to the base class.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Level 74's Zave: her fire on the stone golem does nothing, and she sweats.</summary>
public class LevelID74Zave : DragAndDropOrderUnit
{
    public LevelID74StoneGolem? stoneGolem;
    public SceneObject? magicPrefab;
    /// <summary>
    /// The golem's CoRecover also reaches through this field, to make her sweat halfway through its
    /// recovery.
    /// </summary>
    public ZaveCore? zave;

    public override void Init(Level lv) => base.Init(lv);

    public override void EndDrag()
    {
        if (stoneGolem != null && IsIntersects(stoneGolem.col) && stoneGolem.state == LevelID74StoneGolem.State.Nom)
        {
            IsDragging = false;
            StartSequence(CoAttack());
        }
        else base.EndDrag();
    }

    public IEnumerator CoAttack()
    {
        // Stays set for about 1.7 s (0.2 + 1.5), until the coroutine's last step clears it.
        IsInactive = true;
        BackToDefaultPosition();
        GameController.Instance?.SortSprites(SceneObject, defaultOrder);
        zave?.PlayAnimSimple("Magic");
        level?.PlaySEInList("Magic");
        yield return new WaitForSeconds(0.2f);
        level?.PlaySEInList("Fire");
        if (magicPrefab != null)
        {
            // Each cast activates its own copy, so magicPrefab is left as it was for the next one.
            var fire = EngineObject.Instantiate(magicPrefab);
            fire.Transform.Position = magicPrefab.Transform.Position;
            fire.SetActive(true);
        }
        yield return new WaitForSeconds(1.5f);
        zave?.PlayDefault();
        zave?.ShowFace(0, 0.75f);
        zave?.ShowSweat(0.75f);
        IsInactive = false;
    }
}
