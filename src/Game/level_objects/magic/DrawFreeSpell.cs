using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>A spell drawn freely with one finger: the cells the stroke enters, in order, must be the expected ones.</summary>
public class DrawFreeSpell : ZaveSpell
{
    public List<int> correctSpell = new();
    public DrawFreeSpellDrawingBoard? drawingBoard;
    public AudioClip? magicDrawnSound;
    /// <summary>The colour the drawn figure turns when it is cast, before it is judged.</summary>
    public Color castColor = Color.White;

    /// <summary>The last verdict given to Zave, for scripts and checks; null before any.</summary>
    public bool? LastVerdict { get; private set; }

    public override void Show()
    {
        base.Show();
        drawingBoard?.Init();
        drawingBoard?.Reset();
    }

    public void OnEndDraw()
    {
        if (drawingBoard != null && drawingBoard.result.Count > 1) StartSequence(CoCast());
        else Close();
    }

    private IEnumerator CoCast()
    {
        if (magicDrawnSound != null) SoundManager.Instance?.PlaySE(magicDrawnSound, false);
        drawingBoard?.ChangeColor(castColor);
        yield return new WaitForSeconds(0.5f);
        bool ok = IsCorrectSpell();
        LastVerdict = ok;
        zave?.OnSpellDrawn(ok);
        Close();
    }

    public bool IsCorrectSpell() => drawingBoard != null && drawingBoard.result.SequenceEqual(correctSpell);
}
