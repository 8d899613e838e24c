using Morvane;
using Platform;

namespace Quillmarsh;

/// <summary>An enemy on a cell: a sword strike takes one heart; walking into it unarmed is the hero's end.</summary>
public class OneStrokeMazeEnemy : OneStrokeMazeItem
{
    public SceneObject? life;
    public List<SceneObject> hearts = new();
    public SceneObject? body;
    public CharacterBase? chara;

    public int hp { get; set; } = 1;

    public override void Init(Vector2Int pos, int typeId)
    {
        base.Init(pos, typeId);
        if (life == null) return;
        hp = typeId switch { 4 => 3, 3 => 2, _ => 1 };
        for (int i = 0; i < hearts.Count; i++) hearts[i]?.SetActive(i < hp);
        life.SetActive(typeId == 3 || typeId == 4);
    }

    /// <summary>One strike; true when it was the last heart. The board hides the enemy later.</summary>
    public bool Damaged()
    {
        hp--;
        UpdateLifeGauge();
        if (hp > 0) return false;
        IsDead = true;
        chara?.PlayAnimSimple("Dead");
        chara?.dead?.Dead(0.5f, 0f, false);
        return true;
    }

    public void UpdateLifeGauge()
    {
        if (life == null) return;
        for (int i = 0; i < hearts.Count; i++) hearts[i]?.SetActive(i < hp);
        life.SetActive(hp > 0 && typeId >= 3);
    }

    public override void Dead() => base.Dead();

    public override void Show()
    {
        base.Show();
        chara?.dead?.ResetAll();
        chara?.PlayDefault();
    }

    public void Look(bool isRight)
    {
        if (body != null) body.Transform.LocalRotation = isRight ? Quaternion.Identity : Quaternion.Euler(0f, 180f, 0f);
    }

    public override void FromHistory(OneStrokeMazeHistoryNode node)
    {
        if (node.IsDead) Dead();
        else Show();
        hp = node.val;
        UpdateLifeGauge();
    }
}
