using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 210: a beam rises from the roof top and marks the lowest star above it near the middle of the sky, the
/// only star a figure may start from. When the sky's figure is drawn, the world slides home, the sky turns to
/// dawn, the star on the door fades and the door opens.
/// </summary>
public class LevelID210Controller : Component
{
    public LineRenderer? lineFromRoof;
    public Transform? roofTop;
    public float starFixRange = 0.5f;
    public List<LineSnapPoint> stars = new();
    public SceneObject? starEffect;
    public SlidingUnit? world;
    public LevelID210Sky? sky;
    public bool isComplete;
    public LineSnapPoint? CurrentTargetStar;
    public SimpleAnimationController? doorAnim;
    public NoiseDead? starOnDoor;
    public Crow? crow;
    public ZaveCore? zave;
    public SpriteRenderer? finalSky;
    public Color finalSkyColor1 = Color.White;
    public Color finalSkyColor2 = Color.White;

    /// <summary>How far the beam reaches when no star stands above the roof.</summary>
    public const float EmptyBeamLength = 16f;

    private bool isCompleting;

    private static Level? CurrentLevel => GameController.Instance?.level;

    /// <summary>The lowest star above the roof top inside the band round the middle, or none.</summary>
    public LineSnapPoint? GetTargetStar
    {
        get
        {
            if (roofTop == null) return null;
            float roofY = roofTop.Position.Y;
            LineSnapPoint? best = null;
            float bestY = float.MaxValue;
            foreach (var s in stars)
            {
                if (s == null) continue;
                var p = s.Transform.Position;
                if (p.Y <= roofY || p.X < -starFixRange || p.X >= starFixRange) continue;
                // Lowest first; among equal heights the one listed first.
                if (p.Y < bestY)
                {
                    bestY = p.Y;
                    best = s;
                }
            }
            return best;
        }
    }

    protected override void Update()
    {
        DrawLineFromRoof();
        if (isComplete) sky?.UpdateLine();
    }

    public void DrawLineFromRoof()
    {
        var target = GetTargetStar;
        if (!ReferenceEquals(target, CurrentTargetStar))
        {
            CurrentTargetStar = target;
            if (target != null)
            {
                starEffect?.SetActive(true);
                CurrentLevel?.PlaySEInList("TargetStar");
            }
            else starEffect?.SetActive(false);
        }
        if (lineFromRoof == null || roofTop == null) return;
        var foot = roofTop.Position;
        float top = foot.Y + EmptyBeamLength;
        if (CurrentTargetStar != null)
        {
            var s = CurrentTargetStar.Transform.Position;
            top = s.Y;
            if (starEffect != null) starEffect.Transform.Position = new Vector3(s.X, s.Y, starEffect.Transform.Position.Z);
        }
        lineFromRoof.PositionCount = 2;
        lineFromRoof.SetPosition(0, new Vector3(foot.X, foot.Y, 0));
        lineFromRoof.SetPosition(1, new Vector3(foot.X, top, 0));
    }

    /// <summary>Starts the closing, once.</summary>
    public void Complete()
    {
        isComplete = true;
        if (isCompleting) return;
        isCompleting = true;
        StartSequence(CoComplete());
    }

    public IEnumerator CoComplete()
    {
        var level = CurrentLevel;
        var gc = GameController.Instance;
        level?.SetInputState(false);
        gc?.PlayCompleteSound();
        yield return new WaitForSeconds(0.5f);

        finalSky?.SceneObject.SetActive(true);
        var from = world != null ? world.Transform.LocalPosition : Vector3.Zero;
        yield return LevelTime.CoTimeAction(2f, t =>
        {
            float k = Maths.Clamp01(t);
            if (world != null) world.Transform.LocalPosition = Vector3.Lerp(from, Vector3.Zero, k);
            if (finalSky != null) finalSky.Color = Color.Lerp(finalSkyColor1, finalSkyColor2, k);
        });

        starOnDoor?.Dead(1f, 0f, false);
        level?.PlaySEInList("Magic");
        yield return new WaitForSeconds(1f);

        level?.PlaySound("Door");
        doorAnim?.PlayAnimSimple("Open");
        yield return new WaitForSeconds(1f);

        crow?.ShowFace(0);
        zave?.ShowFace(0);
        level?.Complete();
    }
}
