/*
 * Plays out a run over the stones as one coroutine. Start collects the cells, gives each a drawn
 * direction and hooks the play button to CoMove, which leaps, looks for a live stone at the
 * landing cell and takes its next direction and power from it. When no live stone is there, the
 * run ends in CoComplete on the goal cell and in CoFailed elsewhere. Input goes off as the run
 * begins and comes back only at the end of CoFailed, after Reset has revived the stones.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Stepping stones over water, each with an arrow and a jump power. The player turns the arrows, then presses
/// play: the hero leaps from the start in the start direction and from every stone it lands on in that stone's
/// arrow direction by its power; a stone is used up by one landing. The goal completes the level; water sends the
/// hero under, and the board resets with the arrows as they were set.
/// </summary>
public class JumpPuzzle : GameBoard
{
    public List<JumpPuzzleCell> cells = new();
    public Vector2Int startPos;
    public int startDir;
    public Vector2Int goalPos;
    public JumpPuzzlePlayer? player;
    public ToggleSpriteButton? playButton;
    public int randomSeed;
    public RandomEx? randomEx;
    public List<Sprite?> cellSprites = new();
    public List<Sprite?> arrowSprites = new();
    public List<Sprite?> arrowLightSprites = new();
    public FadeCanvas? fade;

    protected static Level? CurrentLevel => GameController.Instance?.level;

    protected override void Start()
    {
        randomEx = new RandomEx(randomSeed);
        cells = GetComponentsInChildren<JumpPuzzleCell>();
        foreach (var c in cells)
        {
            // One draw per stone, forced or not, so a forced stone does not shift the others' arrows.
            int d = randomEx.Range(0, 4);
            c.InitGame(this, d);
        }
        if (playButton != null) playButton.action = OnPressPlayButton;
        else SceneDataWarning.Report(this, nameof(playButton), "is empty: the run can never start");
        if (player == null) SceneDataWarning.Report(this, nameof(player), "is empty: the run moves no one");
        if (cellSprites.Count < 2) SceneDataWarning.Report(this, nameof(cellSprites), $"holds {cellSprites.Count} pictures of the 2 (stone, lit stone); the missing ones show none");
        // A power is valid from 1 up to the number of arrow pictures, because the picture index is
        // power - 1.
        foreach (var c in cells)
            if (c.power < 1 || c.power > arrowSprites.Count)
                SceneDataWarning.Report(c, nameof(c.power), $"{c.power} has no arrow picture ({arrowSprites.Count}); the arrow shows none");
    }

    /// <summary>
    /// Gives null for an index off the list instead of throwing, so a scene short of pictures still
    /// plays.
    /// </summary>
    internal static Sprite? At(List<Sprite?> list, int i) => i >= 0 && i < list.Count ? list[i] : null;

    public void OnPressPlayButton(bool on) => StartSequence(CoMove());

    /// <summary>
    /// Directions run +Y, +X, -Y, -X for 0 to 3, the order in which a tap steps them. Any other
    /// number gives no movement, so such a leap lands where it began.
    /// </summary>
    public static Vector2Int VecByDir(int dir) => dir switch
    {
        0 => new Vector2Int(0, 1),
        1 => new Vector2Int(1, 0),
        2 => new Vector2Int(0, -1),
        3 => new Vector2Int(-1, 0),
        _ => new Vector2Int(0, 0),
    };

    public IEnumerator CoMove()
    {
        var level = CurrentLevel;
        level?.SetInputState(false);
        var pos = startPos;
        // The start cell has no stone to read from, so the first leap takes startDir and a power
        // of 1.
        int dir = startDir, power = 1, facing = 1;
        var chara = player?.chara;
        while (true)
        {
            // From (1, 1) with direction 1 and power 2 the hero lands on (3, 1), rising 4 units
            // over half a second. The cells passed over are not looked at.
            var next = pos + VecByDir(dir) * power;
            float height = 2f * power;
            // A leap with no change in X counts as facing right, so the hero turns back to the
            // right before leaping along Y after a leap to the left.
            int newFacing = next.X < pos.X ? -1 : 1;
            if (newFacing != facing && chara != null)
                chara.Transform.LocalRotation = Quaternion.Euler(0, newFacing > 0 ? 0 : 180, 0);
            facing = newFacing;
            var start = GridToPoint(pos);
            var end = GridToPoint(next);
            level?.PlaySEInList("Jump");
            chara?.PlayAnimSimple("Jump");
            // The player object goes straight from start to end while the character inside it
            // rises and falls on a half sine: 0 at t = 0, full height at 0.5 and back to about 0
            // at 1.
            void Step(float t)
            {
                if (player != null) player.Transform.LocalPosition = Vector3.Lerp(start, end, Math.Clamp(t, 0f, 1f));
                if (chara != null) chara.Transform.LocalPosition = new Vector3(0, MathF.Sin(t * MathF.PI) * height, 0);
            }
            var gc = GameController.Instance;
            if (gc != null) yield return gc.CoTimeAction(power * 0.25f, Step);
            else Step(1f);

            level?.PlaySEInList("Landing");
            chara?.PlayDefault();
            pos = next;
            JumpPuzzleCell? stone = null;
            // A used stone is skipped, so landing on it again counts as landing on no stone.
            foreach (var c in cells)
                if (c.pos == pos && !c.IsDead) { stone = c; break; }
            if (stone == null)
            {
                // The goal is tested only where no live stone was found; a live stone on the goal
                // cell would send the hero onward instead.
                if (pos == goalPos) StartSequence(CoComplete());
                else StartSequence(CoFailed());
                yield break;
            }
            dir = stone.dir;
            power = stone.power;
            // Marks the stone dead, which is what ends a loop of arrows: each landing that
            // continues the run uses up one stone, so there is at most one leap more than there
            // are stones.
            stone.OnStep();
            yield return new WaitForSeconds(0.15f);
        }
    }

    public void Reset()
    {
        player?.Reset();
        playButton?.UpdateState(false);
        SoundManager.Instance?.ResumeBGM();
        foreach (var c in cells) c.Reset();
    }

    public void Failed() => StartSequence(CoFailed());

    public IEnumerator CoFailed()
    {
        var level = CurrentLevel;
        level?.SetInputState(false);
        SoundManager.Instance?.PauseBGM();
        player?.Dead();
        yield return new WaitForSeconds(1f);
        if (fade != null) yield return fade.CoFadeOut(0.25f);
        // Runs between fade-out and fade-in, so the hero and stones jump back while the screen is
        // dark. The one second wait above gives the sinking time to play first.
        Reset();
        yield return new WaitForSeconds(0.1f);
        if (fade != null) yield return fade.CoFadeIn(0.25f);
        level?.SetInputState(true);
    }

    public void Complete() => StartSequence(CoComplete());

    public IEnumerator CoComplete()
    {
        var level = CurrentLevel;
        level?.SetInputState(false);
        GameController.Instance?.PlayCompleteSound();
        yield return new WaitForSeconds(0.5f);
        level?.Complete();
    }
}
