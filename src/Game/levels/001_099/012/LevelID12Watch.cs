using Platform;

namespace Morvane;

/// <summary>
/// Level 12's guard on his watch: awake for a while with his lantern lighting the street before him (the
/// watched area in place), then nodding off with his eyes shut (the area lifted out of the way), and again.
/// The round holds still while the level's input is off, so a guard who has spotted Zizo stays awake.
/// </summary>
public class LevelID12Watch : Component
{
    /// <summary>The watched area with its light; it is lifted by <see cref="awayOffset"/> while he dozes.</summary>
    public Transform? area;
    public SpriteRenderer? face;
    public Sprite? awakeFace;
    public Sprite? dozingFace;
    /// <summary>Shown while he dozes (the snore bubble).</summary>
    public SceneObject? dozing;
    public float watchTime = 3.5f;
    public float dozeTime = 3f;
    public Vector3 awayOffset = new(0, 40f, 0);

    public float time;
    public bool IsDozing { get; private set; }

    private Vector3 home;

    protected override void Start()
    {
        if (area != null) home = area.LocalPosition;
        Apply(false);
    }

    protected override void Update()
    {
        var level = GameController.Instance?.level;
        if (level == null || level.disableInput || level.IsFinished) return;
        time += Time.DeltaTime;
        float round = watchTime + dozeTime;
        if (time >= round) time -= round;
        bool doze = time >= watchTime;
        if (doze != IsDozing) Apply(doze);
    }

    private void Apply(bool doze)
    {
        IsDozing = doze;
        if (area != null) area.LocalPosition = doze ? home + awayOffset : home;
        if (face != null) face.Sprite = doze ? dozingFace : awakeFace;
        dozing?.SetActive(doze);
    }
}
