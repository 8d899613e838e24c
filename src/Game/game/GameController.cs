using System.Collections;
using Kestrune.Engine;
using Morvane.Data;
using Platform;

namespace Morvane;

/// <summary>
/// The per-scene host of the level in scene "Game": at start it loads the current level's scene by id (or
/// shows the map), relays the end of the fade-in, reloads after a failure, and offers every level script its
/// toolbox of timed sequences and helpers. Sequences started through it stop at every scene switch.
/// </summary>
public partial class GameController : SingletonComponent<GameController>
{
    private Level? currentLevel;

    public GameController() => m_dontDestroyOnLoad = false;

    /// <summary>The current level, or none while the map stands in for one.</summary>
    public Level? level => currentLevel;

    /// <summary>Development mode: the level already placed in the scene is used.</summary>
    public bool isDebugEdit;

    /// <summary>Content path of level templates: this prefix and the decimal level id.</summary>
    public const string LEVEL_PATH = "Levels/Level_id";

    protected override void Start()
    {
        // Opened without the launch scene's managers (a level scene started directly): use what is placed.
        if (LevelMaster.Instance == null) isDebugEdit = true;
        if (isDebugEdit)
        {
            currentLevel = FindFirst<Level>();
            currentLevel?.InitLevel();
            return;
        }
        if (StageMapFlags.ForceShowMap)
        {
            StageMapFlags.ForceShowMap = false;
            ShowStageMap();
            return;
        }
        var progress = LevelHooks.Progress;
        var data = progress == null ? null : LevelMaster.Instance?.db.GetLevelData(progress.currentLevel);
        if (data != null) LoadLevel(data);
        if (currentLevel == null) ShowStageMap();
        else currentLevel.InitLevel();
    }

    /// <summary>Chooses the map music and opens the map.</summary>
    public void ShowStageMap()
    {
        var progress = LevelHooks.Progress;
        int index = 1;
        if (progress != null)
        {
            if (progress.currentLevel == 185) index = 12;
            else if (!progress.IsClearedAllLevels && progress.GetLatestLevel() is { } latest)
                index = latest.level is 348 or 339 ? 35 : 1;
        }
        SoundManager.Instance?.PlayBGM(index);
        LevelHooks.Hud?.ShowMap(true);
    }

    public void OnFadeInComplete()
    {
        if (currentLevel != null) currentLevel.OnFadeInComplete();
    }

    public virtual void ReloadLevel() => SceneReloader.Reload("Game");

    /// <summary>Replaces the current level with a copy of the template "Levels/Level_id" + id.</summary>
    public virtual void LoadLevel(LevelData data)
    {
        if (currentLevel != null) Destroy(currentLevel.SceneObject);
        currentLevel = null;
        var template = SceneObject.Engine.Content.Load<SceneObject>(LEVEL_PATH + data.level);
        if (template == null) return;
        var copy = Instantiate(template);
        currentLevel = copy.GetComponent<Level>();
    }

    /// <summary>For controllers that find or build their level in their own way.</summary>
    protected void SetLevel(Level? value) => currentLevel = value;

    public void DeleteLevel()
    {
        if (currentLevel != null) Destroy(currentLevel.SceneObject);
        currentLevel = null;
    }

    /// <summary>Hints of stage 1 and the first hint of stage 2 are free.</summary>
    public bool IsHintFree(int id)
    {
        if (currentLevel == null) return false;
        int stage = currentLevel.data.stage;
        return stage == 1 || (id == 1 && stage == 2);
    }

    // ---- sound and vibration ----

    public void PlayVibration(Vibration.Mode mode)
    {
        if (mode == Vibration.Mode.None) return;
        if (SoundManager.Instance is { IsVibrationOn: false }) return;
        Vibration.Play(mode);
    }

    public void VibrationPop() => PlayVibration(Vibration.Mode.Pop);
    public void VibrationPeek() => PlayVibration(Vibration.Mode.Peek);
    public void VibrationNope() => PlayVibration(Vibration.Mode.Nope);

    public void SoundAndVibration(string sound, Vibration.Mode vibration)
    {
        SoundManager.Instance?.PlaySE(sound, false);
        PlayVibration(vibration);
    }

    public void SoundAndVibration(AudioClip? sound, Vibration.Mode vibration)
    {
        SoundManager.Instance?.PlaySE(sound, false);
        PlayVibration(vibration);
    }

    public void PlayCompleteSound()
    {
        var sm = SoundManager.Instance;
        sm?.StopBGM();
        sm?.PlaySE("Solved2", false);
    }

    // ---- timed sequences ----

    public Sequence DelayedAction(Action action, float delay) => StartSequence(CoDelayedAction(action, delay));

    public IEnumerator CoDelayedAction(Action action, float delay)
    {
        yield return new WaitForSeconds(delay);
        action();
    }

    public Sequence TimeAction(float time, Action<float> action) => StartSequence(CoTimeAction(time, action));

    /// <summary>Calls <paramref name="action"/> once a frame with the elapsed fraction, the first call at once
    /// (one frame's delta over <paramref name="time"/>), possibly once above 1, and always last with exactly 1.</summary>
    public IEnumerator CoTimeAction(float time, Action<float> action)
    {
        float t = 0f;
        while (true)
        {
            if (t >= time)
            {
                action(1f);
                yield break;
            }
            t += Time.DeltaTime;
            action(t / time);
            yield return null;
        }
    }

    public IEnumerator CoMoveAction(Transform o, Vector3 start, Vector3 end, float time, bool isLocalPosition)
    {
        return CoTimeAction(time, t =>
        {
            var p = start + (end - start) * Maths.Clamp01(t);
            if (isLocalPosition) o.LocalPosition = p;
            else o.Position = p;
        });
    }

    public IEnumerator CoSineJump(Transform unit, Vector3 targetPos, float height, float speed)
    {
        var start = unit.Position;
        var end = new Vector3(targetPos.X, targetPos.Y, 0);
        float duration = speed > 0f ? Vector3.Distance(start, end) / speed : 0f;
        yield return CoTimeAction(duration, t => unit.Position = JumpArc.At(start, end, height, t));
        unit.Position = end;
    }

    public Sequence ShowTemporary(SceneObject target, float time) => StartSequence(CoShowTemporary(target, time));

    public IEnumerator CoShowTemporary(SceneObject target, float time)
    {
        target.SetActive(true);
        yield return new WaitForSeconds(time);
        if (target != null) target.SetActive(false);
    }

    public Sequence HideTemporary(SceneObject target, float time) => StartSequence(CoHideTemporary(target, time));

    public IEnumerator CoHideTemporary(SceneObject target, float time)
    {
        target.SetActive(false);
        yield return new WaitForSeconds(time);
        if (target != null) target.SetActive(true);
    }

    // ---- objects and geometry ----

    /// <summary>A copy of a template of the scene under the template's parent at its x, y (z 0), shown.</summary>
    public SceneObject InstantiateObject(SceneObject template)
    {
        var p = template.Transform.Position;
        return ShowParticle(template, new Vector3(p.X, p.Y, 0));
    }

    public SceneObject ShowParticle(SceneObject template) => InstantiateObject(template);

    public SceneObject ShowParticle(SceneObject template, Vector3 pos) => ShowParticle(template, pos, template.Transform.Parent);

    public SceneObject ShowParticle(SceneObject template, Vector3 pos, Transform? parent)
    {
        var copy = Instantiate(template, parent);
        copy.Transform.Position = new Vector3(pos.X, pos.Y, 0);
        copy.SetActive(true);
        return copy;
    }

    /// <summary>Whether two colliders' world boxes overlap, touching counting.</summary>
    public bool IsHit(Collider2D? col1, Collider2D? col2)
        => col1 != null && col2 != null && col1.Bounds.Intersects(col2.Bounds);

    /// <summary>The first finger went down this frame, not over UI, inside the collider's box.</summary>
    public bool IsTouchDown(Collider2D? c)
    {
        var im = InputManager.Instance;
        if (c == null || im == null || im.State != InputManager.TouchState.Down || im.IsPointerOverUIObject()) return false;
        var p = im.WorldTouchPosition;
        return c.Bounds.Contains(new Vector3(p.X, p.Y, 0));
    }

    /// <summary>The view, centred at the world origin.</summary>
    public Bounds ScreenBounds()
    {
        var cam = Camera.Main;
        if (cam == null) return new Bounds(Vector3.Zero, Vector3.Zero);
        float h = cam.OrthographicSize * 2f;
        return new Bounds(Vector3.Zero, new Vector3(h * Screen.Width / Screen.Height, h, 0));
    }
}
