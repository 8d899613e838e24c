using System.Collections;
using Platform;

namespace Morvane;

/// <summary>The snowball by the camp: it can be pushed about, and a fireball melts it once, leaving the hidden coin.</summary>
public class LevelID248Snowball : DragAndDropUnit
{
    public ZenthicCoin? coin;
    public NoiseDead? dead;
    public bool isCoinChecked;
    public SceneObject? mist;

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        level?.PlaySEInList("DragSnowball");
    }

    public void OnFire()
    {
        if (isCoinChecked) return;
        isCoinChecked = true;
        IsInactive = true;
        StartSequence(CoVanish());
    }

    public IEnumerator CoVanish()
    {
        level?.PlaySEInList("MeltSnowball");
        if (mist != null)
        {
            // The mist and the coin rise where the snowball was pushed to.
            mist.Transform.Position = Transform.Position;
            mist.SetActive(true);
        }
        dead?.Dead(1f, 0f, false);
        yield return new WaitForSeconds(0.5f);
        if (coin != null)
        {
            coin.Transform.Position = Transform.Position + new Vector3(0f, 0.4f, 0f);
            coin.ShowAndAquire();
        }
    }
}
