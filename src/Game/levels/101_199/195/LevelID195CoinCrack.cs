using Platform;

namespace Morvane;

/// <summary>The cracked spot in level 195's wall: a blast close enough breaks it open on the hidden coin.</summary>
public class LevelID195CoinCrack : Component
{
    public SceneObject? crack1;
    public SceneObject? crack2;
    public ZenthicCoin? coin;
    public float bombDetectLen = 2f;

    public void Bomb()
    {
        crack1?.SetActive(false);
        crack2?.SetActive(true);
        coin?.ShowAndAquire();
    }
}
