using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>One half of a domino: its symbol, the cell it lies on and whether its neighbours agree with it.</summary>
public class DominoPuzzlePiecePart : Component
{
    public SpriteRenderer? symbol;
    public int id;
    public SpriteRenderer? highlight;

    /// <summary>A negative coordinate while the piece is off the board.</summary>
    public Vector2Int Pos { get; set; } = new(-1, -1);
    public DominoPuzzlePiece? Piece { get; set; }
    public bool IsValidate { get; private set; }

    private static readonly Color Dimmed = new(0.7f, 0.7f, 0.7f, 1f);
    private const float PulseTime = 0.2f, PulseScale = 1.2f;

    public void SetValidate(bool ok)
    {
        IsValidate = ok;
        if (symbol != null) symbol.Color = ok ? Color.White : Dimmed;
    }

    public void ShowHighlight(bool on)
    {
        if (on) StartSequence(CoShowHighlight());
    }

    /// <summary>The pulse: the glow shown and grown by a fifth over 0.2 s, then hidden.</summary>
    public IEnumerator CoShowHighlight()
    {
        if (highlight == null) yield break;
        var go = highlight.SceneObject;
        go.SetActive(true);
        var t = go.Transform;
        Action<float> grow = f => t.LocalScale = Vector3.One * (1f + (PulseScale - 1f) * Maths.Clamp01(f));
        if (GameController.Instance is { } gc) yield return gc.CoTimeAction(PulseTime, grow);
        else
        {
            for (float e = 0; e < PulseTime; e += Time.DeltaTime)
            {
                grow(e / PulseTime);
                yield return null;
            }
            grow(1f);
        }
        go.SetActive(false);
    }
}
