/*
 * Registers the "TestQuads" scene, a check of sprite drawing. Register hands BuildQuads to the
 * catalogue; that method sets up a camera, three tinted quads, two arrows that share a texture
 * drawn in code, and a bar. Only the bar moves after that, turned each frame by the nested Spin
 * component.
 */
using Morvane.Content;
using Platform;

namespace Morvane.Checks;

/// <summary>Scenes for our own checks in the window (start one with --scene NAME).</summary>
internal static class TestScenes
{
    public static void Register(ContentCatalog catalog)
    {
        catalog.AddScene("TestQuads", BuildQuads);
    }

    /// <summary>Coloured and textured quads: sorting, tint, rotation and the mirror of a half turn about y.</summary>
    private static void BuildQuads(Scene scene)
    {
        var cam = new SceneObject("Main Camera") { Tag = "MainCamera" };
        cam.AddComponent<Camera>().BackgroundColor = new Color(0.93f, 0.92f, 0.86f);
        cam.Transform.Position = new Vector3(0, 0, -10);

        var colours = new[] { new Color(0.9f, 0.3f, 0.3f), new Color(0.3f, 0.7f, 0.4f), new Color(0.3f, 0.45f, 0.9f) };
        // The quads are 2 wide but stand 1.2 apart and 0.6 lower each time, so neighbours overlap
        // and the sorting order can be seen.
        for (int i = 0; i < 3; i++)
        {
            var q = new SceneObject("Quad" + i);
            q.Transform.Position = new Vector3(-1.2f + i * 1.2f, 2.5f - i * 0.6f, 0);
            var r = q.AddComponent<SpriteRenderer>();
            r.QuadSize = new Vector2(2f, 2f);
            r.Color = colours[i];
            r.SortingOrder = i;
        }

        var arrow = ArrowTexture();
        for (int i = 0; i < 2; i++)
        {
            var a = new SceneObject(i == 0 ? "Arrow" : "ArrowMirrored");
            a.Transform.Position = new Vector3(-1.5f + i * 3f, -1.5f, 0);
            a.Transform.Rotation = Quaternion.Euler(0, i * 180f, 0);
            a.AddComponent<SpriteRenderer>().Sprite = Sprite.Create(arrow, 32f);
        }

        var spinner = new SceneObject("Spinner", typeof(SpriteRenderer), typeof(Spin));
        spinner.Transform.Position = new Vector3(0, -4f, 0);
        var sr = spinner.GetComponent<SpriteRenderer>()!;
        sr.QuadSize = new Vector2(1.5f, 0.4f);
        sr.Color = new Color(0.2f, 0.2f, 0.25f);
    }

    private static Texture2D ArrowTexture()
    {
        var t = new Texture2D(64, 64) { Name = "Arrow", FilterMode = FilterMode.Point };
        for (int y = 0; y < 64; y++)
            for (int x = 0; x < 64; x++)
            {
                bool shaft = x < 40 && y > 24 && y < 40;
                // The head narrows by one pixel on each side per column: at x = 40 it covers y 17
                // to 47, at x = 55 only y = 32, and from x = 56 on the texture stays clear.
                bool head = x >= 40 && Math.Abs(y - 32) < 64 - x - 8;
                t.SetPixel(x, y, shaft || head ? new Color(0.95f, 0.6f, 0.1f) : Color.Clear);
            }
        t.Apply();
        return t;
    }

    private sealed class Spin : Component
    {
        /// <summary>
        /// Scaled by the frame time, so it makes a quarter turn per second at any frame rate.
        /// </summary>
        protected override void Update() => Transform.Rotate(0, 0, 90f * Time.DeltaTime);
    }
}
