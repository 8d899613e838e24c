using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Level 16's ending of its connect battle: the won battle fades to a picture that grows into place,
/// and the level is won with the dark fanfare and its own message.</summary>
public class LevelID16Controller : Component
{
    public ConnectBattleGameController? game;
    public SceneObject? completeScene;
    public FadeCanvas? fade;
    public SceneObject? completeWorld;

    /// <summary>The message the victory screen shows in place of the level's completion line.</summary>
    public const int CompleteMessageId = 3004;

    protected override void Awake() => Hook();

    protected override void Start() => Hook();

    private void Hook()
    {
        if (game != null) game.CompleteAction = Complete;
    }

    public void Complete() => StartSequence(CoComplete());

    private IEnumerator CoComplete()
    {
        var level = GameController.Instance?.level;
        level?.SetInputState(false);
        GameController.Instance?.PlayCompleteSound();
        if (fade != null) yield return fade.CoFadeOut(1f);
        game?.SceneObject.SetActive(false);
        completeScene?.SetActive(true);
        if (fade != null) yield return fade.CoFadeIn(1f);
        level?.PlaySEInList("Appear");
        if (completeWorld != null && GameController.Instance is { } gc)
        {
            var t = completeWorld.Transform;
            var from = t.Position;
            var scale = t.LocalScale;
            yield return gc.CoTimeAction(2f, v =>
            {
                float k = Math.Clamp(v, 0f, 1f);
                t.Position = Vector3.Lerp(from, Vector3.Zero, k);
                t.LocalScale = Vector3.Lerp(scale, Vector3.One, k);
            });
        }
        level?.CompleteDark(CompleteMessageId);
    }
}
