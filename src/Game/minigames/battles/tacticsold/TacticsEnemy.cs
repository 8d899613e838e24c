using Kestrune.Engine;
using System.Collections;
using Platform;

namespace Morvane;

/// <summary>An enemy of the older tactics board (or, made from the obstacle template, a rock in the way): as many
/// hit points as hit-point displays; a hit tints it red, fading back to white, or away when it falls.</summary>
public class TacticsEnemy : Component
{
    public int id;
    public int HP { get; private set; }
    public Vector2Int pos { get; set; }
    public List<SpriteRenderer> HPIcons = new();
    public Sprite? NoHpIcon;
    public List<SpriteRenderer> sprites = new();

    public bool IsDead => HP <= 0;

    public void Init(Vector2Int cell)
    {
        HP = HPIcons.Count;
        pos = cell;
        if (sprites.Count == 0) sprites = GetComponentsInChildren<SpriteRenderer>(true).Where(r => !HPIcons.Contains(r)).ToList();
        GameController.Instance?.SortSprites(SceneObject, -10 * cell.Y);
    }

    public void Damage(int val)
    {
        if (IsDead) return;
        HP -= val;
        if (HP <= 0)
        {
            HP = 0;
            // The boss, the one enemy with six points, roars as it falls.
            if (HPIcons.Count == 6) SoundManager.Instance?.PlaySE("Monster2");
        }
        UpdateHPGauge();
        StartSequence(CoHit());
    }

    public void UpdateHPGauge()
    {
        for (int i = Math.Max(0, HP); i < HPIcons.Count; i++)
            if (HPIcons[i] != null) HPIcons[i].Sprite = NoHpIcon;
    }

    public void SetHP(int hp)
    {
        HP = hp;
        UpdateHPGauge();
    }

    private IEnumerator CoHit()
    {
        var red = new Color(1, 0, 0, 1);
        var to = IsDead ? new Color(1, 0, 0, 0) : Color.White;
        foreach (var s in sprites) s.Color = red;
        yield return LevelTime.CoTimeAction(1f, t =>
        {
            var c = Color.Lerp(red, to, Maths.Clamp01(t));
            foreach (var s in sprites) s.Color = c;
        });
        if (IsDead) SceneObject.SetActive(false);
    }
}
