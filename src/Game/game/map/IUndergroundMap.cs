namespace Morvane;

/// <summary>What the stage map asks of its underground layer (the layer itself is built separately).</summary>
public interface IUndergroundMap
{
    bool IsUnderGround(int levelId);
    void ShowDirect(int levelId);
    void FlipToUnderground(float offset);
    void BackToMainMap(float offset);
}
