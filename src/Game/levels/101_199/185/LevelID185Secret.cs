/*
 * Plays the one-time opening of the catch. Open latches IsOpen and starts CoOpen, which holds
 * level input off while the key slides, the ocarina is shown and the cover dissolves.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>The catch behind the tapestry: poked, its key slides down and the niche's cover falls away from the
/// ocarina.</summary>
public class LevelID185Secret : Component
{
    public BoxCollider2D? col;
    public NoiseDead? dead;
    public SceneObject? key;
    public DragAndDropItem? ocarina;
    /// <summary>
    /// Not a point: X is the key's starting local height and Y its final one.
    /// </summary>
    public Vector2 keyY;

    public bool IsOpen { get; private set; }

    public void Open()
    {
        if (IsOpen) return;
        // Latched before the sequence starts, so a second call during the slide returns at the
        // guard instead of replaying it.
        IsOpen = true;
        StartSequence(CoOpen());
    }

    private IEnumerator CoOpen()
    {
        var gc = GameController.Instance;
        var level = gc?.level;
        level?.SetInputState(false);
        level?.PlaySEInList("Key");
        if (key != null)
        {
            key.SetActive(true);
            var t = key.Transform;
            var p = t.LocalPosition;
            t.LocalPosition = new Vector3(p.X, keyY.X, p.Z);
            if (gc != null)
                yield return gc.CoTimeAction(1f, f => t.LocalPosition = new Vector3(p.X, Maths.Lerp(keyY.X, keyY.Y, Maths.Clamp01(f)), p.Z));
        }
        SoundManager.Instance?.PlaySE("Solved", false);
        ocarina?.Show();
        dead?.Dead(1f, 0f, true);
        yield return new WaitForSeconds(1f);
        level?.SetInputState(true);
    }
}
