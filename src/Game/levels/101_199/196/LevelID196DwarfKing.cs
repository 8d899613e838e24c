namespace Morvane;

/// <summary>The dwarf king of level 196: tapped, he drums the door's rhythm once, right and left hands in turn.</summary>
public class LevelID196DwarfKing : Unit
{
    public LevelID196RhythmGame? rhythmGame;
    public SimpleAnimationController? anim;

    /// <summary>The hand of the next beat; the turn carries over from one demonstration to the next.</summary>
    public bool isRight;

    public LevelID196DwarfKing() => interaction = Interaction.Touch;

    public override bool Detect()
    {
        // One demonstration at a time, and none over the player's run.
        if (rhythmGame != null && !rhythmGame.IsPlaying)
        {
            rhythmGame.SceneObject.SetActive(true);
            rhythmGame.StartSamplePlay();
        }
        return base.Detect();
    }

    public void OnPlay()
    {
        anim?.PlayAnimSimple(isRight ? "HitR" : "HitL");
        isRight = !isRight;
    }

    public void OnPlayEnd() => anim?.PlayAnimSimple("Default");
}
