using System.Globalization;
using Morvane.Data;
using Kestrune.Engine;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>A hint with its picture: "Hint n", the level's hint text and the picture at the level's hint path.</summary>
public class HintImagePopup : QzPopup
{
    public const int TITLE = 50;

    public Text? textTitle;
    public Text? textMessage;
    public Image? image;

    public void Init(LevelData data, int id)
    {
        PopupText.SetLiteral(textTitle, MessageManager.Instance?.GetMessage(TITLE, "n", id.ToString(CultureInfo.InvariantCulture)) ?? "");
        PopupText.Set(textMessage, id == 1 ? data.Hint1MessageId : data.Hint2MessageId);
        // A missing picture leaves the frame empty.
        if (image != null) image.Sprite = SceneObject.Engine.Content.Load<Sprite>(data.HintImagePath(id));
    }

    protected override void OnClosed()
    {
        base.OnClosed();
        if (!IsDestroyed) Destroy(SceneObject);
    }
}
