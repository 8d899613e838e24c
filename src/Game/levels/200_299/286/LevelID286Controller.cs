using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 286: clouds cut from the bank merge when dropped on one another; three units of cloud make the one big enough
/// to carry the heroes. While it is near full size the heroes can step aboard; a two-finger pinch then shrinks it and
/// sends it off toward the far peak as it shrinks. Pinched to the goal size with everyone aboard, it flies there.
/// </summary>
public class LevelID286Controller : Component
{
    /// <summary>The scale from which the big cloud shows its shadow and takes heroes aboard.</summary>
    public const float BoardingScale = 0.9f;

    public List<LevelID286CutCloud> clouds = new();
    public List<LevelID286CutCloud> cloudPrefabs = new();
    public int NumMaxCloud = 3;
    public int numCloud;
    public LevelID286CutCloud? targetCloud;
    public List<LevelID286Player> players = new();
    public float currentScale = 1f;
    public float PutPlayerThreashould;
    public Vector3 lastTouchPos;
    public Transform? targetPos;
    public bool isMultiTouch;
    public float startScale;
    public float targetScale = 0.2f;
    public Vector3 startPos;
    public SceneObject? shadowFinal;

    public bool IsComplete { get; private set; }

    private static Level? Lv => GameController.Instance?.level;

    public int NumPlayerOnCloud => players.Count(p => p.IsOnCloud);

    public bool CanPutPlayer => currentScale >= BoardingScale;

    protected override void Start()
    {
        if (cloudPrefabs.RemoveAll(p => p == null) > 0) SceneDataWarning.Report(this, nameof(cloudPrefabs), "holds empty entries: they are left out");
        if (cloudPrefabs.Count < 3) SceneDataWarning.Report(this, nameof(cloudPrefabs), $"holds {cloudPrefabs.Count} clouds, not 3: a merge past them makes nothing");
        if (players.RemoveAll(p => p == null) > 0) SceneDataWarning.Report(this, nameof(players), "holds empty entries: they are left out");
        if (targetPos == null) SceneDataWarning.Report(this, nameof(targetPos), "is empty: the cloud shrinks where it is");
        if (!(targetScale > 0f && targetScale < 1f))
        {
            SceneDataWarning.Report(this, nameof(targetScale), $"is {targetScale}, outside 0 to 1: the goal size is 0.2");
            targetScale = 0.2f;
        }
        foreach (var p in players) p.controller = this;
    }

    /// <summary>A tap on the bank: a small cloud under the finger, at once in the finger's hold.</summary>
    public void CreateCloud()
    {
        if (numCloud >= NumMaxCloud || IsComplete) return;
        var im = InputManager.Instance;
        if (im == null) return;
        var w = im.WorldTouchPosition;
        var point = new Vector3(w.X, w.Y, 0f);
        foreach (var c in clouds)
            if (c != null && c.col != null && Contains2D(c.col.Bounds, point)) return;
        numCloud++;
        var cloud = CreateCloud(0, point);
        if (cloud == null) return;
        cloud.SceneObject.Name = "Cut" + numCloud;
        cloud.ForceStartDrag();
        cloud.Spawn();
    }

    /// <summary>A copy of the cloud template <paramref name="idx"/> (size idx + 1) at a world point; none when the
    /// scene holds no such template.</summary>
    public LevelID286CutCloud? CreateCloud(int idx, Vector3 pos)
    {
        if (idx < 0 || idx >= cloudPrefabs.Count) return null;
        var template = cloudPrefabs[idx];
        var copy = EngineObject.Instantiate(template.SceneObject, Transform).GetComponent<LevelID286CutCloud>()!;
        clouds.Add(copy);
        copy.Transform.Position = new Vector3(pos.X, pos.Y, 0f);
        copy.SceneObject.SetActive(true);
        copy.controller = this;
        var lv = Lv;
        if (lv != null) lv.AddUnit(copy);
        return copy;
    }

    /// <summary>The dropped cloud merges with the first other cloud it overlaps, in the order they were made.</summary>
    public bool CheckMerge(LevelID286CutCloud cloud)
    {
        foreach (var other in clouds.ToList())
        {
            if (ReferenceEquals(other, cloud) || other == null || !other.SceneObject.ActiveSelf) continue;
            if (!cloud.IsIntersects(other.col)) continue;
            MergeCloud(cloud, other);
            return true;
        }
        return false;
    }

    public void MergeCloud(LevelID286CutCloud c1, LevelID286CutCloud c2)
    {
        int size = c1.MyScale + c2.MyScale;
        var mid = (c1.Transform.Position + c2.Transform.Position) * 0.5f;
        foreach (var c in new[] { c1, c2 })
        {
            clouds.Remove(c);
            c.SceneObject.SetActive(false);
        }
        GameController.Instance?.SoundAndVibration("Plowing", Vibration.Mode.Peek);
        var merged = CreateCloud(size - 1, mid);
        if (merged == null) return;
        merged.SceneObject.Name = size == 3 ? "BigCloud" : "Merged" + size;
        merged.MyScale = size;
        merged.Transform.LocalScale = Vector3.One;
        merged.InitShadow();
        if (size == 3)
        {
            targetCloud = merged;
            currentScale = 1f;
            Lv?.PlaySound("Solved");
        }
    }

    public void UpdatePlayersOrder()
    {
        foreach (var p in players)
            if (p.IsOnCloud) p.UpdateOrder();
    }

    protected override void Update()
    {
        if (IsComplete || targetCloud == null) return;
        var lv = Lv;
        var im = InputManager.Instance;
        bool pinching = im != null && im.IsMultiTouch && lv != null && !lv.disableInput && !lv.IsPausing;
        if (pinching)
        {
            if (!isMultiTouch)
            {
                isMultiTouch = true;
                startScale = currentScale;
                startPos = targetCloud.Transform.Position;
            }
            UpdateCloudScale(im!.PinchLen());
        }
        else isMultiTouch = false;
        if (CheckComplete()) StartSequence(CoComplete());
    }

    /// <summary>Grows or shrinks the big cloud by a pinch's change; as it shrinks it moves toward the goal point.</summary>
    public void UpdateCloudScale(float ma)
    {
        var cloud = targetCloud;
        if (cloud == null || !float.IsFinite(ma)) return;
        float prev = currentScale;
        bool on = prev + ma >= BoardingScale;
        cloud.ShowShadow(on);
        currentScale = Maths.Clamp(prev + ma, targetScale, 1f);
        cloud.Transform.LocalScale = new Vector3(currentScale, currentScale, currentScale);
        if (on != prev >= BoardingScale) Lv?.PlaySound("Switch2", Vibration.Mode.Pop);
        if (startScale > targetScale)
        {
            float t = Maths.Clamp01((startScale - currentScale) / (startScale - targetScale));
            var goal = targetPos != null ? targetPos.Position : startPos;
            cloud.Transform.Position = startPos + (goal - startPos) * t;
        }
    }

    public bool CheckComplete()
        => targetCloud != null && currentScale <= targetScale * 1.1f && players.All(p => p.IsOnCloud);

    public IEnumerator CoComplete()
    {
        IsComplete = true;
        var lv = Lv;
        lv?.SetInputState(false);
        var gc = GameController.Instance;
        gc?.PlayCompleteSound();
        var cloud = targetCloud!;
        var from = cloud.Transform.Position;
        var to = targetPos != null ? targetPos.Position : from;
        float s0 = currentScale;
        float time = Vector3.Distance(from, to) * 0.5f;
        if (gc != null && time > 0f)
            yield return gc.CoTimeAction(time, t =>
            {
                cloud.Transform.Position = Vector3.Lerp(from, to, t);
                float s = s0 + (targetScale - s0) * t;
                cloud.Transform.LocalScale = new Vector3(s, s, s);
            });
        cloud.Transform.Position = to;
        cloud.Transform.LocalScale = new Vector3(targetScale, targetScale, targetScale);
        shadowFinal?.SetActive(true);
        lv?.Complete();
    }

    /// <summary>The world point of a screen point through the main camera, at z 0.</summary>
    public Vector3 TouchPosition(Vector3 touchPos)
    {
        var cam = Camera.Main;
        var p = cam != null ? cam.ScreenToWorldPoint(touchPos) : touchPos;
        return new Vector3(p.X, p.Y, 0f);
    }

    private static bool Contains2D(Bounds b, Vector3 p) => p.X >= b.Min.X && p.X <= b.Max.X && p.Y >= b.Min.Y && p.Y <= b.Max.Y;
}
