namespace Morvane;

/// <summary>One formula of the gem game: a + b or a - b.</summary>
[Serializable]
public sealed class MathGemGameData
{
    public int a;
    public int b;
    public bool isPlus;

    public int Answer => isPlus ? a + b : a - b;
}
