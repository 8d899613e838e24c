using System.Collections;
using Platform;

namespace Morvane;

/// <summary>Level 301's board: tapped, it plays the door's rhythm; its two lights flash with the two lanes' notes.</summary>
public class LevelID301Board : Unit
{
    public LevelID301RhythmGame? rhythmGame;
    public SpriteRenderer? light1;
    public SpriteRenderer? light2;
    public SceneObject? boardOn;

    public const float FlashTime = 0.15f;

    protected override void Start()
    {
        base.Start();
        EndPlay();
    }

    public override bool Detect()
    {
        if (rhythmGame != null && !rhythmGame.IsPlaying)
        {
            rhythmGame.SceneObject.SetActive(true);
            boardOn?.SetActive(true);
            rhythmGame.StartSamplePlay();
        }
        return base.Detect();
    }

    public void OnPlay(int id) => Flash(this, id, light1, light2);

    public void EndPlay()
    {
        if (light1 != null) light1.Color = new Color(1f, 1f, 1f, 0f);
        if (light2 != null) light2.Color = new Color(1f, 1f, 1f, 0f);
        boardOn?.SetActive(false);
    }

    /// <summary>Flashes light 1 (id 1), light 2 (id 2) or both in the same frame (id 3); any other id does nothing.</summary>
    public static void Flash(Component owner, int id, SpriteRenderer? light1, SpriteRenderer? light2)
    {
        if (id == 1 || id == 3) owner.StartSequence(CoFlash(light1));
        if (id == 2 || id == 3) owner.StartSequence(CoFlash(light2));
    }

    private static IEnumerator CoFlash(SpriteRenderer? light)
    {
        if (light == null || GameController.Instance is not { } gc) yield break;
        yield return gc.CoTimeAction(FlashTime, t => light.Color = new Color(1f, 1f, 1f, Math.Clamp(t, 0f, 1f)));
        yield return gc.CoTimeAction(FlashTime, t => light.Color = new Color(1f, 1f, 1f, 1f - Math.Clamp(t, 0f, 1f)));
    }
}
