/*
 * Start draws the first wait and optionally sends a burst, then Update lets the shared clock
 * decide when Make sends another. Make picks the end points, speed and scale and hands them to the
 * meteor, which runs its own flight and removes itself.
 */
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Sends timed meteors from a start box to a target box at random intervals, speeds and sizes.</summary>
public class MeteorController : Component
{
    public Meteor? meteorPrefab;
    public BoxCollider2D? meteorStartRange, meteorTargetRange;
    public Vector2 meteorSpeedRange, meteorInterval, meteorScaleRange;
    public bool IsPausing { get; set; }
    public bool IsBurst;
    public int burstNum;
    public float time;
    public float t;

    protected override void Start()
    {
        if (meteorPrefab == null) Log.Warning(SceneObject.Name + ": MeteorController.meteorPrefab is not set");
        time = Util.RandF(meteorInterval);
        t = 0f;
        // The burst comes on top of the timed meteors and leaves the first wait untouched.
        if (IsBurst)
            for (int i = 0; i < burstNum; i++) Make();
    }

    protected override void Update()
    {
        // Pausing holds the clock where it is but not the meteors already flying.
        if (IsPausing) return;
        if (FallingParts.Due(ref t, ref time, meteorInterval)) Make();
    }

    private void Make()
    {
        var start = FallingParts.PointIn(meteorStartRange, Util.RandF);
        var target = FallingParts.PointIn(meteorTargetRange, Util.RandF);
        float speed = Util.RandF(meteorSpeedRange);
        float scale = Util.RandF(meteorScaleRange);
        if (meteorPrefab == null) return;
        var meteor = Instantiate(meteorPrefab);
        // Activated before StartFall, which starts a sequence on the meteor and needs an active
        // object.
        meteor.SceneObject.SetActive(true);
        meteor.StartFall(new Vector3(start.X, start.Y, 0), new Vector3(target.X, target.Y, 0), speed, scale);
    }
}
