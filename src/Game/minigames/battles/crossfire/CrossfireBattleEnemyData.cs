namespace Morvane;

/// <summary>One entry of the crossfire battle's schedule: when (battle seconds) an enemy of which kind enters,
/// from which edge and how fast it walks; marked once that enemy has died.</summary>
[Serializable]
public sealed class CrossfireBattleEnemyData
{
    public int time;
    public int id;
    public bool isLeft;
    public float speed;
    public bool IsDead;
}
