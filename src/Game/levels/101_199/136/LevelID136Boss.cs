using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 136's swamp beast, a companion in each arm. A fifth of a second after the first arm is cut it looks: with
/// both arms gone it sinks away; with one arm left it eats the companion in it.
/// </summary>
public class LevelID136Boss : Component
{
    public LevelID136BossArm? armL, armR;
    public SimpleAnimationController? bodyAnim;
    public Color defaultColor = Color.White, MadColor = Color.Red;
    public List<SpriteRenderer> skins = new();
    public Vector3 deadPos;
    public ShakeController? shake;
    public List<LevelID136Character> characters = new();
    public bool isArmCut;

    /// <summary>How long after the first cut the beast reacts, in seconds.</summary>
    public const float ReactionTime = 0.2f;

    public void OnCutArm()
    {
        if (isArmCut) return;
        isArmCut = true;
        foreach (var c in characters) c?.CancelShoot();
        GameController.Instance?.level?.SetInputState(false);
        bool left = armL != null && armL.IsCut, right = armR != null && armR.IsCut;
        if (left && right) StartSequence(CoComplete());
        else if (left) StartSequence(CoEat(armR!));
        else if (right) StartSequence(CoEat(armL!));
    }

    public IEnumerator CoEat(LevelID136BossArm arm)
    {
        var gc = GameController.Instance!;
        var level = gc.level;
        arm.IsDead = true;
        arm.anim?.PlayAnimSimple("Mad");
        bodyAnim?.PlayAnimSimple("Mad");
        gc.SoundAndVibration("Monster1", Vibration.Mode.Nope);
        var tinted = skins.Concat(arm.skins).Where(s => s != null).ToList();
        yield return gc.CoTimeAction(0.5f, t =>
        {
            var c = Color.Lerp(defaultColor, MadColor, t);
            foreach (var s in tinted) s.Color = c;
        });
        level?.PlaySEInList("Eat");
        arm.anim?.PlayAnimSimple("Eat");
        yield return new WaitForSeconds(5f / 6f);
        bodyAnim?.PlayAnimSimple("Eat");
        foreach (var c in characters) c?.Surprise();
        yield return new WaitForSeconds(1f);
        level?.FailAndReloadLevel();
    }

    public IEnumerator CoComplete()
    {
        var gc = GameController.Instance!;
        var level = gc.level;
        gc.PlayCompleteSound();
        level?.PlaySEInList("Dead");
        level?.PlaySEInList("Quake");
        shake?.StartShake(3f, 0.04f);
        var from = Transform.LocalPosition;
        yield return gc.CoTimeAction(3f, t => Transform.LocalPosition = Vector3.Lerp(from, deadPos, t));
        level?.Complete();
    }
}
