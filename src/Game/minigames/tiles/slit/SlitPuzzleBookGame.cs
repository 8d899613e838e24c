using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Books of different widths side by side on a shelf, centred on the game's place: each book dragged sideways takes
/// its turn in the row. In their own order, the books' magic unlocks the chest in front of them and the level ends on
/// its closing picture.
/// </summary>
public class SlitPuzzleBookGame : SlitPuzzle
{
    public LevelID76Chest? chest;
    public SceneObject? particleBook;
    public SceneObject? particleChain;
    public CompleteImageLevel? completeImageLevel;

    protected override void Start()
    {
        Gather();
        foreach (var p in pieces) p.InitGame(this);
        CheckSlots(p => p.Transform.LocalPosition.X + WidthOf(p) / 2f);
        if (chest == null || chest.dead == null) SceneDataWarning.Report(this, nameof(chest), "has no dissolve to run: the chest stays as it is");
        if (completeImageLevel == null) SceneDataWarning.Report(this, nameof(completeImageLevel), "is not set: the level completes without its closing picture");
        float total = GetPt(NumPieces);
        moveRange = new Vector2(0f, total);
        FixBookPos();
        OrderAllPieces();
        var at = Transform.Position;
        Transform.Position = new Vector3(-total / 2f, at.Y, at.Z);
    }

    /// <summary>The left edge of slot <paramref name="pos"/>: the widths of the books standing before it.</summary>
    public override float GetPt(int pos)
    {
        float x = 0f;
        foreach (var p in pieces)
            if (p.Pos < pos) x += WidthOf(p);
        return x;
    }

    public override bool CheckComplete()
    {
        if (!IsAllInPlace()) return false;
        if (reported) return true;
        reported = true;
        StartSequence(CoComplete());
        return true;
    }

    /// <summary>The books in slot order stand edge to edge from the shelf's left end.</summary>
    public void FixBookPos()
    {
        for (int pos = 0; pos < NumPieces; pos++)
            GetPiece(pos)?.SetX(GetPt(pos));
    }

    public IEnumerator CoComplete()
    {
        var level = GameController.Instance?.level;
        level?.SetInputState(false);
        SoundManager.Instance?.StopBGM();
        level?.PlaySEInList("Magic");
        particleBook?.SetActive(true);
        particleChain?.SetActive(true);
        yield return new WaitForSeconds(1f);
        level?.PlaySEInList("Unlock");
        chest?.dead?.Dead(1f, 0f, false);
        yield return new WaitForSeconds(1f);
        if (completeImageLevel != null) completeImageLevel.Complete();
        else level?.Complete();
    }

    private static float WidthOf(SlitPuzzlePiece p) => p is SlitPuzzleBook b ? b.Size : 0f;
}
