using System.Collections;
using Platform;

namespace Morvane;

/// <summary>
/// Level 211's ending: no closing picture. Vadar settles while the whole world glides away and shrinks a little,
/// and the level ends in the dark, with its own message.
/// </summary>
public class LevelID211Controller : CompleteImageLevel
{
    public Vector3 worldFinalPos;
    public CharacterBase? vadar;

    public const float FinalScale = 0.9f, GlideTime = 1f;

    private bool isCompleting;

    /// <summary>In place of the fade to a picture; whatever asks again, the ending runs once.</summary>
    public override void Complete()
    {
        if (isCompleting) return;
        isCompleting = true;
        StartSequence(CoComplete2());
    }

    public IEnumerator CoComplete2()
    {
        var gc = GameController.Instance;
        var level = gc?.level;
        level?.SetInputState(false);
        gc?.PlayCompleteSound();
        vadar?.anim?.PlayAnimSimple("Idle");
        if (world != null)
        {
            var t = world.Transform;
            var from = t.Position;
            yield return LevelTime.CoTimeAction(GlideTime, k =>
            {
                float f = Maths.Clamp01(k);
                t.Position = Vector3.Lerp(from, worldFinalPos, f);
                float s = 1f + (FinalScale - 1f) * f;
                t.LocalScale = new Vector3(s, s, s);
            });
        }
        level?.CompleteDark(completeSpecialMessageId);
    }
}
