using System.Collections;
using Kestrune.Engine;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>The chapter card of a level scene: faded in and out on a fresh load, dropped at once after a reload.</summary>
public class ChapterTitle : Component
{
    public const int PrologueMessageId = 80, ChapterMessageId = 81, FinalChapterMessageId = 82;

    public CanvasGroup? canvasGroup;
    public Text? textChapter;
    public Text? textTitle;
    public int chapter;

    protected override void Start()
    {
        SetTexts();
        if (GameManager.Instance is { IsNewLoad: true }) StartSequence(CoRun(canvasGroup));
        else
        {
            SceneObject.SetActive(false);
            Destroy(SceneObject);
        }
    }

    protected virtual void SetTexts()
    {
        var mm = MessageManager.Instance;
        if (mm == null) return;
        string line = chapter switch
        {
            0 => mm.GetMessage(PrologueMessageId),
            7 => mm.GetMessage(FinalChapterMessageId),
            _ => mm.GetMessage(ChapterMessageId, "n", chapter.ToString(System.Globalization.CultureInfo.InvariantCulture)),
        };
        if (textChapter != null) mm.SetMessage(textChapter, line, false);
        if (textTitle != null) mm.SetMessage(textTitle, mm.GetMessage(4000 + chapter), false);
    }

    /// <summary>In over 1 s, held 2 s, out over 1 s, on scaled time; then one more frame and the card is gone.</summary>
    protected IEnumerator CoRun(CanvasGroup? group)
    {
        var gc = GameController.Instance;
        if (group != null) group.Alpha = 0f;
        if (gc != null) yield return gc.CoTimeAction(1f, t => { if (group != null) group.Alpha = Maths.Clamp01(t); });
        else yield return new WaitForSeconds(1f);
        yield return new WaitForSeconds(2f);
        if (gc != null) yield return gc.CoTimeAction(1f, t => { if (group != null) group.Alpha = 1f - Maths.Clamp01(t); });
        else yield return new WaitForSeconds(1f);
        yield return null;
        Destroy(SceneObject);
    }
}
