namespace Morvane;

/// <summary>The woodpecker on level 194's tree: tapped, it pecks the chest's rhythm once.</summary>
public class LevelID194Woodpecker : Unit
{
    public LevelID194RhythmGame? rhythmGame;
    public SimpleAnimationController? anim;

    public LevelID194Woodpecker() => interaction = Interaction.Touch;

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

    public void OnPlay() => anim?.PlayAnimEndToDefault("Peck");
}
