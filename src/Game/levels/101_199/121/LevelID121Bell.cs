using Platform;

namespace Morvane;

/// <summary>Level 121's bell: tapped, it rings the door's rhythm (the sample) once more.</summary>
public class LevelID121Bell : Unit
{
    public LevelID121RhythmGame? rhythmGame;
    public SimpleAnimationController? anim;

    public override bool Detect()
    {
        if (rhythmGame != null)
        {
            rhythmGame.SceneObject.SetActive(true);
            rhythmGame.StartSamplePlay();
        }
        return base.Detect();
    }

    /// <summary>The bell swings as it rings.</summary>
    public void OnPlay() => anim?.PlayAnimSimple("Ring");

    public void OnPlayEnd() { }

    /// <summary>The tap's own trigger rings the bell (its action 1).</summary>
    public override void StartAction(int id, Unit? invoker)
    {
        if (id == 1) OnPlay();
        else base.StartAction(id, invoker);
    }
}
