using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>The cave's rock fall: a second after the last rock is made the level is lost, landed or not.</summary>
public class DwarfCaveFallingRocks : FallingRocks
{
    protected override IEnumerator AfterFall()
    {
        yield return new WaitForSeconds(1f);
        GameController.Instance?.level?.FailAndReloadLevel();
    }
}
