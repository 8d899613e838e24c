using Platform;

namespace Morvane;

/// <summary>One link of the connect battle: the player chip whose list declared it, the chip it joins, and
/// the line drawn between them.</summary>
public sealed class ConnectBattleGameLine
{
    public ConnectBattleGameChip? c1;
    public ConnectBattleGameChip? c2;
    public LineRenderer? line;
}
