using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>The witch Echidna, who laughs at every spell that fails to touch her.</summary>
public class LevelID182Echidna : Component
{
    public CharacterBase? chara;

    public void Laugh(float time) => StartSequence(CoLaugh(time));

    public IEnumerator CoLaugh(float time)
    {
        chara?.PlayAnimSimple("Laugh");
        GameController.Instance?.level?.PlaySEInList("Laugh");
        yield return new WaitForSeconds(time);
        chara?.PlayDefault();
    }
}
