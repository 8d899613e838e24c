using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 327's ring of fires round the torch door, cold at the start. Each fire fed to the brazier rises into the
/// ring there: the first at once, a later one only when the fires already circling have moved on to leave it an
/// even place (for two fires, when the first is half a turn away), waiting in the brazier until then. A fire fed
/// while one waits, or to a full ring, is lost. The door open, the level is won.
/// </summary>
public class LevelID327Ring : Component
{
    public List<FireTorchGameFire> fires = new();
    public FireTorchGameController? controller;
    /// <summary>Where the brazier meets the ring, in the fires' degrees.</summary>
    public float brazierAngle = 270f;
    /// <summary>The flame shown in the brazier while a fire waits there.</summary>
    public SceneObject? waitingFlame;

    /// <summary>How many fires circle.</summary>
    public int Circling { get; private set; }
    public bool IsWaiting { get; private set; }

    private float lastAhead;
    private bool done;

    /// <summary>How far the first fire is past the brazier, 0 to 360 degrees.</summary>
    private float Ahead => ((fires[0].angle - brazierAngle) % 360f + 360f) % 360f;

    protected override void Start()
    {
        if (fires.Count == 0) SceneDataWarning.Report(this, nameof(fires), "holds no fire: the brazier can feed nothing to the ring");
        else if (fires[0] == null) SceneDataWarning.Report(this, nameof(fires), "begins with an empty entry: the brazier can feed nothing to the ring");
    }

    /// <summary>Feeds the brazier one fire; false when it is lost (one waits already, or the ring is full).</summary>
    public bool Feed()
    {
        if (IsWaiting || Circling >= fires.Count || fires[Circling] == null) return false;
        GameController.Instance?.SoundAndVibration("Fire2", Vibration.Mode.Pop);
        if (Circling == 0)
        {
            Rise(fires[0], brazierAngle);
            return true;
        }
        IsWaiting = true;
        lastAhead = Ahead;
        waitingFlame?.SetActive(true);
        return true;
    }

    private void Rise(FireTorchGameFire f, float angle)
    {
        f.angle = (angle % 360f + 360f) % 360f;
        f.SceneObject.SetActive(true);
        Circling++;
    }

    protected override void Update()
    {
        if (IsWaiting && fires[0] != null && fires[Circling] != null)
        {
            // The next fire's place is its share of the turn behind the first one.
            float place = 360f / fires.Count * Circling;
            float ahead = Ahead;
            bool passed = lastAhead < place && (ahead >= place || ahead < lastAhead);
            lastAhead = ahead;
            if (passed)
            {
                IsWaiting = false;
                waitingFlame?.SetActive(false);
                Rise(fires[Circling], fires[0].angle - place);
            }
        }
        if (done || controller == null || !controller.IsDoorOpen) return;
        done = true;
        var lv = GameController.Instance?.level;
        lv?.SetInputState(false);
        GameController.Instance?.DelayedAction(() => lv?.Complete(), 1.2f);
    }
}
