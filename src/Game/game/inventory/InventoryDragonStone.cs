/*
 * Counts taps on the stone and, on the last one, records it as broken and swaps its picture.
 * InventoryItemDetail.Show calls Init at each opening, and every counted press starts CoShake. The
 * last shake leads to the detail's special message, and closing that message refreshes the
 * inventory.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>The dragon stone in the detail view: each tap cracks it a little, and the third splits it open for good.</summary>
public sealed class InventoryDragonStone : Component
{
    public InventoryItemDetail? detail;
    public int tapCount;
    public Image? imageOriginal;
    public SceneObject? ImageSeparated;
    public int targetTapCount = 3;
    public Button? button;
    public bool isSeparated;
    public AudioClip? crackSound;

    public void Init(InventoryItemDetail detail)
    {
        this.detail = detail;
        // Taps don't carry over: two taps, a close and a reopening leave three still to go.
        tapCount = 0;
    }

    public void OnPressButton()
    {
        if (isSeparated) return;
        tapCount++;
        SoundManager.Instance?.PlaySE(crackSound);
        GameController.Instance?.VibrationNope();
        bool finish = tapCount >= targetTapCount;
        if (finish)
        {
            // Close does nothing until OnSpecialMessageClose clears this flag, so the view stays
            // up through the split and its message.
            if (detail != null) detail.DisableClose = true;
            SoundManager.Instance?.PlaySE("SmallBomb");
            button?.SceneObject.SetActive(false);
            isSeparated = true;
            // Recorded before the animation, so the later Refresh already finds the stone broken.
            User.Instance?.SetDragonStoneBroken();
        }
        StartSequence(CoShake(finish));
    }

    public IEnumerator CoShake(bool isFinish)
    {
        var home = Transform.LocalPosition;
        for (int i = 0; i < 6; i++)
        {
            Transform.LocalPosition = home + new Vector3(Util.Rand(-2, 2), Util.Rand(-2, 2), 0f);
            yield return null;
            yield return null;
        }
        Transform.LocalPosition = home;
        if (!isFinish) yield break;
        if (imageOriginal != null) imageOriginal.Enabled = false;
        ImageSeparated?.SetActive(true);
        SoundManager.Instance?.PlaySE("Solved2");
        yield return new WaitForSecondsRealtime(0.5f);
        detail?.ShowSpecialMessage();
    }
}
