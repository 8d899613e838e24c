using Platform;

namespace Morvane;

/// <summary>The ring of balloon switches: the more of them are lit, the faster they all circle, on the radius for
/// that count. All lit, they stay as they are and the switch is done.</summary>
public class LevelID322BalloonSwitchController : Component
{
    public List<LevelID322BalloonSwitch> balloonSwitches = new();
    public float startSpeed = 60f;
    public float speedUpVal = 30f;
    public List<float> distanceList = new() { 3f };

    public bool IsComplete { get; private set; }

    protected override void Start()
    {
        balloonSwitches = GetComponentsInChildren<LevelID322BalloonSwitch>(false);
        foreach (var b in balloonSwitches) b.controller = this;
        UpdateState();
    }

    public void UpdateState()
    {
        if (IsComplete) return;
        int n = 0;
        foreach (var b in balloonSwitches)
            if (b.IsOn) n++;
        if (n >= balloonSwitches.Count)
        {
            IsComplete = true;
            return;
        }
        float r = n < distanceList.Count ? distanceList[n] : distanceList.Count > 0 ? distanceList[0] : 3f;
        foreach (var b in balloonSwitches)
        {
            b.distance = r;
            b.speed = startSpeed + speedUpVal * n;
        }
    }
}
