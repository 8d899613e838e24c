/*
 * Runs level 272 as two one-shot coroutines that share the backdrop and the symbol game. ShowGame,
 * called when Zave is tapped, fades the backdrop in and then activates the game; Complete fades
 * both out, raises Reziru and finally completes the level. Input is switched off at the start of
 * both and is given back only at the end of the first, so the player can act only while the game
 * is up.
 */
using System.Collections;
using Platform;

namespace Morvane;

/// <summary>
/// Level 272: Zave's spell is the symbol game; once it is solved the backdrop and the signs fade, Reziru rises into
/// being, and the scene swells as the level is won.
/// </summary>
public class LevelID272Controller : Component, ILevelID96GameHost
{
    public LevelID96Game? game;
    public SpriteRenderer? gameBg;
    public LevelID272Zave? zave;
    public Zizo? zizo;
    public NoiseDead? reziru;
    public Vector2 reziruYRange;
    public SceneObject? world;
    public Vector2 worldScaleRange;

    // The spell is shown and ended once, whatever asks again.
    private bool showing, completing;

    public void ShowGame()
    {
        if (showing) return;
        showing = true;
        StartSequence(CoShowGame());
    }

    public IEnumerator CoShowGame()
    {
        var gc = GameController.Instance;
        var level = gc?.level;
        level?.SetInputState(false);
        level?.PlaySEInList("Magic");
        if (gameBg != null)
        {
            // The backdrop's own colour is the fade's goal, so its alpha (0.82 from
            // Level272Content) sets the final dimness. It is made clear before activation, or it
            // would flash at full strength.
            var target = gameBg.Color;
            var clear = new Color(target.R, target.G, target.B, 0f);
            gameBg.Color = clear;
            gameBg.SceneObject.SetActive(true);
            if (gc != null) yield return gc.CoTimeAction(1f, t => gameBg.Color = Color.Lerp(clear, target, Maths.Clamp01(t)));
            else gameBg.Color = target;
        }
        game?.SceneObject.SetActive(true);
        level?.SetInputState(true);
    }

    public void Complete()
    {
        if (completing) return;
        completing = true;
        StartSequence(CoComplete());
    }

    public IEnumerator CoComplete()
    {
        var gc = GameController.Instance;
        var level = gc?.level;
        level?.SetInputState(false);
        gc?.PlayCompleteSound();
        if (gameBg != null)
        {
            gameBg.SceneObject.SetActive(true);
            var from = gameBg.Color;
            var to = new Color(from.R, from.G, from.B, 0f);
            if (gc != null) StartSequence(gc.CoTimeAction(1f, t => gameBg.Color = Color.Lerp(from, to, Maths.Clamp01(t))));
            else gameBg.Color = to;
        }
        level?.PlaySEInList("Symbol");
        // This runs alongside the backdrop fade, and the one-second wait below covers both; change
        // the three durations together.
        if (game != null) StartSequence(game.CoHideSpell(1f));
        yield return new WaitForSeconds(1f);
        // The signs have faded: the orb and the tablet go with them, leaving the scene clear for Reziru.
        game?.SceneObject.SetActive(false);

        level?.PlaySound("Surprise");
        if (reziru != null)
        {
            reziru.SceneObject.SetActive(true);
            reziru.Appear(0.5f, 0f);
            var p = reziru.Transform.LocalPosition;
            // Only Y moves, from -5.8 underground to -3.4 at ground level with the range
            // Level272Content sets.
            var start = new Vector3(p.X, reziruYRange.X, p.Z);
            var end = new Vector3(p.X, reziruYRange.Y, p.Z);
            if (gc != null) yield return gc.CoMoveAction(reziru.Transform, start, end, 1f, true);
            else reziru.Transform.LocalPosition = end;
        }

        zave?.Joy();
        zizo?.anim?.PlayAnimSimple("Surprise");
        if (world != null)
        {
            float s0 = worldScaleRange.X, s1 = worldScaleRange.Y;
            var w = world.Transform;
            w.LocalScale = new Vector3(s0, s0, s0);
            // Scales evenly from 1 to 1.15 as configured, so halfway through s is 1.075.
            if (gc != null) yield return gc.CoTimeAction(1f, t => { float s = s0 + (s1 - s0) * Maths.Clamp01(t); w.LocalScale = new Vector3(s, s, s); });
            else w.LocalScale = new Vector3(s1, s1, s1);
        }
        // Comes last so that the win waits for the rise and the swell.
        level?.Complete();
    }
}
