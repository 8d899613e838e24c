using System.Collections;
using Kestrune.Engine;
using Kestrune.Module;
using Platform;

namespace Morvane;

/// <summary>
/// Level 324: Vadar walks towards the castle's exit while the dark bell ahead tolls ever louder. From half its full
/// loudness on the toll hurts him, at nine tenths it kills him. A game that makes no sound (its music off, the
/// phone's volume at nothing or its mute switch on) mutes the bell and the rain, and then nothing hurts him.
/// </summary>
public class LevelID324Controller : Component
{
    public ToggleSpriteButton? button;
    public bool isButtonPressing;
    public SceneObject? bg;
    public float speed = 2.5f;
    public AudioSource? darkBell;
    public LevelID324Vadar? vadar;
    public Vector2 detectDistance = new(7f, 1.5f);
    public MuteSwitchDetector? muteSwitchDetector;
    public SceneObject? goal;
    public SceneObject? rainParticle;
    public List<AudioSource>? rainAudios;
    public bool isComplete;

    /// <summary>The phone's volume is asked at most this often: the answer comes from the device, not from the game.</summary>
    public const float VolumePollInterval = 0.25f;

    private readonly GetSystemVolume systemVolume = new();
    private bool volumeMuted;
    private float volumeCheckedAt = float.NegativeInfinity;

    private static Level? CurrentLevel => GameController.Instance?.level;

    protected override void Start()
    {
        if (button != null) button.action = OnPressButton;
        if (bg == null) SceneDataWarning.Report(this, nameof(bg), "is not set: the road cannot scroll, so Vadar never arrives");
        if (goal == null) SceneDataWarning.Report(this, nameof(goal), "is not set: Vadar has nowhere to arrive");
        if (vadar == null) SceneDataWarning.Report(this, nameof(vadar), "is not set: there is nobody to walk");
        UpdateDistanceToBell();
    }

    public void OnPressButton(bool on)
    {
        isButtonPressing = on;
        // He walks while the button is held, unless the bell is hurting him.
        if (vadar is { State: 0, IsDead: false } && !isComplete) vadar.chara?.PlayAnimSimple(on ? "Walk" : "Default");
    }

    protected override void Update()
    {
        if (vadar == null || vadar.IsDead || isComplete) return;
        // A finger taken from the button by the level (a popup opening, input switched off) lets go of it too.
        if (isButtonPressing && CurrentLevel is { } level && !ReferenceEquals(level.draggingUnit, button))
        {
            button?.UpdateState(false);
            OnPressButton(false);
        }
        if (isButtonPressing && bg != null)
            bg.Transform.Position -= new Vector3(speed * Time.DeltaTime, 0, 0);
        if (UpdateDistanceToBell()) return;
        if (goal != null && vadar.Transform.Position.X >= goal.Transform.Position.X)
        {
            isComplete = true;
            StartSequence(CoComplete());
        }
    }

    /// <summary>Sets the bell's loudness from its distance to Vadar and lets it hurt him; true when he died of it now.</summary>
    public bool UpdateDistanceToBell()
    {
        if (vadar == null) return false;
        float bellX = darkBell != null ? darkBell.Transform.Position.X : float.PositiveInfinity;
        float d = MathF.Max(0f, bellX - vadar.Transform.Position.X);
        float a = detectDistance.X, b = detectDistance.Y;
        float volume = a == b ? 0f : Math.Clamp((d - a) / (b - a), 0f, 1f);
        if (darkBell != null) darkBell.Volume = volume;

        bool muted = IsMute();
        if (darkBell != null && darkBell.Mute != muted)
        {
            darkBell.Mute = muted;
            if (rainParticle != null)
            {
                if (rainAudios == null || rainAudios.Count == 0)
                    rainAudios = rainParticle.GetComponentsInChildren<AudioSource>(includeInactive: false).ToList();
                foreach (var s in rainAudios) s.Mute = muted;
            }
        }

        if (!muted)
        {
            if (volume >= 0.9f && !vadar.IsDead)
            {
                Dead();
                return true;
            }
            if (volume >= 0.5f && vadar.State == 0)
            {
                vadar.State = 1;
                vadar.chara?.PlayAnimSimple("Damage");
                CurrentLevel?.PlaySEInList("Damage");
            }
            if (vadar.State > 0) vadar.UpdateColor((volume - 0.5f) * 2f);
        }
        else if (vadar.State > 0) vadar.SetNormal();
        return false;
    }

    /// <summary>The game cannot be heard: its music is off, the phone's volume is at nothing, or its mute switch is on.</summary>
    public bool IsMute()
    {
        if (SoundManager.Instance?.IsBGMMute() ?? false) return true;
        float now = Time.UnscaledTime;
        if (now - volumeCheckedAt >= VolumePollInterval || now < volumeCheckedAt)
        {
            volumeMuted = systemVolume.IsMuteVolume();
            volumeCheckedAt = now;
        }
        if (volumeMuted) return true;
        return muteSwitchDetector?.IsMute ?? false;
    }

    public void Dead()
    {
        if (vadar == null || CurrentLevel is { IsFinished: true }) return;
        vadar.Dead();
        if (button != null)
        {
            button.UpdateState(false);
            button.IsInactive = true;
        }
        var level = CurrentLevel;
        if (GameController.Instance is { } gc) gc.DelayedAction(() => level?.FailAndReloadLevel(), 1f);
        else level?.FailAndReloadLevel();
    }

    public void Complete()
    {
        if (isComplete) return;
        isComplete = true;
        StartSequence(CoComplete());
    }

    public IEnumerator CoComplete()
    {
        var level = CurrentLevel;
        level?.SetInputState(false);
        button?.UpdateState(false);
        GameController.Instance?.PlayCompleteSound();
        if (vadar != null)
        {
            vadar.chara?.PlayDefault();
            var t = vadar.Transform;
            var from = t.Position;
            var to = new Vector3(20f, from.Y, from.Z);
            vadar.chara?.PlayAnimSimple("Walk");
            if (GameController.Instance is { } gc) yield return gc.CoMoveAction(t, from, to, 2f, false);
            else t.Position = to;
            vadar.SceneObject.SetActive(false);
        }
        level?.Complete();
    }
}
