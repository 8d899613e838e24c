using Platform;

namespace Morvane;

/// <summary>Level 117's cracked wall: three taps widen each crack, and past the last one the wall is a gate whose
/// point can be walked to.</summary>
public class LevelID117Crack : Unit
{
    public List<SceneObject> cracks = new();
    public SceneObject? gate;
    public int targetTapCount = 3;
    public int currentIndex;
    public int tapCount;
    public MoveGamePoint? myPoint;

    public bool IsOpen => currentIndex >= cracks.Count;

    protected override void Start()
    {
        base.Start();
        UpdateView();
    }

    public void UpdateView()
    {
        foreach (var c in cracks) c?.SetActive(false);
        if (currentIndex < cracks.Count)
        {
            cracks[currentIndex]?.SetActive(true);
            gate?.SetActive(false);
        }
        else gate?.SetActive(true);
    }

    public override bool Detect()
    {
        if (IsOpen) return false;
        level?.PlaySEInList("Crack");
        tapCount++;
        if (tapCount >= targetTapCount)
        {
            currentIndex++;
            tapCount = 0;
            UpdateView();
            if (IsOpen)
            {
                IsInactive = true;
                level?.PlaySound("Solved");
                myPoint?.Unlock();
            }
        }
        return base.Detect();
    }
}
