using Kestrune.Engine;

namespace Morvane;

/// <summary>A title card with one line, the text of <see cref="messageId"/>.</summary>
public sealed class ChapterTitleSimple : ChapterTitle
{
    public int messageId;

    protected override void SetTexts()
    {
        var mm = MessageManager.Instance;
        if (mm != null && textTitle != null) mm.SetMessage(textTitle, mm.GetMessage(messageId), false);
    }
}
