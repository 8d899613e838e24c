using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Vadar on the road to the dark bell: the bell's toll hurts him, and the nearer and louder it is, the darker he
/// turns. A toll loud enough kills him: he sinks out of sight.
/// </summary>
public class LevelID324Vadar : Component
{
    public CharacterBase? chara;
    public int State { get; set; }
    public bool IsDead { get; set; }
    public Color deadColor = new(0.25f, 0.1f, 0.3f, 1f);
    public List<SpriteRenderer>? sprites;

    // The colour each sprite was drawn with: the tint darkens it, it never replaces it (the far limbs are shaded).
    private List<Color>? baseColors;

    public void Dead()
    {
        IsDead = true;
        StartSequence(CoDead());
    }

    public IEnumerator CoDead()
    {
        var level = GameController.Instance?.level;
        chara?.PlayAnimSimple("Damage");
        UpdateColor(1f);
        level?.PlaySEInList("Dead", Vibration.Mode.Nope);
        var from = Transform.Position;
        var to = from + new Vector3(0, -20f, 0);
        if (GameController.Instance is { } gc) yield return gc.CoMoveAction(Transform, from, to, 1f, false);
        else Transform.Position = to;
        SceneObject.SetActive(false);
    }

    /// <summary>Tints him from his own colours (<paramref name="t"/> 0) to <see cref="deadColor"/> (1).</summary>
    public void UpdateColor(float t)
    {
        if (sprites == null)
        {
            sprites = SceneObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true).ToList();
            baseColors = sprites.Select(s => s.Color).ToList();
        }
        t = Math.Clamp(t, 0f, 1f);
        var tint = new Color(1f + (deadColor.R - 1f) * t, 1f + (deadColor.G - 1f) * t, 1f + (deadColor.B - 1f) * t, 1f + (deadColor.A - 1f) * t);
        for (int i = 0; i < sprites.Count; i++)
        {
            var c = baseColors![i];
            sprites[i].Color = new Color(c.R * tint.R, c.G * tint.G, c.B * tint.B, c.A * tint.A);
        }
    }

    public void SetNormal()
    {
        State = 0;
        chara?.PlayDefault();
        UpdateColor(0f);
    }
}
