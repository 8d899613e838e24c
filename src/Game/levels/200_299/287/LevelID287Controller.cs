using Platform;

namespace Morvane;

/// <summary>
/// Level 287: Zizo and the monsters each wear a level badge, and a fight goes to the higher level (equal levels fell
/// both). The badges themselves can be dragged: one dropped on another swaps the two numbers. Every monster beaten
/// wins the level; Zizo beaten loses it.
/// </summary>
public class LevelID287Controller : Component
{
    public LevelID287Player? player;
    public List<LevelID287Unit> enemies = new();

    private bool isWon;

    protected override void Start()
    {
        if (player == null) SceneDataWarning.Report(this, nameof(player), "is empty: nobody fights the monsters");
        if (enemies.RemoveAll(e => e == null) > 0) SceneDataWarning.Report(this, nameof(enemies), "holds empty entries: they are left out");
        player?.InitGame(this);
        foreach (var e in enemies) e.InitGame(this);
    }

    public bool IsWin => enemies.All(e => e.IsDead);

    public void Win()
    {
        if (isWon) return;
        isWon = true;
        player?.Win();
        GameController.Instance?.level?.Complete();
    }
}
