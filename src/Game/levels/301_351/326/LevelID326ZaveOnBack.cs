/*
 * Stands in for the walking Zave during a ride, with its own HasFire flag and separate images for
 * the idle and throwing poses. Vadar's CarryZave calls Show and his RemoveZave calls Hide. In
 * between, Update turns a valid touch into Fire, which starts CoFire for the throw and its
 * one-second pose.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Zave riding on Vadar's back: she throws just as she does on foot, from wherever he flies.</summary>
public class LevelID326ZaveOnBack : Component
{
    public Fireball? fireballPrefab;
    public bool HasFire { get; private set; }
    public SceneObject? fireOnStick;
    public LineSnapPoint? snapPoint;
    public float minFireDistance = 2f;
    public float fireballSpeed = 10f;
    public List<BoxCollider2D> fireUnableRects = new();
    public SceneObject? idleImage;
    public SceneObject? magicImage;

    /// <summary>
    /// Starts a ride idle and unlit; CarryZave must pass on the walking Zave's fire after this
    /// call, since SetFire(false) here would wipe it.
    /// </summary>
    public void Show()
    {
        SceneObject.SetActive(true);
        ShowMagicImage(false);
        SetFire(false);
    }

    public void Hide()
    {
        SetFire(false);
        SceneObject.SetActive(false);
    }

    public void ShowMagicImage(bool on)
    {
        magicImage?.SetActive(on);
        idleImage?.SetActive(!on);
    }

    public virtual void SetFire(bool on)
    {
        HasFire = on;
        fireOnStick?.SetActive(on);
    }

    protected override void Update()
    {
        if (!HasFire) return;
        if (LevelID326Throw.Touched(GameController.Instance?.level, fireUnableRects, out _)) Fire();
    }

    public virtual void Fire()
    {
        var level = GameController.Instance?.level;
        if (level == null || fireOnStick == null) return;
        if (LevelID326Throw.TooClose(fireOnStick, level.TouchPosition(), minFireDistance)) return;
        StartSequence(CoFire());
    }

    public IEnumerator CoFire()
    {
        var level = GameController.Instance?.level;
        if (level == null || fireOnStick == null) yield break;
        ShowMagicImage(true);
        LevelID326Throw.Throw(fireballPrefab, fireOnStick, level.TouchPosition(), fireballSpeed);
        // Cleared before the wait, so Update cannot start another throw from the same fire while
        // the pose is held.
        SetFire(false);
        yield return new WaitForSeconds(1f);
        ShowMagicImage(false);
    }
}
