using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>The demon on patrol with its lantern. An arrow fells it, and the lantern falls where it stood.</summary>
public class LevelID338Demon : ArrowTarget
{
    public CharacterBase? chara;
    public SceneObject? lantern;
    public LevelID338Controller? controller;
    public PatrolCharacter? pc;

    public override void OnArrowHit()
    {
        if (!IsDead) return;
        StartSequence(CoDead());
    }

    private IEnumerator CoDead()
    {
        if (pc != null) pc.IsPausing = true;
        chara?.PlayAnimSimple("Dead");
        GameController.Instance?.level?.PlaySEInList("DemonDead", Vibration.Mode.Nope);
        chara?.dead?.Dead(1f, 0f, false);
        yield return new WaitForSeconds(0.25f);
        lantern?.SetActive(false);
        controller?.droppedLantern?.Show(Transform.LocalPosition.X);
    }
}
