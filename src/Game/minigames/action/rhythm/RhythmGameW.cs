/*
 * Runs a two-lane rhythm bar as a pair of coroutines, one demonstrating the pattern and one taking
 * the player's taps. Awake checks the scene data and makes both lanes match the pattern, and the
 * start methods do nothing unless that succeeded. Each run sets every note's state, puts the
 * shared container back at its start height and lowers it frame by frame until it passes the
 * scroll end. It then clears IsPlaying, hides the notes and calls a hook. StopPlaying ends either
 * run from outside without calling any hook.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// The rhythm bar turned on its side: two lanes scrolling downwards, played with two tap areas and up to two
/// fingers. A pattern value says which lanes a note lights (1 or 3 lane 1, 2 or 3 lane 2, 0 neither). Like the one-lane
/// game it reports through its hooks and leaves the level's end to the script that derives from it.
/// </summary>
public class RhythmGameW : Component
{
    public List<int> noteDatas = new();
    public float speed = 1f;
    public float noteInterval = 3f;
    public float startLen = 5f;
    public float endLen = 0f;
    /// <summary>
    /// Half the height of the tap window, in world units. With the defaults the window is 3 high,
    /// the same as the note interval, so it holds one note at a time while the container is
    /// unscaled.
    /// </summary>
    public float noteMergin = 1.5f;
    public SceneObject? line;
    public SceneObject? noteContainer;
    /// <summary>
    /// In a playable bar Awake leaves both lanes with exactly noteDatas.Count notes and no empty
    /// entry. Notes of equal index get the same local height, which lets the sample follow both
    /// lanes with one cursor.
    /// </summary>
    public List<RhythmGameNote?> notes1 = new();
    public List<RhythmGameNote?> notes2 = new();
    public AudioClip? sound1;
    public AudioClip? sound2;
    public bool IsSample;
    public BoxCollider2D? tapArea1;
    public BoxCollider2D? tapArea2;
    public BoxCollider2D? windowRect;
    public bool EnableCancel;

    /// <summary>
    /// Set once in Awake. The runs use the line, the container and the notes without null checks,
    /// and rely on the start methods testing this first.
    /// </summary>
    public bool IsPlayable { get; private set; }

    public bool IsPlaying { get; private set; }

    protected static Level? CurrentLevel => GameController.Instance?.level;

    public static bool IsLane1(int value) => value == 1 || value == 3;
    public static bool IsLane2(int value) => value == 2 || value == 3;

    protected override void Awake()
    {
        IsPlayable = CheckSceneData();
        if (IsPlayable)
        {
            Fill(notes1);
            Fill(notes2);
        }
        ShowNotes(false);
    }

    /// <summary>
    /// Spaces the lane's notes upwards from the container's origin and clones the first note for
    /// missing entries. The first note is placed too, so its x is read beforehand and shared by the
    /// whole lane; with an interval of 3 the heights are 0, 3, 6 and so on.
    /// </summary>
    private void Fill(List<RhythmGameNote?> lane)
    {
        float x = lane[0]!.Transform.LocalPosition.X;
        for (int i = 0; i < noteDatas.Count; i++)
        {
            if (i >= lane.Count) lane.Add(Instantiate(lane[0]!.SceneObject, noteContainer!.Transform).GetComponent<RhythmGameNote>());
            var note = lane[i]!;
            note.Transform.LocalPosition = new Vector3(x, noteInterval * i, 0);
            note.Init(i);
            note.SetOn(false);
        }
    }

    private bool CheckSceneData()
    {
        bool ok = true;
        if (noteDatas.Count == 0) { SceneDataWarning.Report(this, nameof(noteDatas), "is empty: there is no pattern to play"); ok = false; }
        // The &= operator does not short-circuit, so a fault in the first lane still lets the
        // second one be checked and reported.
        ok &= CheckLane(notes1, nameof(notes1));
        ok &= CheckLane(notes2, nameof(notes2));
        if (noteContainer == null) { SceneDataWarning.Report(this, nameof(noteContainer), "is empty: nothing scrolls"); ok = false; }
        if (line == null) { SceneDataWarning.Report(this, nameof(line), "is empty: no note can reach the line"); ok = false; }
        for (int i = 0; i < noteDatas.Count; i++)
            if (noteDatas[i] is < 0 or > 3)
            {
                SceneDataWarning.Report(this, nameof(noteDatas), $"holds {noteDatas[i]} at {i}, not 0 to 3: that note lights neither lane");
                noteDatas[i] = 0;
            }
        if (tapArea1 == null) SceneDataWarning.Report(this, nameof(tapArea1), "is empty: no tap reaches lane 1");
        if (tapArea2 == null) SceneDataWarning.Report(this, nameof(tapArea2), "is empty: no tap reaches lane 2");
        if (EnableCancel && windowRect == null) SceneDataWarning.Report(this, nameof(windowRect), "is empty: the sample cannot be cut short");
        if (speed <= 0f) { SceneDataWarning.Report(this, nameof(speed), $"is {speed}: the bar would never pass, so it moves at 1"); speed = 1f; }
        // Trimming has to wait for the checks: it dereferences the surplus notes, and with an
        // empty pattern it would drop the templates as well.
        if (ok)
        {
            Trim(notes1, nameof(notes1));
            Trim(notes2, nameof(notes2));
        }
        return ok;
    }

    private bool CheckLane(List<RhythmGameNote?> lane, string field)
    {
        if (lane.Count == 0 || lane[0] == null)
        {
            SceneDataWarning.Report(this, field, "has no template note: there is no bar to play");
            return false;
        }
        // Index 0 is ruled out above and -1 means no gap, so only a positive cut matters. A lane
        // of note, note, empty, note is cut at 2 and keeps two notes; Fill clones the rest.
        int cut = lane.IndexOf(null);
        if (cut > 0)
        {
            SceneDataWarning.Report(this, field, "holds an empty entry: the lane stops before it");
            lane.RemoveRange(cut, lane.Count - cut);
        }
        return true;
    }

    private void Trim(List<RhythmGameNote?> lane, string field)
    {
        if (lane.Count <= noteDatas.Count) return;
        SceneDataWarning.Report(this, field, $"holds {lane.Count} notes for a pattern of {noteDatas.Count}: the extra notes are hidden");
        // Hidden before removal, because ShowNotes no longer reaches a note once it has left the
        // list.
        for (int i = noteDatas.Count; i < lane.Count; i++) lane[i]!.SceneObject.SetActive(false);
        lane.RemoveRange(noteDatas.Count, lane.Count - noteDatas.Count);
    }

    // ---- virtual operations, in slot order ----

    public virtual void StartSamplePlay()
    {
        if (!IsPlayable) return;
        SoundManager.Instance?.PauseBGM();
        ShowNotes(true);
        StartSequence(CoSamplePlay());
    }

    public virtual void StartGamePlay()
    {
        if (!IsPlayable) return;
        SoundManager.Instance?.PauseBGM();
        ShowNotes(true);
        StartSequence(CoGamePlay());
    }

    /// <param name="id">The lane, 1 or 2.</param>
    public virtual void OnSampleNodePlay(int id) { }

    public virtual void OnGameNodePlay() { }

    public virtual void OnSamplePlayEnd() { }

    public virtual void OnGamePlayEnd(bool isSuccess) { }

    public virtual void OnCanceled() { }

    // ---- the rest ----

    public void StopPlaying()
    {
        // The runs are stopped by method name, so these names must match the coroutines that the
        // start methods launch.
        StopSequence(nameof(CoSamplePlay));
        StopSequence(nameof(CoGamePlay));
        IsPlaying = false;
        ShowNotes(false);
    }

    public void ShowNotes(bool isShow)
    {
        // Entries may be null here, since Awake calls this even when the scene check failed.
        foreach (var n in notes1) n?.SceneObject.SetActive(isShow);
        foreach (var n in notes2) n?.SceneObject.SetActive(isShow);
    }

    /// <summary>The first note of lane <paramref name="id"/> inside the tap window (lower edge included, upper excluded).</summary>
    public RhythmGameNote? GetCurrentNote(int id)
    {
        if (line == null) return null;
        float y = line.Transform.Position.Y;
        foreach (var n in id == 1 ? notes1 : notes2)
        {
            if (n == null) continue;
            float ny = n.Transform.Position.Y;
            // The lower edge counts and the upper does not: with the line at 0 and a margin of
            // 1.5, a note at -1.5 is found and one at 1.5 is not. If windows overlap, the lower
            // index wins even when that note is already lit.
            if (ny >= y - noteMergin && ny < y + noteMergin) return n;
        }
        return null;
    }

    /// <summary>
    /// Notes the pattern leaves dark count too. For the pattern 1, 3, 0 lane 1 must be on, on, off
    /// and lane 2 off, on, off.
    /// </summary>
    public bool CheckComplete()
    {
        if (notes1.Count != noteDatas.Count || notes2.Count != noteDatas.Count) return false;
        for (int i = 0; i < noteDatas.Count; i++)
        {
            if (notes1[i]!.IsOn != IsLane1(noteDatas[i])) return false;
            if (notes2[i]!.IsOn != IsLane2(noteDatas[i])) return false;
        }
        return true;
    }

    /// <summary>
    /// With four notes, an interval of 3 and no extra length this is -12, one interval beyond where
    /// the last note meets the container's starting origin.
    /// </summary>
    private float ScrollEnd => -(noteInterval * notes1.Count) - endLen;

    private bool IsRunEnded => noteContainer!.Transform.LocalPosition.Y < ScrollEnd;

    // Per frame: the bar moves speed × the frame's step.
    private void MoveBar()
    {
        var t = noteContainer!.Transform;
        var p = t.LocalPosition;
        t.LocalPosition = new Vector3(p.X, p.Y - speed * Time.DeltaTime, p.Z);
    }

    /// <summary>
    /// The container stays where the last run left it, so without this reset a new run could end at
    /// once.
    /// </summary>
    private void StartBar()
    {
        var t = noteContainer!.Transform;
        var p = t.LocalPosition;
        t.LocalPosition = new Vector3(p.X, startLen, p.Z);
    }

    public IEnumerator CoSamplePlay()
    {
        IsPlaying = true;
        for (int i = 0; i < noteDatas.Count; i++)
        {
            notes1[i]!.SetOn(IsLane1(noteDatas[i]));
            notes2[i]!.SetOn(IsLane2(noteDatas[i]));
        }
        int next = 0;
        StartBar();
        // Leaves the starting frame before touches are read, so the touch that launched the sample
        // cannot also cut it short.
        yield return null;
        while (!IsRunEnded)
        {
            MoveBar();
            float lineY = line!.Transform.Position.Y;
            // Notes sound slightly early, 0.5 above the line, while the glow only begins at 0.2.
            // The cursor moves on for dark notes as well, by at most one index a frame.
            if (next < notes1.Count && notes1[next]!.Transform.Position.Y <= lineY + RhythmGame.SampleReach)
            {
                if (notes1[next]!.IsOn)
                {
                    SoundManager.Instance?.PlaySE(sound1, false);
                    OnSampleNodePlay(1);
                }
                if (notes2[next]!.IsOn)
                {
                    SoundManager.Instance?.PlaySE(sound2, false);
                    OnSampleNodePlay(2);
                }
                next++;
            }
            Highlight(notes1, lineY);
            Highlight(notes2, lineY);
            // Cutting the sample short leaves through the same ending as a full run, so
            // OnSamplePlayEnd is called and OnCanceled is not.
            if (EnableCancel && FirstTouchDown(out var p) && !Inside(windowRect, p))
            {
                CurrentLevel?.PlaySound("Cancel");
                break;
            }
            yield return null;
        }
        IsPlaying = false;
        ShowNotes(false);
        // The hook comes last, so a script that starts the player's turn from it does not have its
        // notes hidden again here.
        OnSamplePlayEnd();
    }

    private static void Highlight(List<RhythmGameNote?> lane, float lineY)
    {
        foreach (var n in lane)
        {
            float d = n!.Transform.Position.Y - lineY;
            n.ShowHighlight(n.IsOn && d >= -RhythmGame.HighlightReach && d <= RhythmGame.HighlightReach);
        }
    }

    public IEnumerator CoGamePlay()
    {
        IsPlaying = true;
        foreach (var n in notes1) n!.SetOn(false);
        foreach (var n in notes2) n!.SetOn(false);
        bool canceled = false;
        StartBar();
        // Set up in the first frame; the touch of that frame started the turn.
        yield return null;
        while (!IsRunEnded)
        {
            // Taps are judged before the bar moves, against the position left by the previous
            // frame. A cancelling first finger ends the turn before the second is looked at.
            if (FirstTouchDown(out var p1) && Tap(p1)) { canceled = true; break; }
            if (SecondTouchDown(out var p2) && Tap(p2)) { canceled = true; break; }
            MoveBar();
            yield return null;
        }
        IsPlaying = false;
        ShowNotes(false);
        // Completion is tested before cancellation, so a turn cancelled after the last wanted note
        // was lit still counts as a success.
        if (CheckComplete()) OnGamePlayEnd(true);
        else if (canceled) OnCanceled();
        else OnGamePlayEnd(false);
    }

    /// <summary>A finger down at <paramref name="p"/>: lane 1's area first, then lane 2's; answers true when it cancels the turn.</summary>
    private bool Tap(Vector3 p)
    {
        // A tap inside an area never cancels, even when no note is in the window. Where the areas
        // overlap, lane 1 takes it.
        if (Inside(tapArea1, p)) Switch(1, sound1);
        else if (Inside(tapArea2, p)) Switch(2, sound2);
        else return EnableCancel;
        return false;
    }

    private void Switch(int lane, AudioClip? sound)
    {
        var note = GetCurrentNote(lane);
        // A missed or repeated tap is silent and costs nothing. Lighting a note the pattern wants
        // dark does sound and call the hook, but nothing darkens it again during the turn, so the
        // turn cannot succeed.
        if (note == null || note.IsOn) return;
        note.SetOn(true);
        SoundManager.Instance?.PlaySE(sound, false);
        OnGameNodePlay();
    }

    /// <summary>
    /// The point takes the box's own centre depth, so only x and y decide.
    /// </summary>
    private static bool Inside(BoxCollider2D? area, Vector3 p)
        => area != null && area.Bounds.Contains(new Vector3(p.X, p.Y, area.Bounds.Center.Z));

    private static bool FirstTouchDown(out Vector3 point)
    {
        point = default;
        var level = CurrentLevel;
        var input = InputManager.Instance;
        if (level == null || level.disableInput || input == null) return false;
        // A press on the HUD is ignored here, so it neither lights a note nor cancels a run.
        if (input.State != InputManager.TouchState.Down || input.IsPointerOverUIObject()) return false;
        point = level.TouchPosition();
        return true;
    }

    private static bool SecondTouchDown(out Vector3 point)
    {
        point = default;
        var level = CurrentLevel;
        var input = InputManager.Instance;
        if (level == null || level.disableInput || input == null) return false;
        // The second finger has its own state, so two fingers landing in the same frame can light
        // both lanes of a note with value 3.
        if (input.SecondTouchState != InputManager.TouchState.Down) return false;
        point = level.SecondTouchPosition();
        return true;
    }
}
