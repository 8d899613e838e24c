using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 13: clouds pulled from the smoking wood merge when dropped on each other in the sky; a cloud grown
/// from seven small ones brings the rain that puts the fire out, and the enemies behind it come out.
/// </summary>
public class LevelID13Controller : Component
{
    public List<LevelID13CutCloud> clouds = new();
    /// <summary>Templates: 0 small, 1 medium (2-3 small clouds), 2 large (4 and more).</summary>
    public List<LevelID13CutCloud> cloudPrefabs = new();
    /// <summary>Clouds may be pulled while fewer than this many and one more have been (8 in all).</summary>
    public int NumMaxCloud = 7;
    public int numCloud;
    public BoxCollider2D? mergeArea;
    public SceneObject? completeCloud;
    public AudioClip? completeSound;
    public SceneObject? rain;
    public List<ParticleSystem> fires = new();
    public SimpleAnimationController? kingAnim;
    public Vurarazev? vurarazev;
    public SceneObject? sweat;
    public SceneObject? world;
    public SceneObject? enemies;
    public Vector3 worldFinalPos;

    private static Level? CurrentLevel => GameController.Instance?.level;

    public void CreateCloud()
    {
        if (numCloud > NumMaxCloud) return;
        var w = InputManager.Instance?.WorldTouchPosition ?? Vector3.Zero;
        var p = new Vector3(w.X, w.Y, 0);
        foreach (var c in clouds)
            if (c.col != null && Contains2D(c.col.Bounds, p)) return;
        numCloud++;
        var cloud = _CreateCloud(0, p);
        cloud.ForceStartDrag();
        cloud.StartSequence(cloud.CoShow());
    }

    public LevelID13CutCloud _CreateCloud(int idx, Vector3 pos)
    {
        var copy = EngineObject.Instantiate(cloudPrefabs[idx].SceneObject, Transform).GetComponent<LevelID13CutCloud>()!;
        clouds.Add(copy);
        copy.Transform.Position = pos;
        copy.SceneObject.SetActive(true);
        if (CurrentLevel is { } level) copy.Init(level);
        return copy;
    }

    /// <summary>A cloud dropped in the sky merges with the first other cloud in the sky it overlaps.</summary>
    public bool CheckMerge(LevelID13CutCloud cloud)
    {
        if (mergeArea == null || !Contains2D(mergeArea.Bounds, cloud.Transform.Position)) return false;
        foreach (var other in clouds)
        {
            if (ReferenceEquals(other, cloud) || !Contains2D(mergeArea.Bounds, other.Transform.Position)) continue;
            if (!cloud.IsIntersects(other.col)) continue;
            MergeCloud(other, cloud);
            return true;
        }
        return false;
    }

    public void MergeCloud(LevelID13CutCloud c1, LevelID13CutCloud c2)
    {
        int s = c1.MyScale + c2.MyScale;
        clouds.Remove(c1);
        clouds.Remove(c2);
        c1.SceneObject.SetActive(false);
        c2.SceneObject.SetActive(false);
        GameController.Instance?.SoundAndVibration("Plowing", Vibration.Mode.Peek);
        var m = (c1.Transform.Position + c2.Transform.Position) * 0.5f;
        var merged = _CreateCloud(s >= 4 ? 2 : 1, m);
        merged.MyScale = s;
        float scale = s >= 4 ? 1f + 0.2f * (s - 4) : 1f + 0.2f * (s - 2);
        merged.Transform.LocalScale = new Vector3(scale, scale, scale);
        merged.CalcRect();
        // A grown cloud is bigger than the two it came from: it settles where the whole of it stays in the play
        // area, not under the HUD's buttons where no finger could take it again.
        if (CurrentLevel is { } lv)
        {
            merged.Transform.Position = lv.AdjustPosition(merged, merged.Transform.Position);
            merged.CalcRect();
        }
        if (s > 6) StartSequence(CoComplete(merged));
    }

    private IEnumerator CoComplete(LevelID13CutCloud c)
    {
        var level = CurrentLevel;
        level?.SetInputState(false);
        level?.PlaySound(completeSound);
        c.GetComponent<NoiseDead>()?.Dead(2f, 0f, true);
        completeCloud?.SetActive(true);
        foreach (var other in clouds)
            if (!ReferenceEquals(other, c)) other.SceneObject.SetActive(false);
        yield return new WaitForSeconds(1.5f);
        rain?.SetActive(true);
        foreach (var f in fires) f.Looping = false;
        yield return new WaitForSeconds(1.5f);
        level?.PlaySound("Solved2");
        sweat?.SetActive(false);
        yield return new WaitForSeconds(1f);
        enemies?.SetActive(true);
        if (world != null && GameController.Instance is { } gc)
        {
            var t0 = world.Transform.LocalPosition;
            yield return gc.CoTimeAction(2f, t => world.Transform.LocalPosition = Vector3.Lerp(t0, worldFinalPos, Math.Clamp(t, 0f, 1f)));
        }
        level?.CompleteWithDarkSound();
    }

    private static bool Contains2D(Bounds b, Vector3 p) => p.X >= b.Min.X && p.X <= b.Max.X && p.Y >= b.Min.Y && p.Y <= b.Max.Y;
}
