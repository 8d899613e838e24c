using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 194's chest with the rhythm lock: the drum starts the player's run of the woodpecker's rhythm, and the
/// right rhythm opens the chest before the closing picture, which ends on the dark fanfare.
/// </summary>
public class LevelID194Controller : CompleteImageLevel
{
    public SpriteButton? dram;
    public LevelID194RhythmGame? rhythmGame;
    public SpriteRenderer? chest;
    public Sprite? chestOpen;
    public SceneObject? openEffect;

    protected override void Start()
    {
        if (dram != null) dram.action = OnDramPressed;
    }

    public void OnDramPressed()
    {
        // A tap on the drum while a run plays is a beat of that run, not a new run.
        if (rhythmGame == null || rhythmGame.IsPlaying) return;
        rhythmGame.SceneObject.SetActive(true);
        rhythmGame.StartGamePlay();
    }

    public override void Complete()
    {
        if (!SharedEnding.Claim(GameController.Instance?.level)) return;
        StartSequence(CoCompletePre());
    }

    public IEnumerator CoCompletePre()
    {
        var gc = GameController.Instance;
        var lv = gc?.level;
        lv?.SetInputState(false);
        gc?.PlayCompleteSound();
        openEffect?.SetActive(true);
        yield return new WaitForSeconds(0.5f);
        if (chest != null && chestOpen != null) chest.Sprite = chestOpen;
        lv?.PlaySEInList("OpenChest");
        yield return new WaitForSeconds(0.5f);
        StartClosingPicture();
    }

    private void StartClosingPicture() => base.Complete();

    public override void OnComplete() => GameController.Instance?.level?.CompleteWithDarkSound();
}
