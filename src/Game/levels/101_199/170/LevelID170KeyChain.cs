namespace Morvane;

/// <summary>One link of the chain the key hangs from; only the weak one gives way to an arrow.</summary>
public class LevelID170KeyChain : ArrowTarget
{
    public LevelID170Key? key { get; set; }
    public bool IsBreakable;

    public override void OnArrowHit()
    {
        if (IsBreakable) key?.RemoveChain(this);
    }
}
