namespace Morvane;

/// <summary>Zave's spell board in front of Echidna: its own spell is the fire spell; a second figure, the frog
/// spell, is judged apart.</summary>
public class LevelID182DrawFreeSpell : DrawFreeSpell
{
    public List<int> frogSpell = new();

    public bool IsFrogSpell() => drawingBoard != null && drawingBoard.result.Count == frogSpell.Count && drawingBoard.result.SequenceEqual(frogSpell);
}
