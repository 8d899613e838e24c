using System.Collections;
using Kestrune.Engine;
using Morvane.Data;
using Platform;

namespace Morvane;

/// <summary>
/// Root component of every level scene. It owns the level's touch input: each frame the first finger's
/// touch becomes a tap on, or a drag of, the topmost interactive unit under it. Scripts end the level
/// through the completion variants or the failure operations, each of which takes effect once.
/// </summary>
public class Level : Component
{
    public LevelData data = new();
    public bool isCustomBgColor;
    public Color customBgColor;
    public List<Unit> units = new();
    public Unit? draggingUnit;
    protected bool lastInputState;
    public Vector3 draggingOffset;
    public Vector2 screenSize;
    public List<SoundNode> soundList = new();
    public List<CharacterBase> winCharacters = new();

    public bool disableInput { get; protected set; }
    public bool IsPausing { get; protected set; }
    public bool IsComplete { get; protected set; }
    public bool IsFailed { get; protected set; }
    public bool IsDragging => draggingUnit != null;
    public bool IsFinished => IsComplete || IsFailed;

    private static InputManager? Input => InputManager.Instance;

    // ---- life cycle ----

    protected override void Start() { }

    public virtual void InitLevel()
    {
        LevelHooks.Progress?.StartLevel(data);
        var cam = Camera.Main;
        if (isCustomBgColor && cam != null) cam.BackgroundColor = customBgColor;
        var gc = GameController.Instance;
        var hud = LevelHooks.Hud;
        if (gc != null && gc.isDebugEdit) hud?.ShowLevelForDebug(data);
        else hud?.InitLevel(data, true);
        UpdateScreenSize();
        units = GetComponentsInChildren<Unit>(includeInactive: true);
        foreach (var u in units) u.Init(this);
        SoundManager.Instance?.PlayBGM(data.bgmIndex);
    }

    /// <summary>True once the level's opening fade has finished; results found while setting up wait for it.</summary>
    public bool IsFadedIn { get; protected set; }

    public virtual void OnFadeInComplete()
    {
        IsFadedIn = true;
        LevelHooks.LoginBonus?.OfferOnFadeIn(this);
    }

    // ---- input ----

    public virtual void SetInputState(bool isEnable)
    {
        if (IsComplete) return;
        disableInput = !isEnable;
        if (!isEnable) draggingUnit = null;
    }

    public void Pause()
    {
        if (IsPausing) return;
        lastInputState = !disableInput;
        IsPausing = true;
        Time.TimeScale = 0f;
        SetInputState(false);
        SoundManager.Instance?.PauseAllSE();
    }

    /// <summary>Ends a pause; without one it changes nothing (a stray resume must not switch input on).</summary>
    public void Resume()
    {
        if (!IsPausing) return;
        IsPausing = false;
        Time.TimeScale = 1f;
        SetInputState(lastInputState);
        SoundManager.Instance?.ResumeAllSE();
    }

    public Vector3 TouchPosition()
    {
        var im = Input;
        if (im == null) return Vector3.Zero;
        var p = im.ToWorldPoint(im.TouchPosition);
        return new Vector3(p.X, p.Y, 0);
    }

    public Vector3 SecondTouchPosition()
    {
        var im = Input;
        if (im == null) return Vector3.Zero;
        var p = im.ToWorldPoint(im.SecondTouchPosition);
        return new Vector3(p.X, p.Y, 0);
    }

    public bool IsTouchObject(Collider2D? c)
    {
        if (c == null || disableInput || IsFinished || Input is not { State: InputManager.TouchState.Down }) return false;
        return c.Bounds.Contains(TouchPosition());
    }

    protected override void Update() => DispatchTouch();

    /// <summary>The level's per-frame touch dispatch.</summary>
    protected void DispatchTouch()
    {
        if (disableInput) return;
        var im = Input;
        if (im == null) return;
        if (im.State == InputManager.TouchState.Down && !im.IsPointerOverUIObject())
        {
            var hits = im.TouchObject2DAll();
            if (hits != null && hits.Count > 0)
            {
                hits.Sort(SortBySpriteOrder);
                foreach (var go in hits)
                {
                    var unit = go.GetComponent<Unit>();
                    if (unit == null || unit.interaction == Unit.Interaction.None || unit.IsInactive) continue;
                    if (unit.interaction == Unit.Interaction.Touch) unit.Detect();
                    else BeginDrag(unit);
                    break;
                }
            }
        }
        else if (im.State == InputManager.TouchState.Up)
        {
            EndDrag();
        }
        if (disableInput) return;
        if (draggingUnit != null) UpdateDragging();
    }

    private void BeginDrag(Unit unit)
    {
        if (draggingUnit != null)
        {
            EndDrag();
            return;
        }
        draggingUnit = unit;
        unit.SetSortingOrder(Common.DRAGGING_SPRITE_ORDER);
        var p = TouchPosition();
        var up = unit.Transform.Position;
        draggingOffset = new Vector3(up.X - p.X, up.Y - p.Y, 0);
        unit.StartDrag(new Vector3(p.X, p.Y, up.Z), draggingOffset);
    }

    private void UpdateDragging()
    {
        var unit = draggingUnit!;
        var p = TouchPosition();
        if (unit.UpdateDrag(new Vector3(p.X, p.Y, unit.Transform.Position.Z), draggingOffset)) EndDrag();
    }

    // ---- dragging ----

    public virtual void EndDrag()
    {
        if (draggingUnit == null) return;
        var u = draggingUnit;
        u.EndDrag();
        draggingUnit = null;
        SortUnits();
    }

    public void ForceStartDrag(Unit unit, bool initPosition)
    {
        if (initPosition)
        {
            var p = TouchPosition();
            unit.Transform.LocalPosition = new Vector3(p.X, p.Y, unit.Transform.LocalPosition.Z);
        }
        ResetDrag();
        BeginDrag(unit);
    }

    public void ResetDrag()
    {
        if (draggingUnit == null) return;
        draggingUnit.EndDrag();
        draggingUnit = null;
    }

    public void CancelDrag(Unit u)
    {
        if (ReferenceEquals(draggingUnit, u)) draggingUnit = null;
    }

    public void ForceEndDrag() => draggingUnit?.EndDrag();

    // ---- sorting ----

    public virtual void SortUnits()
    {
        var list = new List<Unit>();
        foreach (var u in units) if (u != null && !u.FixedOrder) list.Add(u);
        // Stable: equal heights keep list order.
        var sorted = list.Select((u, i) => (u, i)).OrderByDescending(p => p.u.Transform.Position.Y).ThenBy(p => p.i).Select(p => p.u);
        int order = 0;
        foreach (var u in sorted) order += u.SetSortingOrder(order);
    }

    /// <summary>The order of hits, topmost first: objects with a sprite before those without, then the higher
    /// sorting layer, then the higher sorting order, then the one drawn later (later in the hierarchy). The last
    /// key makes it a total order, which a sort needs.</summary>
    public virtual int SortBySpriteOrder(SceneObject go1, SceneObject go2)
    {
        if (ReferenceEquals(go1, go2)) return 0;
        var r1 = go1.GetComponent<SpriteRenderer>();
        var r2 = go2.GetComponent<SpriteRenderer>();
        if (r1 == null && r2 == null) return -HierarchyOrder.Compare(go1, go2);
        if (r1 == null) return 1;
        if (r2 == null) return -1;
        int l1 = r1.SortingLayerIndex, l2 = r2.SortingLayerIndex;
        if (l1 != l2) return l1 > l2 ? -1 : 1;
        if (r1.SortingOrder != r2.SortingOrder) return r1.SortingOrder > r2.SortingOrder ? -1 : 1;
        return -HierarchyOrder.Compare(go1, go2);
    }

    /// <summary>The active sprite renderers under <paramref name="target"/>, by current order (stable), numbered from <paramref name="index"/>.</summary>
    public void SortSprites(SceneObject target, int index)
    {
        var renderers = target.GetComponentsInChildren<SpriteRenderer>(false);
        foreach (var r in renderers.Select((r, i) => (r, i)).OrderBy(p => p.r.SortingOrder).ThenBy(p => p.i).Select(p => p.r))
            r.SortingOrder = index++;
    }

    /// <summary>Targets from the highest on screen down, each one's active sprite renderers numbered on from <paramref name="startIndex"/>.</summary>
    public void SortSprites(IEnumerable<SceneObject> targets, int startIndex)
    {
        int index = startIndex;
        var ordered = targets.Select((t, i) => (t, i)).OrderByDescending(p => p.t.Transform.Position.Y).ThenBy(p => p.i).Select(p => p.t);
        foreach (var t in ordered)
        {
            var renderers = t.GetComponentsInChildren<SpriteRenderer>(false);
            foreach (var r in renderers.Select((r, i) => (r, i)).OrderBy(p => p.r.SortingOrder).ThenBy(p => p.i).Select(p => p.r))
                r.SortingOrder = index++;
        }
    }

    // ---- success and failure ----

    public virtual void Complete() => Finish(h => h.ShowVictory(), stopMusic: true, "Fanfare");
    public void CompleteWithDarkSound() => Finish(h => h.ShowVictory(), stopMusic: true, "FanfareDark");
    public void CompleteWithNoSound() => Finish(h => h.ShowVictory(), stopMusic: false, null);
    public void CompleteWithUIVictory() => Finish(h => h.ShowUIVictory(), stopMusic: true, "Fanfare");
    public void CompleteWithUIVictoryNoSound() => Finish(h => h.ShowUIVictory(), stopMusic: false, null);

    public void CompleteSpecial(int messageId, bool isSpecialFanfare)
        => Finish(h => h.ShowVictoryWithMessage(messageId), stopMusic: true, isSpecialFanfare ? "FanfareSpecial" : "Fanfare");

    public void CompleteDark(int messageId) => Finish(h => h.ShowVictoryWithMessage(messageId), stopMusic: true, "FanfareDark");
    public void CompleteFinal(int messageId) => Finish(h => h.ShowVictoryWithMessage(messageId), stopMusic: false, null);

    private void Finish(Action<ILevelHud> show, bool stopMusic, string? fanfare)
    {
        // A second completion (or a completion after a failure) while the level finishes is ignored.
        if (IsFinished) return;
        _Complete();
        if (LevelHooks.Hud is { } hud) show(hud);
        var sm = SoundManager.Instance;
        if (stopMusic) sm?.StopBGM();
        if (fanfare != null) sm?.PlaySE(fanfare, false);
    }

    public virtual void _Complete()
    {
        if (IsComplete) return;
        SetInputState(false);
        IsComplete = true;
        ShowCharactersWin();
        if (!data.IsBonusLevel) LevelHooks.Progress?.StageCleared(data, false);
    }

    public void ShowCharactersWin()
    {
        if (winCharacters == null) return;
        foreach (var c in winCharacters)
        {
            if (c == null) continue;
            c.PlayAnimSimple("Win");
            c.ShowSweat(false);
        }
    }

    public virtual void FailAndReloadLevel()
    {
        if (IsFinished) return;
        IsFailed = true;
        SetInputState(false);
        var hud = LevelHooks.Hud;
        hud?.DisableMapButton(true);
        var gc = GameController.Instance;
        hud?.ShowFailed(gc != null ? gc.ReloadLevel : null);
    }

    public void FailAndReloadLevel(float delay)
    {
        if (IsFinished) return;
        SetInputState(false);
        var gc = GameController.Instance;
        if (gc != null) gc.DelayedAction(() => FailAndReloadLevel(), delay);
        else FailAndReloadLevel();
    }

    public void Failed(Action? callback)
    {
        if (IsFinished) return;
        IsFailed = true;
        LevelHooks.Hud?.ShowFailed(callback);
    }

    // ---- screen ----

    public Bounds ScreenBounds()
    {
        var cam = Camera.Main;
        if (cam == null) return new Bounds(Vector3.Zero, Vector3.Zero);
        float h = cam.OrthographicSize * 2f;
        var p = cam.Transform.Position;
        return new Bounds(new Vector3(p.X, p.Y, 0), new Vector3(h * Screen.Width / Screen.Height, h, 0));
    }

    public bool IsInScreen(Vector3 pt) => ScreenBounds().Contains(pt);

    public bool IsInScreen(Bounds bounds) => ScreenBounds().Intersects(bounds);

    public Vector3 AdjustPosition(Unit unit, Vector3 pos)
    {
        var r = unit.rect;
        return Clamp(pos, r.X, r.Y, r.Width, r.Height, pos.Z);
    }

    public Vector3 AdjustPosition(Collider2D c, Vector3 pos)
    {
        var size = c.Bounds.Size;
        var offset = c.Offset;
        return Clamp(pos, offset.X, offset.Y, size.X, size.Y, 0f);
    }

    /// <summary>Moves <paramref name="pos"/> so that <paramref name="bounds"/>, the world box of a thing now at
    /// <paramref name="current"/>, would lie inside the play area there: on screen and clear of the HUD.</summary>
    public Vector3 AdjustPosition(Bounds bounds, Vector3 current, Vector3 pos)
    {
        var c = bounds.Center - current;
        return Clamp(pos, c.X, c.Y, bounds.Size.X, bounds.Size.Y, pos.Z);
    }

    // The play area: the screen less what the HUD covers. One rule for every drag, so nothing dragged can end
    // up under the header or a button, where no finger could pick it up again.
    private Vector3 Clamp(Vector3 pos, float x, float y, float w, float h, float z)
    {
        pos = ClampToScreen(pos, x, y, w, h);
        if (ClearOfHud(ref pos, x, y, w, h)) pos = ClampToScreen(pos, x, y, w, h);
        pos.Z = z;
        return pos;
    }

    private Vector3 ClampToScreen(Vector3 pos, float x, float y, float w, float h)
    {
        float sx = screenSize.X, sy = screenSize.Y;
        if (pos.X + x + w / 2f > sx) pos.X = sx - w / 2f - x;
        if (pos.X + x - w / 2f < -sx) pos.X = w / 2f - sx - x;
        if (pos.Y + y + h / 2f > sy) pos.Y = sy - h / 2f - y;
        if (pos.Y + y - h / 2f < -sy) pos.Y = h / 2f - sy - y;
        return pos;
    }

    private readonly List<Rect> hudRects = new();
    private readonly List<Vector2> moves = new(), nextMoves = new();
    private IHudCover? hudCover;

    /// <summary>Moves the box the least way that leaves it clear of every HUD rectangle and still on screen (a box
    /// wedged between the header and a button leaves both); false when it overlapped nothing.</summary>
    private bool ClearOfHud(ref Vector3 pos, float x, float y, float w, float h)
    {
        if (hudCover is not Component { IsDestroyed: false }) hudCover = LevelHooks.Cover;
        var cam = Camera.Main;
        if (hudCover == null || cam == null) return false;
        hudRects.Clear();
        hudCover.CoveredScreenRects(hudRects);
        for (int i = 0; i < hudRects.Count; i++)
        {
            var lo = cam.ScreenToWorldPoint(new Vector3(hudRects[i].XMin, hudRects[i].YMin, 0));
            var hi = cam.ScreenToWorldPoint(new Vector3(hudRects[i].XMax, hudRects[i].YMax, 0));
            hudRects[i] = Rect.MinMaxRect(MathF.Min(lo.X, hi.X), MathF.Min(lo.Y, hi.Y), MathF.Max(lo.X, hi.X), MathF.Max(lo.Y, hi.Y));
        }
        float cx = pos.X + x, cy = pos.Y + y;
        if (FirstOverlap(cx, cy, w, h) < 0) return false;
        float sx = screenSize.X, sy = screenSize.Y;
        moves.Clear();
        moves.Add(Vector2.Zero);
        // Breadth first over the ways out of each rectangle in the way: a few steps find the nearest free place.
        for (int depth = 0; depth < 3 && moves.Count > 0; depth++)
        {
            nextMoves.Clear();
            foreach (var m in moves)
            {
                int hit = FirstOverlap(cx + m.X, cy + m.Y, w, h);
                if (hit < 0) continue;
                var r = hudRects[hit];
                float l = cx + m.X - w / 2f, b = cy + m.Y - h / 2f;
                Consider(m + new Vector2(0, r.YMin - (b + h)));
                Consider(m + new Vector2(0, r.YMax - b));
                Consider(m + new Vector2(r.XMin - (l + w), 0));
                Consider(m + new Vector2(r.XMax - l, 0));
            }
            bool found = false;
            var best = Vector2.Zero;
            foreach (var m in nextMoves)
                if (FirstOverlap(cx + m.X, cy + m.Y, w, h) < 0 && (!found || m.SqrMagnitude < best.SqrMagnitude))
                {
                    best = m;
                    found = true;
                }
            if (found)
            {
                pos.X += best.X;
                pos.Y += best.Y;
                return true;
            }
            moves.Clear();
            moves.AddRange(nextMoves);
        }
        return false;

        void Consider(Vector2 m)
        {
            float l = cx + m.X - w / 2f, b = cy + m.Y - h / 2f;
            const float slack = 1e-4f;
            if (l < -sx - slack || l + w > sx + slack || b < -sy - slack || b + h > sy + slack) return;
            if (nextMoves.Count < 64) nextMoves.Add(m);
        }
    }

    /// <summary>The first HUD rectangle the box centred at (cx, cy) overlaps, or -1.</summary>
    private int FirstOverlap(float cx, float cy, float w, float h)
    {
        const float slack = 1e-4f;
        float l = cx - w / 2f, r = cx + w / 2f, b = cy - h / 2f, t = cy + h / 2f;
        for (int i = 0; i < hudRects.Count; i++)
        {
            var q = hudRects[i];
            if (r > q.XMin + slack && l < q.XMax - slack && t > q.YMin + slack && b < q.YMax - slack) return i;
        }
        return -1;
    }

    public void UpdateScreenSize()
    {
        var cam = Camera.Main;
        if (cam == null) return;
        screenSize = new Vector2(cam.OrthographicSize * Screen.Width / Screen.Height, cam.OrthographicSize);
    }

    public void ResetCamera()
    {
        var cam = Camera.Main;
        if (cam == null) return;
        var p = cam.Transform.Position;
        cam.Transform.Position = new Vector3(0, 0, p.Z);
    }

    // ---- units ----

    public void AddUnit(Unit u)
    {
        if (u == null || units.Contains(u)) return;
        units.Add(u);
        u.Init(this);
    }

    // ---- sound ----

    public void PlaySound(string name) => SoundManager.Instance?.PlaySE(name, false);
    public void PlaySound(AudioClip? sound) => SoundManager.Instance?.PlaySE(sound, false);

    public void PlaySound(string name, Vibration.Mode vibrationMode)
    {
        PlaySound(name);
        GameController.Instance?.PlayVibration(vibrationMode);
    }

    public void PlaySound(AudioClip? sound, Vibration.Mode vibrationMode)
    {
        PlaySound(sound);
        GameController.Instance?.PlayVibration(vibrationMode);
    }

    public AudioClip? GetSEInList(string key)
    {
        foreach (var n in soundList)
            if (n != null && string.Equals(n.key, key, StringComparison.Ordinal)) return n.audioClip;
        return null;
    }

    public void PlaySEInList(string key) => SoundManager.Instance?.PlaySE(GetSEInList(key), false);
    public void PlaySEInListEnablePause(string key) => SoundManager.Instance?.PlaySE(GetSEInList(key), true);

    public void PlaySEInList(string key, Vibration.Mode vibrationMode)
    {
        PlaySEInList(key);
        GameController.Instance?.PlayVibration(vibrationMode);
    }

    public void StopSEInList(string key) => SoundManager.Instance?.StopSE(GetSEInList(key));

    /// <summary>Plays the clip of <paramref name="key"/> again each frame it has ended, until <see cref="StopSEInListLoop"/> with that key.</summary>
    public void PlaySEInListLoop(string key) => StartSequence(CoPlaySEInListLoop(key), LoopName(key));

    // Each key's loops are named after it, so stopping one key leaves the others playing.
    private static string LoopName(string key) => nameof(CoPlaySEInListLoop) + " " + key;

    private IEnumerator CoPlaySEInListLoop(string key)
    {
        var clip = GetSEInList(key);
        while (true)
        {
            var sm = SoundManager.Instance;
            if (sm != null && clip != null && !sm.IsSEPlaying(clip) && !sm.IsSEPausing(clip)) sm.PlaySE(clip, false);
            yield return null;
        }
    }

    /// <summary>Cuts the clip of <paramref name="key"/> and ends the loops of that key; other keys' loops go on.</summary>
    public void StopSEInListLoop(string key)
    {
        StopSEInList(key);
        StopSequence(LoopName(key));
    }

    // ---- hints ----

    /// <summary>Called by the HUD when the popup of hint <paramref name="id"/> closes, before the level resumes.</summary>
    public virtual void OnHintUsed(int id) { }
}
