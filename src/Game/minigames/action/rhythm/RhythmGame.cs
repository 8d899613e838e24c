using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// A call-and-response rhythm bar on one lane scrolling to the left. The sample lights and sounds the pattern's
/// notes as they cross the line; in the player's turn every note starts dark and a tap while a note is at the line
/// switches it on. The bar moves on the fixed step, so a tap is judged by where the bar stands in that step. The
/// game neither completes nor fails the level: a level script derives from it and decides in the hooks.
/// </summary>
public class RhythmGame : Component
{
    public List<bool> noteDatas = new();
    public float speed = 1f;
    public float noteInterval = 3f;
    public float startLen = 5f;
    public float endLen = 0f;
    public float noteMergin = 1.5f;
    public SceneObject? line;
    public SceneObject? noteContainer;
    public List<RhythmGameNote?> notes = new();
    public AudioClip? sound;
    public SpriteButton? playButton;
    public SceneObject? buttonUp;
    public SceneObject? buttonDown;
    public bool IsSample;
    public BoxCollider2D? tapArea;
    public RhythmGame? other;
    public bool EnableCancel;

    /// <summary>How far the glow of a lit note reaches either side of the line in the sample.</summary>
    public const float HighlightReach = 0.2f;

    /// <summary>How far past the line a sample note sounds.</summary>
    public const float SampleReach = 0.5f;

    /// <summary>False when the scene data cannot make a bar: the runs then do nothing.</summary>
    public bool IsPlayable { get; private set; }

    /// <summary>True while the sample or the player's turn runs.</summary>
    public bool IsPlaying { get; private set; }

    protected static Level? CurrentLevel => GameController.Instance?.level;

    protected override void Awake()
    {
        IsPlayable = CheckSceneData();
        if (IsPlayable)
        {
            for (int i = 0; i < noteDatas.Count; i++)
            {
                if (i >= notes.Count) notes.Add(Instantiate(notes[0]!.SceneObject, noteContainer!.Transform).GetComponent<RhythmGameNote>());
                var note = notes[i]!;
                note.Transform.LocalPosition = new Vector3(noteInterval * i, 0, 0);
                note.Init(i);
                note.SetOn(false);
            }
        }
        ShowNotes(false);
        if (playButton != null) playButton.action = OnPressPlayButton;
    }

    /// <summary>One warning per field the bar cannot work with; a bar without pattern, notes, container or line never runs,
    /// and notes beyond the pattern are hidden and dropped.</summary>
    private bool CheckSceneData()
    {
        bool ok = true;
        if (noteDatas.Count == 0) { SceneDataWarning.Report(this, nameof(noteDatas), "is empty: there is no pattern to play"); ok = false; }
        if (notes.Count == 0 || notes[0] == null) { SceneDataWarning.Report(this, nameof(notes), "has no template note: there is no bar to play"); ok = false; }
        else if (notes.Skip(1).Any(n => n == null))
        {
            SceneDataWarning.Report(this, nameof(notes), "holds an empty entry: the bar stops before it");
            int cut = notes.IndexOf(null);
            notes.RemoveRange(cut, notes.Count - cut);
        }
        if (noteContainer == null) { SceneDataWarning.Report(this, nameof(noteContainer), "is empty: nothing scrolls"); ok = false; }
        if (line == null) { SceneDataWarning.Report(this, nameof(line), "is empty: no note can reach the line"); ok = false; }
        if (ok && notes.Count > noteDatas.Count)
        {
            SceneDataWarning.Report(this, nameof(notes), $"holds {notes.Count} notes for a pattern of {noteDatas.Count}: the extra notes are hidden");
            for (int i = noteDatas.Count; i < notes.Count; i++) notes[i]!.SceneObject.SetActive(false);
            notes.RemoveRange(noteDatas.Count, notes.Count - noteDatas.Count);
        }
        if (tapArea == null) SceneDataWarning.Report(this, nameof(tapArea), "is empty: no tap reaches the notes");
        if (speed <= 0f) { SceneDataWarning.Report(this, nameof(speed), $"is {speed}: the bar would never pass, so it moves at 1"); speed = 1f; }
        return ok;
    }

    // ---- virtual operations, in slot order ----

    public virtual void StartSamplePlay()
    {
        if (!IsPlayable) return;
        ShowNotes(true);
        StartSequence(CoSamplePlay());
    }

    public virtual void StartGamePlay()
    {
        if (!IsPlayable) return;
        ShowNotes(true);
        StartSequence(CoGamePlay());
    }

    public virtual void OnSampleNodePlay() { }

    public virtual void OnGameNodePlay() { }

    public virtual void OnSamplePlayEnd() { }

    public virtual void OnGamePlayEnd(bool isSuccess) { }

    public virtual void OnCanceled() { }

    // ---- the rest ----

    public void OnPressPlayButton()
    {
        other?.StopPlaying();
        StopRuns();
        if (buttonUp != null)
        {
            buttonUp.SetActive(false);
            buttonDown?.SetActive(true);
        }
        if (IsSample) StartSamplePlay();
        else StartGamePlay();
    }

    public void ResetButton()
    {
        buttonUp?.SetActive(true);
        buttonDown?.SetActive(false);
    }

    public void StopPlaying()
    {
        StopRuns();
        ResetButton();
        ShowNotes(false);
    }

    private void StopRuns()
    {
        StopSequence(nameof(CoSamplePlay));
        StopSequence(nameof(CoGamePlay));
        IsPlaying = false;
    }

    public void ShowNotes(bool isShow)
    {
        foreach (var n in notes)
            if (n != null) n.SceneObject.SetActive(isShow);
    }

    /// <summary>The first note, in list order, inside the tap window: from the line less the margin (included) to the
    /// line plus the margin (excluded).</summary>
    public RhythmGameNote? GetCurrentNote()
    {
        if (line == null) return null;
        float x = line.Transform.Position.X;
        foreach (var n in notes)
        {
            if (n == null) continue;
            float nx = n.Transform.Position.X;
            if (nx >= x - noteMergin && nx < x + noteMergin) return n;
        }
        return null;
    }

    /// <summary>True when every note is on exactly where the pattern is.</summary>
    public bool CheckComplete()
    {
        for (int i = 0; i < notes.Count; i++)
            if (notes[i] == null || i >= noteDatas.Count || notes[i]!.IsOn != noteDatas[i]) return false;
        return notes.Count == noteDatas.Count;
    }

    private float ScrollEnd => -(noteInterval * notes.Count) - endLen;

    private bool IsRunEnded => noteContainer!.Transform.LocalPosition.X < ScrollEnd;

    // Per frame: the bar moves speed × the frame's step.
    private void MoveBar()
    {
        var t = noteContainer!.Transform;
        var p = t.LocalPosition;
        t.LocalPosition = new Vector3(p.X - speed * Time.DeltaTime, p.Y, p.Z);
    }

    private void StartBar()
    {
        var t = noteContainer!.Transform;
        var p = t.LocalPosition;
        t.LocalPosition = new Vector3(startLen, p.Y, p.Z);
    }

    protected void PlayNoteSound() => SoundManager.Instance?.PlaySE(sound, false);

    public IEnumerator CoSamplePlay()
    {
        IsPlaying = true;
        foreach (var n in notes) n!.SetOn(noteDatas[n.index]);
        int next = 0;
        StartBar();
        while (true)
        {
            if (IsRunEnded)
            {
                IsPlaying = false;
                ResetButton();
                ShowNotes(false);
                OnSamplePlayEnd();
                yield break;
            }
            MoveBar();
            float lineX = line!.Transform.Position.X;
            // At most one note a frame, so two that reach the line together sound in two frames.
            if (next < notes.Count && notes[next]!.Transform.Position.X <= lineX + SampleReach)
            {
                if (notes[next]!.IsOn)
                {
                    PlayNoteSound();
                    OnSampleNodePlay();
                }
                next++;
            }
            foreach (var n in notes)
            {
                float d = n!.Transform.Position.X - lineX;
                n.ShowHighlight(n.IsOn && d >= -HighlightReach && d <= HighlightReach);
            }
            yield return null;
        }
    }

    public IEnumerator CoGamePlay()
    {
        IsPlaying = true;
        foreach (var n in notes) n!.SetOn(false);
        bool canceled = false;
        StartBar();
        // The touch that started the turn (the play button's press) is not a tap of the turn.
        bool firstFrame = true;
        while (!IsRunEnded)
        {
            if (!firstFrame && TouchDown(out var p))
            {
                if (tapArea != null && tapArea.Bounds.Contains(new Vector3(p.X, p.Y, tapArea.Bounds.Center.Z)))
                {
                    var note = GetCurrentNote();
                    if (note != null && !note.IsOn)
                    {
                        note.SetOn(true);
                        PlayNoteSound();
                        OnGameNodePlay();
                    }
                }
                else if (EnableCancel)
                {
                    canceled = true;
                    break;
                }
            }
            firstFrame = false;
            MoveBar();
            yield return null;
        }
        IsPlaying = false;
        ShowNotes(false);
        if (CheckComplete())
        {
            OnGamePlayEnd(true);
            yield break;
        }
        if (canceled) OnCanceled();
        else OnGamePlayEnd(false);
        ResetButton();
    }

    /// <summary>The first finger went down this frame, over the level (not the HUD) while its input is on.</summary>
    private static bool TouchDown(out Vector3 point)
    {
        point = default;
        var level = CurrentLevel;
        var input = InputManager.Instance;
        if (level == null || level.disableInput || input == null) return false;
        if (input.State != InputManager.TouchState.Down || input.IsPointerOverUIObject()) return false;
        point = level.TouchPosition();
        return true;
    }
}
