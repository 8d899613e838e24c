/*
 * Keeps one stone's grid cell, arrow direction and used-up state for its puzzle. InitGame sets the
 * cell and first direction, taps then turn the arrow through Detect, and during a run the puzzle
 * reads dir and power and calls OnStep. Reset revives the stone but leaves dir alone, which is how
 * the player's arrows survive a failed run.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>One stepping stone of a <see cref="JumpPuzzle"/>: an arrow turned by a tap and a jump power; used up
/// by one landing in a run.</summary>
public class JumpPuzzleCell : Unit
{
    public Vector2Int pos;
    public int power = 1;
    public SceneObject? cell;
    public SpriteRenderer? cellSprite;
    public SpriteRenderer? arrowSprite;
    public SimpleAnimationController? anim;
    public JumpPuzzle? puzzle;
    public bool isForceStartDir;
    public int startDir;

    public JumpPuzzleCell() => interaction = Interaction.Touch;

    public int dir { get; private set; }

    public bool IsDead { get; private set; }

    public void InitGame(JumpPuzzle owner, int d)
    {
        // Must come before ShowNormal, which does nothing while puzzle is null.
        puzzle = owner;
        var local = Transform.LocalPosition;
        var parent = Transform.Parent;
        // A stone under a holder object needs the holder's offset too: (1, 0) inside a holder at
        // (2, 0) is read as (3, 0). Just one level of holder is added.
        if (parent != null && parent != owner.Transform) local += parent.LocalPosition;
        pos = owner.PointToGrid(local);
        ShowNormal();
        SetDir(isForceStartDir ? startDir : d);
    }

    public void SetDir(int d)
    {
        dir = d;
        // Direction 1 needs no turn, so the unturned arrow stands for +X and the other three are
        // rotations from it.
        float angle = d switch { 0 => 90f, 2 => -90f, 3 => 180f, _ => 0f };
        if (cell != null) cell.Transform.LocalRotation = Quaternion.Euler(0, 0, angle);
    }

    public override bool Detect()
    {
        SetDir(dir >= 3 ? 0 : dir + 1);
        // Ends the flash of an earlier tap, whose closing ShowNormal would otherwise cut the new
        // flash short.
        StopAllSequences();
        Light(0.1f);
        level?.PlaySEInList("Switch");
        return base.Detect();
    }

    public void OnStep()
    {
        IsDead = true;
        ShowLit();
        anim?.PlayAnimSimple("Vanish");
    }

    public void Reset()
    {
        IsDead = false;
        ShowNormal();
        anim?.PlayDefault();
    }

    public void Light(float time) => StartSequence(CoLight(time));

    public IEnumerator CoLight(float time)
    {
        ShowLit();
        yield return new WaitForSeconds(time);
        ShowNormal();
    }

    private void ShowNormal()
    {
        if (puzzle == null) return;
        if (cellSprite != null) cellSprite.Sprite = JumpPuzzle.At(puzzle.cellSprites, 0);
        if (arrowSprite != null) arrowSprite.Sprite = JumpPuzzle.At(puzzle.arrowSprites, power - 1);
    }

    private void ShowLit()
    {
        if (puzzle == null) return;
        if (cellSprite != null) cellSprite.Sprite = JumpPuzzle.At(puzzle.cellSprites, 1);
        if (arrowSprite != null) arrowSprite.Sprite = JumpPuzzle.At(puzzle.arrowLightSprites, power - 1);
    }
}
