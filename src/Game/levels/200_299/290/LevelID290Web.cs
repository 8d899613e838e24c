using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Level 290's spider web round the goal ladybug: the knife that cuts it sets the ladybug free, so it flies its
/// round over the pond and the frog can land on it.</summary>
public class LevelID290Web : ArrowTarget
{
    public JumpGameLadybug? ladybug;
    public Collider2D? ladybugFloor;

    public override void OnArrowHit()
    {
        if (!IsDead || ladybug == null) return;
        if (ladybugFloor != null) ladybugFloor.Enabled = true;
        if (ladybug.pc != null) ladybug.pc.IsPausing = false;
        SoundManager.Instance?.PlaySE("Solved", false);
    }
}
