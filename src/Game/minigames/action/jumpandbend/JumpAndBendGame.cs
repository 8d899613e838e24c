using System.Collections;
using Platform;

namespace Morvane;

/// <summary>
/// The player's side of the jump-and-bend game: the up button makes Zizo jump and the down button makes him bend,
/// each for <see cref="playerActionTime"/>; a high attack misses a bending Zizo and a low one a jumping Zizo, any
/// other attack hits him and the level fails. The attackers derive from <see cref="JumpAndBendGameEnemy"/>.
/// </summary>
public class JumpAndBendGame : Component
{
    public SpriteButton? buttonUp;
    public SpriteButton? buttonDown;
    public Zizo? zizo;
    public HitEffect? hitEffectUp;
    public HitEffect? hitEffectDown;
    public int playerState;
    public float playerActionTime = 1f;
    public bool IsFailed { get; protected set; }

    private static Level? CurrentLevel => GameController.Instance?.level;

    protected override void Start()
    {
        if (buttonUp != null) buttonUp.action = OnPressButtonUp;
        else SceneDataWarning.Report(this, nameof(buttonUp), "is empty: Zizo cannot jump");
        if (buttonDown != null) buttonDown.action = OnPressButtonDown;
        else SceneDataWarning.Report(this, nameof(buttonDown), "is empty: Zizo cannot bend");
    }

    public void OnPressButtonUp()
    {
        if (playerState == 1 || IsFailed) return;
        StopAllSequences();
        StartSequence(CoPlayerAction(1));
    }

    public void OnPressButtonDown()
    {
        if (playerState == 2 || IsFailed) return;
        StopAllSequences();
        StartSequence(CoPlayerAction(2));
    }

    public IEnumerator CoPlayerAction(int state)
    {
        playerState = state;
        zizo?.PlayAnimSimple(state == 1 ? "Jump" : "Bend");
        CurrentLevel?.PlaySEInList(state == 1 ? "Jump" : "Bend");
        yield return new WaitForSeconds(playerActionTime);
        playerState = 0;
        zizo?.PlayDefault();
    }

    /// <summary>Called by an attacker while its attack lands: true when Zizo is hit (the failure has started).</summary>
    public bool CheckDead(bool isUp)
    {
        if (IsFailed) return true;
        if ((isUp && playerState == 2) || (!isUp && playerState == 1)) return false;
        var template = isUp ? hitEffectUp : hitEffectDown;
        if (template != null)
        {
            var copy = Instantiate(template, template.Transform.Parent);
            copy.IsDestroy = true;
            copy.Show(template.Transform.Position, 0.5f, 0f, 0);
        }
        StopAllSequences();
        StartSequence(CoFailed());
        return true;
    }

    public IEnumerator CoFailed()
    {
        IsFailed = true;
        var level = CurrentLevel;
        level?.SetInputState(false);
        level?.PlaySEInList("Lose");
        GameController.Instance?.VibrationNope();
        zizo?.dead?.Dead(1f, 0f, false);
        yield return new WaitForSeconds(1f);
        level?.FailAndReloadLevel();
    }
}
