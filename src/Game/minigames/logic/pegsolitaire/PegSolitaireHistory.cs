namespace Morvane;

/// <summary>One position of the board: a state per frog, in the order of the board's frog list when taken.</summary>
public class PegSolitaireHistory
{
    public List<PegSolitairePieceState> states = new();
}
