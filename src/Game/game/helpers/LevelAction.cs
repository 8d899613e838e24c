using Platform;

namespace Morvane;

/// <summary>
/// A scripted step a level script owns: play an animation state, show an object for a while, or switch objects in
/// turn. The owner calls <see cref="Start"/> once and <see cref="Update"/> every frame until it reports the end.
/// </summary>
[Serializable]
public sealed class LevelAction
{
    public enum Type { PlayAnimation = 0, ShowUnit = 1, ToggleUnit = 2 }

    public enum CompleteAction { None = 0, LevelComplete = 1, SetFlag = 2 }

    public int id;
    public string description = "";
    public Type type;
    public SceneObject? target;
    public List<SceneObject>? targets;
    public float value;

    /// <summary>The animation state for <see cref="Type.PlayAnimation"/>; the sound effect for the other types.</summary>
    public string key = "";

    public bool disableInput;
    public CompleteAction completeAction;
    public int flagId;
    /// <summary>The clip player found on <see cref="target"/>.</summary>
    public ClipPlayer? simpleAnimation;
    public float time;
    public int index;

    public bool IsActive { get; private set; }

    public void Start()
    {
        IsActive = true;
        switch (type)
        {
            case Type.PlayAnimation:
                simpleAnimation = target?.GetComponent<ClipPlayer>();
                if (simpleAnimation != null)
                {
                    simpleAnimation.Enabled = true;
                    simpleAnimation.Play(key);
                }
                break;
            case Type.ToggleUnit:
                if (targets is { Count: > 0 })
                {
                    index = (index + 1) % targets.Count;
                    for (int i = 0; i < targets.Count; i++) targets[i]?.SetActive(i == index);
                }
                else target?.SetActive(!target.ActiveSelf);
                PlayKeySound();
                break;
            case Type.ShowUnit:
                time = value;
                target?.SetActive(true);
                PlayKeySound();
                break;
        }
    }

    /// <summary>True on the call that finishes the action.</summary>
    public bool Update()
    {
        if (!IsActive) return false;
        switch (type)
        {
            case Type.PlayAnimation:
                var state = simpleAnimation?[key];
                // Without a player or that state there is nothing to wait for.
                if (state != null && state.NormalizedTime < 1f) return false;
                if (simpleAnimation != null) simpleAnimation.Enabled = false;
                IsActive = false;
                return true;
            case Type.ShowUnit:
                time -= Time.DeltaTime;
                if (time > 0f) return false;
                target?.SetActive(false);
                IsActive = false;
                return true;
            default:
                IsActive = false;
                return true;
        }
    }

    private void PlayKeySound()
    {
        if (!string.IsNullOrEmpty(key)) Kestrune.Engine.SoundManager.Instance?.PlaySE(key, false);
    }
}
