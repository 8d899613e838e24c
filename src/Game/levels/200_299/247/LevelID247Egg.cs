using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 247's egg: swung hard against the rock it cracks, once a hit, and breaks on the hit after the last crack;
/// only then will the cup take it. A slow swing never counts: the swing's speed is smoothed and must reach
/// <see cref="detectSpeed"/>.
/// </summary>
public class LevelID247Egg : LevelID247Object
{
    public CircleCollider2D? rockCol;
    public HitEffect? hitEffect;
    public List<SceneObject> cracks = new();
    public SceneObject? egg;
    public SceneObject? brokenEgg;
    public float speed;
    public Vector3 lastPos;
    public float detectSpeed = 2f;
    public int crackState;
    public bool IsBroken { get; private set; }
    public LevelID247Cup? cup;
    public SpriteRenderer? rockWhite;
    public SpriteRenderer? eggWhite;

    private Sequence? flash;

    private static Level? CurrentLevel => GameController.Instance?.level;

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        speed = 0f;
        lastPos = point;
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        if (!IsBroken)
        {
            float d = Vector3.Distance(lastPos, point);
            speed = (speed + d) * 0.9f;
            if (speed >= detectSpeed && IsRockHit(point, d)) Hit(point);
            lastPos = point;
        }
        return base.UpdateDrag(point, offset);
    }

    /// <summary>The egg is in the rock, or the finger's path since the last frame crosses it.</summary>
    private bool IsRockHit(Vector3 point, float d)
    {
        if (rockCol == null) return false;
        var c = rockCol.Bounds.Center;
        float r = rockCol.Bounds.Extents.X;
        var p = Transform.Position;
        if (new Vector2(p.X - c.X, p.Y - c.Y).SqrMagnitude <= r * r) return true;
        if (d <= 0f) return false;
        // The segment from the last point towards the finger, d long, against the rock's circle.
        var a = new Vector2(lastPos.X - c.X, lastPos.Y - c.Y);
        var dir = new Vector2(point.X - lastPos.X, point.Y - lastPos.Y) / d;
        float b = Vector2.Dot(a, dir), q = a.SqrMagnitude - r * r;
        if (q <= 0f) return true;
        float disc = b * b - q;
        if (disc < 0f || b > 0f) return false;
        float t = -b - MathF.Sqrt(disc);
        return t >= 0f && t <= d;
    }

    private void Hit(Vector3 point)
    {
        var level = CurrentLevel;
        if (hitEffect != null)
        {
            var copy = Instantiate(hitEffect, hitEffect.Transform.Parent);
            copy.IsDestroy = true;
            copy.Show(new Vector3(point.X, point.Y, 0), 0.5f, 0f, 0);
        }
        speed = 0f;
        foreach (var c in cracks) c?.SetActive(false);
        if (crackState < cracks.Count)
        {
            cracks[crackState]?.SetActive(true);
            level?.PlaySEInList("Crack", Vibration.Mode.Peek);
        }
        else
        {
            egg?.SetActive(false);
            brokenEgg?.SetActive(true);
            level?.PlaySEInList("Break", Vibration.Mode.Nope);
            level?.PlaySound("Solved");
            IsBroken = true;
            if (cup != null && !dropTargetUnits.Contains(cup)) dropTargetUnits.Add(cup);
        }
        if (flash != null) StopSequence(flash);
        flash = StartSequence(CoShowRockWhite(0.2f));
        crackState++;
    }

    public IEnumerator CoShowRockWhite(float time)
    {
        foreach (var s in new[] { rockWhite, eggWhite })
            if (s != null)
            {
                s.SceneObject.SetActive(true);
                s.Color = Color.White;
            }
        for (float t = 0f; t < time; t += Time.DeltaTime)
        {
            float a = 1f - t / time;
            if (rockWhite != null) rockWhite.Color = new Color(1f, 1f, 1f, a);
            if (eggWhite != null) eggWhite.Color = new Color(1f, 1f, 1f, a);
            yield return null;
        }
        if (rockWhite != null) rockWhite.Color = new Color(1f, 1f, 1f, 0f);
        if (eggWhite != null) eggWhite.Color = new Color(1f, 1f, 1f, 0f);
    }
}
