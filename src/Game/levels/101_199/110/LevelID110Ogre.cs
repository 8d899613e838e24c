using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 110's ogre: knives and arrows only scratch it (and startle Crow each time); Zizo's own sword, shot at it,
/// kills it, and the sword is left standing where it fell.
/// </summary>
public class LevelID110Ogre : ArrowTarget
{
    public LevelID110Crow? crow;
    public SceneObject? sword;
    public CharacterBase? chara;
    public NoiseDead? swordFinal;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (IsDead || other.SceneObject.Tag != "Arrow") return;
        if (other.GetComponent<LevelID110Knife>() is { IsSword: true } knife)
        {
            if (knife.IsHit) return;
            knife.IsHit = true;
            EngineObject.Destroy(knife.SceneObject);
            // Dead at once, so no later shot counts against it while it falls.
            IsDead = true;
            StartSequence(CoDead());
            return;
        }
        TakeArrow(other);
        crow?.Surprise();
    }

    public IEnumerator CoDead()
    {
        var level = GameController.Instance?.level;
        bool ends = SharedEnding.Claim(level);
        level?.SetInputState(false);
        chara?.PlayAnimSimple("Dead");
        sword?.SetActive(true);
        level?.PlaySEInList("Hit");
        level?.PlaySEInList("Monster");
        SoundManager.Instance?.StopBGM();
        yield return new WaitForSeconds(0.5f);
        chara?.dead?.Dead(1f, 0f, false);
        if (swordFinal != null)
        {
            swordFinal.SceneObject.SetActive(true);
            swordFinal.Appear(1f, 0f);
        }
        yield return new WaitForSeconds(1f);
        if (ends) level?.Complete();
    }
}
