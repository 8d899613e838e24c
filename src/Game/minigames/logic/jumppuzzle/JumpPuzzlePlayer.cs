/*
 * Moves the hero into the water and back for JumpPuzzle, whose own coroutine does the leaping.
 * Dead starts the sinking on this component, and Reset stops it and undoes what it changed:
 * position, animation, shadow and mask setting.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>The hero of a <see cref="JumpPuzzle"/>: the object that travels from stone to stone, the character
/// that arcs above it, and the splash when it lands in the water.</summary>
public class JumpPuzzlePlayer : Component
{
    public CharacterBase? chara;
    public SceneObject? splashEffect;
    public SceneObject? mistEffect;
    public Vector3 startPos;

    /// <summary>
    /// Taken in world space when the scene starts, replacing a value set beforehand; Reset returns
    /// the hero here.
    /// </summary>
    protected override void Start() => startPos = Transform.Position;

    public void Reset()
    {
        // Stopped first, since a sinking still under way would go on moving the character after it
        // is put back.
        StopAllSequences();
        Transform.Position = startPos;
        if (chara == null) return;
        chara.Transform.LocalPosition = Vector3.Zero;
        chara.PlayDefault();
        chara.ShowShadow(true);
        chara.ShowSweat(true);
        GameController.Instance?.SetMaskInteraction(chara.SceneObject, SpriteMaskInteraction.None);
    }

    public void Dead() => StartSequence(CoDead());

    public IEnumerator CoDead()
    {
        var gc = GameController.Instance;
        if (chara != null)
        {
            chara.PlayAnimSimple("Dead");
            chara.ShowShadow(false);
            // Lets sprite masks hide the character where they cover it as it sinks; Reset sets
            // this back to None.
            gc?.SetMaskInteraction(chara.SceneObject, SpriteMaskInteraction.VisibleOutsideMask);
        }
        var at = Transform.Position;
        if (gc != null)
        {
            if (splashEffect != null) gc.ShowParticle(splashEffect, at + new Vector3(0, 0.25f, 0));
            if (mistEffect != null) gc.ShowParticle(mistEffect, at);
        }
        GameController.Instance?.level?.PlaySEInList("Water");
        if (chara != null && gc != null)
        {
            var from = chara.Transform.LocalPosition;
            // Sinks 3 units in one second, the same time CoFailed waits before its fade.
            yield return gc.CoMoveAction(chara.Transform, from, from + new Vector3(0, -3f, 0), 1f, true);
        }
    }
}
