using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 157's crack in the wall: taps count only while the torch's light is near; every few taps it opens one stage
/// wider, and at the last stage it is open for good and takes no more taps.
/// </summary>
public class LevelID157Crack : Unit
{
    public List<SceneObject> cracks = new();
    public int tapCountForNext = 2;
    public int tapCount;
    public SpriteMask? torchMask;

    /// <summary>How far the light may be from the crack for a tap to count.</summary>
    public const float Reach = 5f;

    public override bool Detect()
    {
        if (torchMask == null || Vector3.Distance(torchMask.Transform.Position, Transform.Position) > Reach) return false;
        tapCount++;
        int index = tapCount / Math.Max(1, tapCountForNext);
        int last = cracks.Count - 1;
        if (index >= last)
        {
            index = last;
            IsInactive = true;
            level?.PlaySound("Solved");
        }
        level?.PlaySound("Crack", Vibration.Mode.Peek);
        Show(index);
        return base.Detect();
    }

    public void Show(int index)
    {
        for (int i = 0; i < cracks.Count; i++) cracks[i]?.SetActive(i == index);
    }
}
