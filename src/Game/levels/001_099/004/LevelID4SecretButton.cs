using Platform;

namespace Morvane;

/// <summary>Level 4's button under the attack button: once the attack button is out of the way, a tap makes
/// Ruroz point so that his opponent looks away.</summary>
public class LevelID4SecretButton : Unit
{
    public LevelID4AttackButton? attackButton;
    public LevelID4Ruroz? ruroz;

    /// <summary>How far the attack button must be from this one for the tap to count.</summary>
    public const float kDetectLen = 2.0f;

    public LevelID4SecretButton() => interaction = Interaction.Touch;

    public override bool Detect()
    {
        if (attackButton != null && Vector3.Distance(attackButton.Transform.Position, Transform.Position) >= kDetectLen)
            ruroz?.Pointing();
        return base.Detect();
    }
}
