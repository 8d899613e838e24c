using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 171's dark maze: Zave walks it with the stick. Bumping into the hidden Pegasus lights it and turns up the
/// coin; reaching the goal lights Zizo, who was waiting there, and the level ends on its closing picture.
/// </summary>
public class LevelID171SimpleMaze : SimpleMaze
{
    public ZaveCore? zave;
    public SpriteRenderer? zizoSprite;
    public SpriteRenderer? pegasusSprite;
    public bool isPegasusFound;
    public CompleteImageLevel? completeImageLevel;
    public ZenthicCoin? coin;

    public override void ShowEvent(SimpleMazeObject ev)
    {
        if (!isPegasusFound)
        {
            StartSequence(CoFindPegasus());
            return;
        }
        // Found already: the bump is simply refused and the stick steers again.
        isMoving = false;
    }

    public override void Complete()
    {
        isFinished = true;
        zave?.PlayAnimSimple("Surprise");
        GameController.Instance?.level?.PlaySEInList("Surprise");
        Light(zizoSprite);
        completeImageLevel?.Complete();
    }

    public IEnumerator CoFindPegasus()
    {
        isPegasusFound = true;
        zave?.PlayAnimSimple("Surprise");
        GameController.Instance?.level?.PlaySEInList("Surprise");
        Light(pegasusSprite);
        yield return new WaitForSeconds(0.5f);
        zave?.PlayDefault();
        isMoving = false;
        coin?.ShowAndAquire();
    }

    /// <summary>Opaque white on the sprite and every sprite under it: a figure drawn from parts is lit whole.</summary>
    private static void Light(SpriteRenderer? sprite)
    {
        if (sprite == null) return;
        foreach (var r in sprite.SceneObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
            r.Color = Color.White;
    }
}
