/*
 * Turns a tap on the smith into one of three timed sequences, chosen from the IsPutOn and IsHeated
 * flags that the stone and anvil set when a drag ends. Each sequence switches input off first.
 * Only the cold-stone one switches it on again; the other two end in a level reload or the closing
 * picture. The hot pieces share the helpers that strike, fade the growing sword in and swap it for
 * the finished one.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Hugin the smith in level 101: a tap sets him forging whatever lies on the anvil. A cold stone only clangs; the
/// glowing stone becomes a sword that breaks in his hands (the level fails, though its hidden coin turns up); the
/// glowing anvil itself becomes the sword, and the level ends on its closing picture.
/// </summary>
public class LevelID101Hugin : DragAndDropUnit
{
    public LevelID101Anvil? anvil;
    public LevelID101Stone? stone;
    public SimpleAnimationController? anim;
    public CompleteImageLevel? completeImageLevel;
    public ZenthicCoin? coin;

    public override bool Detect()
    {
        // The stone is tested first and needs a heat check, since it can lie on the anvil cold.
        // The anvil needs none: its EndDrag sets IsPutOn only once it is heated. With neither in
        // place, no sequence starts.
        if (stone != null && stone.IsPutOn) StartSequence(stone.IsHeated ? CoHitStone() : CoHitStoneNoHeat());
        else if (anvil != null && anvil.IsPutOn) StartSequence(CoHitAnvil());
        return base.Detect();
    }

    public IEnumerator CoHitStoneNoHeat()
    {
        level?.SetInputState(false);
        level?.PlaySEInList("ForgeHard");
        anim?.PlayAnimSimple("Forge");
        yield return new WaitForSeconds(0.75f);
        anim?.PlayAnimSimple("Default");
        level?.SetInputState(true);
    }

    public IEnumerator CoHitStone()
    {
        level?.SetInputState(false);
        stone?.dead?.Dead(2f, 0f, false);
        ShowSword(stone?.swordDead);
        Forge();
        yield return new WaitForSeconds(0.25f);
        // Given 0.25 s into the first stroke, well before the reload; the 0.5 s wait after it
        // keeps the strokes 0.75 s apart.
        coin?.ShowAndAquire();
        yield return new WaitForSeconds(0.5f);
        Forge();
        yield return new WaitForSeconds(0.75f);
        Forge();
        yield return new WaitForSeconds(0.75f);
        anim?.PlayAnimSimple("Default");
        FinishSword(stone?.swordDead, stone?.swordAnim);
        yield return new WaitForSeconds(1f);
        anim?.PlayAnimSimple("Failed");
        level?.PlaySEInList("Failed");
        yield return new WaitForSeconds(1f);
        level?.FailAndReloadLevel();
    }

    public IEnumerator CoHitAnvil()
    {
        level?.SetInputState(false);
        SoundManager.Instance?.StopBGM();
        anvil?.dead?.Dead(2f, 0f, false);
        ShowSword(anvil?.swordDead);
        Forge();
        // Three strokes of 0.75 s make 2.25 s, just outlasting the 2 s passed to Dead and Appear.
        yield return new WaitForSeconds(0.75f);
        Forge();
        yield return new WaitForSeconds(0.75f);
        Forge();
        yield return new WaitForSeconds(0.75f);
        anim?.PlayAnimSimple("Default");
        FinishSword(anvil?.swordDead, anvil?.swordAnim);
        PlaySound("Solved2");
        yield return new WaitForSeconds(1f);
        completeImageLevel?.Complete();
    }

    private void Forge()
    {
        level?.PlaySEInList("Forge");
        anim?.PlayAnimSimple("Forge");
    }

    private static void ShowSword(NoiseDead? sword)
    {
        if (sword == null) return;
        // The sword is built inactive, so it must be activated before it can appear.
        sword.SceneObject.SetActive(true);
        sword.Appear(2f, 0f);
    }

    private static void FinishSword(NoiseDead? sword, SimpleAnimationController? finished)
    {
        if (sword != null)
        {
            GameController.Instance?.SetSpriteSortingLayer(sword.SceneObject, "Front");
            // Zero opacity hides the growing sword, leaving the finished one in its place.
            sword.SetOpacity(0f);
        }
        if (finished == null) return;
        finished.SceneObject.SetActive(true);
        finished.PlayAnimSimple("Show");
    }
}
