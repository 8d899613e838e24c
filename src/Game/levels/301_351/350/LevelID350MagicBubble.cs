/*
 * Runs one reusable bubble. Show empties it of fire, makes it visible and starts the sway, which
 * works out each position afresh from startPosition; Hide stops the sway and puts it back. A
 * dagger checks IsActive and Contains, then reads IsFire before calling Hide, because Hide clears
 * the fire.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Zave's magic bubble: it floats and sways about where it was made, holds the fire breathed into it, and
/// bursts when a dagger passes through it.</summary>
public class LevelID350MagicBubble : Component
{
    /// <summary>
    /// Ranges are the furthest offset to either side; speeds are in radians a second, so 1.2 gives
    /// a sway of about 5.2 seconds.
    /// </summary>
    public float horizontalRange = 1f;
    public float horizontalSpeed = 2f;
    public float verticalRange = 0.5f;
    public float verticalSpeed = 3f;
    public Vector3 startPosition;
    public SceneObject? fire;
    public CircleCollider2D? col;
    public SceneObject? breakEffect;

    public bool IsActive { get; private set; }
    public bool IsFire { get; private set; }

    private bool started;

    protected override void Awake() => RecordStart();

    /// <summary>
    /// Only the first call from Awake, Show or Hide counts, so a swayed position can't become the
    /// new start.
    /// </summary>
    private void RecordStart()
    {
        if (started) return;
        started = true;
        startPosition = Transform.Position;
    }

    public void Show()
    {
        RecordStart();
        IsActive = true;
        RemoveFire();
        SceneObject.SetActive(true);
        // Ends any earlier sway, so a second Show doesn't leave two running.
        StopAllSequences();
        StartSequence(FloatAndSwayRoutine());
    }

    public IEnumerator FloatAndSwayRoutine()
    {
        UpdatePosition(0f);
        yield return new WaitForSeconds(0.2f);
        float elapsed = 0f;
        while (true)
        {
            elapsed += Time.DeltaTime;
            UpdatePosition(elapsed);
            yield return null;
        }
    }

    public void UpdatePosition(float elapsedTime)
    {
        // With a horizontal speed of 1.2, one second gives offsets of about 0.93 across and 0.07
        // up.
        Transform.Position = new Vector3(
            startPosition.X + horizontalRange * MathF.Sin(horizontalSpeed * elapsedTime),
            startPosition.Y + verticalRange * MathF.Sin(verticalSpeed * elapsedTime),
            startPosition.Z);
    }

    public void SetFire()
    {
        IsFire = true;
        fire?.SetActive(true);
        GameController.Instance?.level?.PlaySEInList("CaptureFire");
    }

    public void RemoveFire()
    {
        IsFire = false;
        fire?.SetActive(false);
    }

    public void Hide()
    {
        RecordStart();
        // Hiding a bubble that is already hidden makes no sound or burst, as when the ending
        // follows a dagger's hit.
        if (IsActive)
        {
            GameController.Instance?.level?.PlaySEInList("BreakBubble");
            if (breakEffect != null) GameController.Instance?.ShowParticle(breakEffect, Transform.Position);
        }
        IsActive = false;
        StopAllSequences();
        RemoveFire();
        Transform.Position = startPosition;
        SceneObject.SetActive(false);
    }

    /// <summary>Whether the bubble's circle holds the point (on the plane of the screen).</summary>
    public bool Contains(Vector3 p) => col != null && col.OverlapPoint(new Vector2(p.X, p.Y));
}
