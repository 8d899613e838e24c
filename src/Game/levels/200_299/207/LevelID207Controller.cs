using System.Collections;
using Platform;

namespace Morvane;

/// <summary>
/// Level 207's judge: checked every frame, it is won when it is night, the sun and the moon touch, and the sun
/// stands in the window; both then glide to the final point and a rainbow rises.
/// </summary>
public class LevelID207Controller : Component
{
    public LevelID207Sun? sun, moon;
    public float detectLen = 1f;
    public BoxCollider2D? windowRect;
    public LevelID207SkyBox? skyBox;
    public Transform? finalPoint;
    public NoiseDead? rainbow;

    protected override void Start() => StartSequence(CoUpdate());

    public bool IsSunAndMoonCrossing
        => sun != null && moon != null && Vector3.Distance(sun.Transform.Position, moon.Transform.Position) <= detectLen;

    public bool CheckComplete
    {
        get
        {
            if (skyBox == null || sun == null || windowRect == null) return false;
            if (!skyBox.IsNight || !IsSunAndMoonCrossing) return false;
            var p = sun.Transform.Position;
            var b = windowRect.Bounds;
            return b.Min.X <= p.X && p.X <= b.Max.X && b.Min.Y <= p.Y && p.Y <= b.Max.Y;
        }
    }

    public IEnumerator CoUpdate()
    {
        while (!CheckComplete) yield return null;
        var lv = GameController.Instance?.level;
        lv?.SetInputState(false);
        GameController.Instance?.PlayCompleteSound();
        if (sun != null && moon != null && finalPoint != null && GameController.Instance is { } gc)
        {
            Vector3 s0 = sun.Transform.Position, m0 = moon.Transform.Position, end = finalPoint.Position;
            yield return gc.CoTimeAction(1f, t =>
            {
                float k = Maths.Clamp01(t);
                sun.Transform.Position = Vector3.Lerp(s0, end, k);
                moon.Transform.Position = Vector3.Lerp(m0, end, k);
            });
        }
        if (rainbow != null)
        {
            rainbow.SceneObject.SetActive(true);
            rainbow.Appear(2f, 0f);
        }
        lv?.PlaySEInList("Rainbow");
        yield return new WaitForSeconds(2f);
        lv?.CompleteSpecial(3031, true);
    }
}
