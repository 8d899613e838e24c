using Kestrune.Engine;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>A castle of a <see cref="FindEnemyGame"/>: its target (from the scene, or counted from the hidden
/// answer when 0 or less), its current count and an OK or NG sign.</summary>
public class FindEnemyCastle : Component
{
    public Vector2Int pos;
    public Text? textNum;
    public Text? textMax;
    public SceneObject? iconNg;
    public SceneObject? iconOk;
    public int Max;
    public int Num;
}
