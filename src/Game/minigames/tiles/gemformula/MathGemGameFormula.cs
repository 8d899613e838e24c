/*
 * SetData, called by the game at the start, picks the pictures and sign and shows either the
 * answer gem or the drop slot. Afterwards the game fills and empties gem and toggles the highlight
 * during drags.
 */
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>One formula drawn with gems: a sample shows its answer, a puzzle formula an empty slot for it.</summary>
public class MathGemGameFormula : Component
{
    public MathGemGameData? data;
    public SpriteRenderer? gemA;
    public SpriteRenderer? gemB;
    public SpriteRenderer? gemAnswer;
    public BoxCollider2D? slot;
    public SceneObject? slotHighlight;
    public SceneObject? plus;
    public SceneObject? minus;
    public MathGemGame? game;
    /// <summary>
    /// The loose gem lying in the slot; the game offers the slot to a dragged gem only while this
    /// is null.
    /// </summary>
    public MathGemGameGem? gem;

    public void SetData(MathGemGameData d, bool isSample, MathGemGame owner)
    {
        game = owner;
        data = d;
        if (gemA != null) gemA.Sprite = owner.GetGemSprite(d.a);
        if (gemB != null) gemB.Sprite = owner.GetGemSprite(d.b);
        plus?.SetActive(d.isPlus);
        minus?.SetActive(!d.isPlus);
        if (isSample)
        {
            if (gemAnswer != null)
            {
                gemAnswer.SceneObject.SetActive(true);
                // For 3 + 5 the answer 8 takes picture 5, as the pictures start at number 3.
                gemAnswer.Sprite = owner.GetGemSprite(d.Answer);
            }
            slot?.SceneObject.SetActive(false);
        }
        else
        {
            gemAnswer?.SceneObject.SetActive(false);
            slot?.SceneObject.SetActive(true);
        }
    }

    public void ShowHighlight(bool on) => slotHighlight?.SetActive(on);
}
