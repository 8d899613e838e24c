using Platform;

namespace Morvane.StageEditor;

/// <summary>A palette entry: above 0 a board object (its template id), below 0 a hero (template id −id), 0 nothing.</summary>
[Serializable]
public class StageEditorItemData
{
    public int id;
    public string descrpition = "";
    public Sprite? image;
}
