using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 263, the crystal and the symbol game: the crystal calls up the game over the scene; solved, the game hands
/// its ending here: the backdrop and the spell fade, Zave has her vision, the whole scene swells, and the level ends
/// on the victory panel to the dark fanfare alone. It cannot be lost; the ending runs once.
/// </summary>
public class LevelID263Controller : Component, ILevelID96GameHost
{
    public LevelID96Game? game;
    public SpriteRenderer? gameBg;
    public ZaveMagic? zave;
    public SceneObject? vision;
    public SceneObject? world;
    public float worldFinalSize = 1.4f;

    public const float SwellTime = 2f;

    private bool shown, completing;

    private static Level? CurrentLevel => GameController.Instance?.level;

    public void ShowGame()
    {
        if (shown) return;
        shown = true;
        StartSequence(CoShowGame());
    }

    public IEnumerator CoShowGame()
    {
        var gc = GameController.Instance;
        var level = CurrentLevel;
        level?.SetInputState(false);
        level?.PlaySEInList("Magic");
        if (gameBg != null)
        {
            var bg = gameBg;
            var to = bg.Color;
            bg.SceneObject.SetActive(true);
            bg.Color = to.WithAlpha(0f);
            if (gc != null) yield return gc.CoTimeAction(1f, t => bg.Color = Color.Lerp(to.WithAlpha(0f), to, Maths.Clamp01(t)));
            bg.Color = to;
        }
        game?.SceneObject.SetActive(true);
        if (!completing) level?.SetInputState(true);
    }

    public void Complete()
    {
        if (completing || CurrentLevel is { IsFinished: true }) return;
        completing = true;
        StartSequence(CoComplete());
    }

    public IEnumerator CoComplete()
    {
        var gc = GameController.Instance;
        var level = CurrentLevel;
        level?.SetInputState(false);
        gc?.PlayCompleteSound();
        if (gameBg != null && gc != null)
        {
            var bg = gameBg;
            bg.SceneObject.SetActive(true);
            var from = bg.Color;
            gc.TimeAction(1f, t => bg.Color = Color.Lerp(from, from.WithAlpha(0f), Maths.Clamp01(t)));
        }
        level?.PlaySEInList("Symbol");
        if (game != null) game.StartSequence(game.CoHideSpell(1f));
        yield return new WaitForSeconds(0.5f);

        vision?.SetActive(true);
        level?.PlaySEInList("Appear");
        zave?.zave?.PlayAnimSimple("Serious");
        yield return new WaitForSeconds(1f);

        if (world != null && gc != null)
        {
            var w = world.Transform;
            var start = w.LocalScale;
            var end = new Vector3(worldFinalSize, worldFinalSize, worldFinalSize);
            // The game is drawn under its own scale: it swells by the same factor as the world.
            var gameStart = game != null ? game.Transform.LocalScale : Vector3.One;
            yield return gc.CoTimeAction(SwellTime, t =>
            {
                var s = Vector3.Lerp(start, end, Maths.Clamp01(t));
                w.LocalScale = s;
                if (game != null && start.X != 0f) game.Transform.LocalScale = gameStart * (s.X / start.X);
            });
        }
        level?.CompleteWithUIVictoryNoSound();
        SoundManager.Instance?.PlaySE("FanfareDark");
    }
}
