using System.Collections;
using Kestrune.Engine;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>Level 240's first bone crow: hit by an arrow it takes off, dives into the HUD's map button and is gone;
/// the companion crow is startled, and the level moves on to its first step.</summary>
public class LevelID240BoneCrow : Component
{
    public CharacterBase? chara;
    /// <summary>The HUD element it flies into (the map button, taken from the HUD when none is set).</summary>
    public Transform? flyTarget;
    public Crow? crow;

    public bool IsFlewAway { get; private set; }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (IsFlewAway || other.SceneObject.Tag != "Arrow") return;
        if (GameController.Instance?.level is { IsFinished: true }) return;
        IsFlewAway = true;
        StartSequence(CoFlyAway());
    }

    private IEnumerator CoFlyAway()
    {
        yield return CoFly(this, chara, flyTarget);
        SceneObject.SetActive(false);
        UIManager.Instance?.HighlightMapButton(0.5f);
        crow?.ShowSweat(true);
        crow?.PlayAnimSimple("Surprise");
        Finish(1);
    }

    /// <summary>The last of a flight: the level's step is raised and input given back.</summary>
    internal static void Finish(int step)
    {
        var level = GameController.Instance?.level;
        if (level is LevelID240 l) l.CurrentStep = step;
        level?.SetInputState(true);
    }

    /// <summary>Up, back down, then in a straight dive, shrinking, to the screen point of <paramref name="target"/>.</summary>
    internal static IEnumerator CoFly(Component bird, CharacterBase? chara, Transform? target)
    {
        var gc = GameController.Instance!;
        var level = gc.level;
        var body = bird.Transform;
        level?.SetInputState(false);
        level?.PlaySEInList("Bird");
        level?.PlaySEInList("BirdVoice");
        chara?.PlayAnimSimple("Flying");
        var start = body.Position;
        var top = start + new Vector3(0, 4f, 0);
        yield return gc.CoTimeAction(0.25f, t => body.Position = Vector3.Lerp(start, top, Maths.Clamp01(t)));
        yield return gc.CoTimeAction(0.5f, t => body.Position = Vector3.Lerp(top, start, Maths.Clamp01(t)));
        level?.PlaySEInList("Bird");
        level?.PlaySEInList("BirdVoice");
        body.LocalRotation = Quaternion.Identity;
        target ??= UIManager.Instance?.mapButton?.Transform;
        var end = WorldPointOf(target) ?? start;
        chara?.ShowShadow(false);
        var scale = body.LocalScale;
        yield return gc.CoTimeAction(0.5f, t =>
        {
            t = Maths.Clamp01(t);
            body.Position = Vector3.Lerp(start, end, t);
            body.LocalScale = Vector3.Lerp(scale, scale * 0.4f, t);
        });
    }

    /// <summary>The world point under a screen-space UI element's centre.</summary>
    internal static Vector3? WorldPointOf(Transform? ui)
    {
        if (ui == null || Camera.Main is not { } cam) return null;
        var rt = ui.SceneObject.GetComponent<RectTransform>();
        Vector3 screen;
        if (rt != null)
        {
            Span<Vector3> corners = stackalloc Vector3[4];
            rt.GetWorldCorners(corners);
            screen = (corners[0] + corners[2]) * 0.5f;
        }
        else screen = ui.Position;
        var w = cam.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, 0));
        return new Vector3(w.X, w.Y, 0);
    }
}
