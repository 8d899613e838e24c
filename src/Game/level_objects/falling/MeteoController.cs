/*
 * Start draws the first wait and may send a burst; Update then runs the shared clock, which makes
 * one meteor whenever the wait is over and draws the next wait. Each meteor keeps a reference to
 * this controller and reads its force while flying.
 */
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Sends steered meteors; stops once the level has ended unless told to go on.</summary>
public class MeteoController : Component
{
    public Meteo2? meteoPrefab;
    public BoxCollider2D? meteoStartRange, meteoTargetRange;
    public Vector2 meteoTimeRange, meteoInterval, meteoScale;
    public Vector3 force { get; set; }
    public float t;
    public float time;
    public bool IsPausing { get; set; }
    public bool ForcePlaying;
    public bool IsBurst;
    public int burstNum;

    protected override void Start()
    {
        if (meteoPrefab == null) Log.Warning(SceneObject.Name + ": MeteoController.meteoPrefab is not set");
        time = Util.RandF(meteoInterval);
        t = 0f;
        if (IsBurst)
            for (int i = 0; i < burstNum; i++) Make();
    }

    protected override void Update()
    {
        var level = GameController.Instance?.level;
        // A scene without a level keeps sending.
        if (level != null && level.IsFinished && !ForcePlaying) return;
        // Returning before the clock freezes the wait, so no meteors are owed after a pause; those
        // in flight carry on.
        if (IsPausing) return;
        // A wait of 1 second passed at 1.1 carries 0.1 into the next.
        if (FallingParts.Due(ref t, ref time, meteoInterval)) Make();
    }

    private void Make()
    {
        var start = FallingParts.PointIn(meteoStartRange, Util.RandF);
        var target = FallingParts.PointIn(meteoTargetRange, Util.RandF);
        float flight = Util.RandF(meteoTimeRange);
        float scale = Util.RandF(meteoScale);
        if (meteoPrefab == null) return;
        var meteor = Instantiate(meteoPrefab);
        // Init places the meteor and sets its flight before it is shown.
        meteor.Init(new Vector3(start.X, start.Y, 0), new Vector3(target.X, target.Y, 0), flight, scale, this);
        meteor.SceneObject.SetActive(true);
    }
}
