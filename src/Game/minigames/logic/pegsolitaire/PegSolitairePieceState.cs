namespace Morvane;

/// <summary>Where one frog stood in a kept position, and whether it was gone.</summary>
public class PegSolitairePieceState
{
    public int type;
    public PegSolitaireTile? tile;
    public bool IsDead;
}
