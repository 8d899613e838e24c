/*
 * Draws a number as a row of digit images. SetNumber grows the numbers list to the digit count,
 * switches surplus digits off and places the rest. SetColor and RemoveAllNumber work on the same
 * list, so a digit created after SetColor does not get that colour.
 */
using System.Globalization;
using Kestrune.Engine;
using Platform;
using Platform.UI;

namespace Kestrune.UI;

/// <summary>
/// A non-negative number drawn with digit sprites named <see cref="atlasFileName"/> + "_" + digit from the sheet
/// at that path, laid out centred, from the left or from the right. Digit objects are kept and reused.
/// </summary>
public class AtlasNumber : Component
{
    public enum Align { Center = 0, Left = 1, Right = 2 }

    public string atlasFileName = "";
    public Align align;
    public float padding;
    public RectTransform? rectTransform;
    public List<Image> numbers = new();

    protected override void Awake() => rectTransform = RectTransform.Of(SceneObject);

    public void SetNumber(int number)
    {
        // Negative input is drawn as 0, so the string has at least one character and no minus sign
        // to look up as a sprite.
        var s = Math.Max(0, number).ToString(CultureInfo.InvariantCulture);
        int n = s.Length;
        while (numbers.Count < n)
        {
            var go = new SceneObject("Digit" + numbers.Count);
            go.Transform.SetParent(Transform, false);
            RectTransform.Of(go);
            var img = go.AddComponent<Image>();
            img.RaycastTarget = false;
            numbers.Add(img);
        }
        for (int i = 0; i < numbers.Count; i++) numbers[i].SceneObject.SetActive(i < n);
        for (int i = 0; i < n; i++)
        {
            var img = numbers[i];
            var sprite = ResourceManager.LoadSprite(atlasFileName, atlasFileName + "_" + s[i]);
            img.Sprite = sprite;
            img.Transform.LocalScale = Vector3.One;
            float w = sprite?.Rect.Width ?? 0f, h = sprite?.Rect.Height ?? 0f;
            var rt = RectTransform.Of(img.SceneObject);
            rt.SizeDelta = new Vector2(w, h);
            // With w 20, padding 2 and three digits, total is 64; centred, offset is 32 and the
            // digits sit at -22, 0 and 22. Here w comes from the current digit's sprite, so the
            // row is even when the digit sprites share one width.
            float total = w * n + padding * (n - 1);
            float offset = align switch { Align.Center => total / 2f, Align.Right => total, _ => 0f };
            rt.AnchoredPosition = new Vector2(w / 2f + (w + padding) * i - offset, 0f);
        }
    }

    public void SetColor(Color color)
    {
        foreach (var d in numbers) d.Color = color;
    }

    public void RemoveAllNumber()
    {
        foreach (var d in numbers)
            if (d != null) Destroy(d.SceneObject);
        numbers.Clear();
    }
}
