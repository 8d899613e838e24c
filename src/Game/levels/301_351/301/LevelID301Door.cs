using Platform;

namespace Morvane;

/// <summary>Level 301's door: tapped, it plays its rhythm too, its own two lights flashing with it.</summary>
public class LevelID301Door : Unit
{
    public LevelID301RhythmGame? rhythmGame;
    public SpriteRenderer? light1;
    public SpriteRenderer? light2;
    public SimpleAnimationController? anim;

    public override bool Detect()
    {
        if (rhythmGame != null && !rhythmGame.IsPlaying)
        {
            rhythmGame.SceneObject.SetActive(true);
            rhythmGame.board?.boardOn?.SetActive(true);
            rhythmGame.StartSamplePlay();
        }
        return base.Detect();
    }

    public void OnPlay(int id) => LevelID301Board.Flash(this, id, light1, light2);
}
