using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Level 96's story around the symbol game: called up by Reziru or Zave, the game's backdrop darkens the
/// scene while the world slides aside; the finished spell fades, the completion timeline plays, and the level ends
/// on its closing picture with the dark fanfare.</summary>
public class LevelID96Controller : Component
{
    public LevelID96Game? game;
    public SpriteRenderer? gameBg;

    /// <summary>The world's local position while the game is shown.</summary>
    public Vector3 worldMagicPos;

    public SceneObject? world;
    public TimelineDirector? completeScene;
    public SceneObject? completeImage;
    public FadeCanvas? fade;

    /// <summary>The text of the closing victory.</summary>
    public const int CompleteMessage = 3007;

    private bool isShown, isCompleting;

    public void ShowGame() => StartSequence(CoShowGame());

    public IEnumerator CoShowGame()
    {
        // Reziru and Zave can both call the game up; it comes up once.
        if (isShown) yield break;
        isShown = true;
        var gc = GameController.Instance;
        var level = gc?.level;
        level?.SetInputState(false);
        level?.PlaySEInList("Magic");
        var start = world?.Transform.LocalPosition ?? Vector3.Zero;
        Color target = gameBg?.Color ?? Color.White;
        if (gameBg != null)
        {
            gameBg.Color = new Color(target.R, target.G, target.B, 0f);
            gameBg.SceneObject.SetActive(true);
        }
        void Step(float t)
        {
            float k = Maths.Clamp01(t);
            if (gameBg != null) gameBg.Color = new Color(target.R, target.G, target.B, target.A * k);
            if (world != null) world.Transform.LocalPosition = Vector3.Lerp(start, worldMagicPos, k);
        }
        if (gc != null) yield return gc.CoTimeAction(1f, Step);
        else Step(1f);
        game?.SceneObject.SetActive(true);
        level?.SetInputState(true);
    }

    public void Complete() => StartSequence(CoComplete());

    public IEnumerator CoComplete()
    {
        if (isCompleting) yield break;
        isCompleting = true;
        var gc = GameController.Instance;
        var level = gc?.level;
        level?.SetInputState(false);
        gc?.PlayCompleteSound();
        if (gameBg != null)
        {
            gameBg.SceneObject.SetActive(true);
            var from = gameBg.Color;
            var to = new Color(from.R, from.G, from.B, 0f);
            if (gc != null) yield return gc.CoTimeAction(1f, t => gameBg.Color = Color.Lerp(from, to, t));
        }
        level?.PlaySEInList("Symbol");
        if (game != null) StartSequence(game.CoHideSpell(1f));
        yield return new WaitForSeconds(1f);
        yield return new WaitForSeconds(0.5f);
        completeScene?.SceneObject.SetActive(true);
        world?.SetActive(false);
        if (completeScene != null && gc != null) yield return gc.CoPlayDirector(completeScene, null);
        if (fade != null) yield return fade.CoFadeOut(1f);
        completeScene?.SceneObject.SetActive(false);
        completeImage?.SetActive(true);
        if (fade != null) yield return fade.CoFadeIn(1f);
        level?.CompleteDark(CompleteMessage);
    }
}
