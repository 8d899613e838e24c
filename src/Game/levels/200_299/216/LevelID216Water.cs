using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// The water under Zizo in level 216: it rises with the falls' total flow, a new fall opens once nothing has poured
/// for half a second, and when every fall has opened and stands stopped the water drains and the level is won.
/// Reaching <see cref="GameoverY"/> drowns Zizo.
/// </summary>
public class LevelID216Water : Component
{
    public Vector2 MoveYRange;
    public float GameoverY;
    public float moveUpSpeed = 1f;
    public Zizo? zizo;
    public float CurrentMoveUpVal;
    public bool IsFailed, IsComplete;
    public AudioSource? audioSource;
    public float maxVolume = 1f;
    public List<LevelID216Fall> falls = new();
    public int step;
    public float stopTime;

    /// <summary>The surface's height in the world, which the streams reach down to.</summary>
    public float SurfaceY => Transform.Position.Y;

    protected override void Start()
    {
        // A drowning line above the highest the water can rise would make the level impossible to lose: the full
        // cistern drowns Zizo instead.
        if (GameoverY > MoveYRange.Y)
        {
            Log.Warning(SceneObject.Name + ": LevelID216Water.GameoverY lies above MoveYRange.y; the top of the range is used");
            GameoverY = MoveYRange.Y;
        }
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X, MoveYRange.X, p.Z);
        if (audioSource != null && SoundManager.Instance is { } sm && sm.IsSeMute()) audioSource.Mute = true;
        ShowFall();
    }

    public void ShowFall()
    {
        if (step >= falls.Count) return;
        falls[step].Show();
        step += 1;
    }

    /// <summary>Adds flow for this frame's rise.</summary>
    public void MoveUp(float t) => CurrentMoveUpVal += t;

    // After every fall's own update, so this frame's flow is all in.
    protected override void LateUpdate()
    {
        float dt = Time.DeltaTime;
        var p = Transform.LocalPosition;
        if (IsComplete)
        {
            Transform.LocalPosition = new Vector3(p.X, Math.Clamp(p.Y - moveUpSpeed * dt, MoveYRange.X, MoveYRange.Y), p.Z);
            return;
        }
        if (audioSource != null) audioSource.Volume = maxVolume * Maths.Clamp01(CurrentMoveUpVal);
        if (CurrentMoveUpVal > 0f)
        {
            float y = Math.Clamp(p.Y + CurrentMoveUpVal * moveUpSpeed * dt, MoveYRange.X, MoveYRange.Y);
            Transform.LocalPosition = new Vector3(p.X, y, p.Z);
            CurrentMoveUpVal = 0f;
            stopTime = 0f;
            if (!IsFailed && y >= GameoverY)
            {
                IsFailed = true;
                StartSequence(CoFailed());
            }
        }
        else stopTime += dt;
        // Drowned, nothing more opens or wins while Zizo goes under.
        if (IsFailed) return;
        if (step >= falls.Count)
        {
            if (falls.TrueForAll(f => f.IsStopped))
            {
                IsComplete = true;
                StartSequence(CoComplete());
            }
        }
        else if (stopTime >= 0.5f)
        {
            ShowFall();
            stopTime = 0f;
        }
    }

    public IEnumerator CoFailed()
    {
        var lv = GameController.Instance?.level;
        lv?.SetInputState(false);
        lv?.PlaySEInList("Dead", Vibration.Mode.Nope);
        zizo?.PlayAnimSimple("Dead");
        zizo?.dead?.Dead(1f, 0f, false);
        yield return new WaitForSeconds(1f);
        lv?.FailAndReloadLevel();
    }

    public IEnumerator CoComplete()
    {
        if (audioSource != null) audioSource.Volume = 0f;
        var lv = GameController.Instance?.level;
        lv?.SetInputState(false);
        foreach (var f in falls) f.ForceStop();
        GameController.Instance?.PlayCompleteSound();
        yield return new WaitForSeconds(1f);
        lv?.Complete();
    }
}
