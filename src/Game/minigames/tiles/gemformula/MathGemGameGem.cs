/*
 * Passes the drag steps of a loose gem on to the game, which matches it to slots; InitGame sets
 * num, which the game compares with the formula's answer.
 */
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>A loose gem of the gem game, dragged into the answer slots.</summary>
public class MathGemGameGem : DragAndDropUnit
{
    public SpriteRenderer? sr;
    public MathGemGame? game;

    public int num { get; private set; }

    public void InitGame(MathGemGame owner, int number)
    {
        game = owner;
        num = number;
        if (sr != null) sr.Sprite = owner.GetGemSprite(number);
    }

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        game?.OnStartDrag(this);
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        bool result = base.UpdateDrag(point, offset);
        game?.OnUpdateDrag(this);
        return result;
    }

    public override void EndDrag()
    {
        // Comes before the base ends the drag, so the game has already snapped the gem to a chosen
        // slot by then.
        game?.OnEndDrag(this);
        base.EndDrag();
    }
}
