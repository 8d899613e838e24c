/*
 * Holds one line's target number and whether the line currently meets it. SumPuzzle calls Init at
 * start, then passes in fresh sums after taps, and reads IsOn to decide whether the board is
 * solved.
 */
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>The target of one column or row of a <see cref="SumPuzzle"/>; lit while it is met.</summary>
public class SumPuzzleSumView : Component
{
    public int line;
    public SpriteRenderer? sprite;
    public Sprite? spriteOn;
    public Sprite? spriteOff;
    public bool IsColorMode;
    public Color activeColor = Color.White;
    public Color inactiveColor = Color.White;
    public SumPuzzle? controller;
    public int Num;

    public bool IsOn { get; set; }

    public void Init(int num, SumPuzzle owner)
    {
        controller = owner;
        Num = num;
        // With pictures starting at 4, target 7 uses index 3; a number outside the list gives
        // null.
        spriteOn = SumPuzzle.At(owner.SumSpritesOn, num - owner.SumSpriteStartNum);
        spriteOff = SumPuzzle.At(owner.SumSpritesOff, num - owner.SumSpriteStartNum);
        UpdateView(false);
    }

    public void UpdateView(bool on)
    {
        // Set before the renderer check, so a target without a sprite still counts towards the
        // solution.
        IsOn = on;
        if (sprite == null) return;
        if (IsColorMode) sprite.Color = on ? activeColor : inactiveColor;
        else sprite.Sprite = on ? spriteOn : spriteOff;
    }

    public void UpdateView(int sum) => UpdateView(sum == Num);
}
