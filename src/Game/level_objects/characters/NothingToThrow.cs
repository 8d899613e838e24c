using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>The comic reaction of a thrower with nothing left to throw: a buzz, a shrug and a notice mark, with
/// the level deaf to touches for half a second.</summary>
internal static class NothingToThrow
{
    public static IEnumerator CoReact(SimpleAnimationController? anim, HitEffect? noticeEffect, string key, bool viaLevel)
    {
        var level = GameController.Instance?.level;
        level?.SetInputState(false);
        if (viaLevel) level?.PlaySound("Stupid3");
        else SoundManager.Instance?.PlaySE("Stupid3", false);
        GameController.Instance?.VibrationPop();
        anim?.PlayAnimSimple(key);
        if (noticeEffect != null)
        {
            var copy = EngineObject.Instantiate(noticeEffect.SceneObject, noticeEffect.Transform.Parent).GetComponent<HitEffect>();
            copy?.Show(noticeEffect.Transform.Position, 0.5f, 0f, 0);
        }
        yield return new WaitForSeconds(0.5f);
        anim?.PlayAnimSimple("Default");
        GameController.Instance?.level?.SetInputState(true);
    }
}
