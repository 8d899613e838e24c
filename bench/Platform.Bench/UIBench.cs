using BenchmarkDotNet.Attributes;
using Platform;
using Platform.UI;

namespace Platform.Bench;

/// <summary>Frame cost of a screen of UI: texts in several scripts, images, a layout group and a mask,
/// laid out and turned into quads as the window does each frame.</summary>
[MemoryDiagnoser]
public class UIBench
{
    private HeadlessHost host = null!;
    private Canvas canvas = null!;

    [Params(40)]
    public int Texts;

    [GlobalSetup]
    public void Setup()
    {
        var catalog = new ContentCatalog().AddScene("Bench", _ =>
        {
            new SceneObject("Cam") { Tag = "MainCamera" }.AddComponent<Camera>();
            UIBuild.EventSystem();
            canvas = UIBuild.Canvas("Canvas");
            var font = Font.FromSystem("Bench", "NotoSans-Regular.ttf", "wqy-microhei.ttc", "NotoSansArabic-Regular.ttf", "NotoSansThai-Regular.ttf");
            var column = UIBuild.Fill(canvas, "Column");
            var group = column.SceneObject.AddComponent<VerticalLayoutGroup>();
            group.ChildControlWidth = true;
            group.ChildForceExpandHeight = false;
            column.SceneObject.AddComponent<RectMask>();
            string[] samples = { "Zizo lifts the old lantern.", "吉佐举起了那盏旧灯笼。", "يرفع Zizo الفانوس 12", "ซิโซยกตะเกียงเก่าขึ้นสูง" };
            for (int i = 0; i < Texts; i++)
            {
                var img = UIBuild.Image(column, "Row" + i, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(700, 30), new Color(0.9f, 0.9f, 0.9f));
                var t = UIBuild.Fill(img, "Text").SceneObject.AddComponent<Platform.UI.Text>();
                t.Font = font;
                t.FontSize = 20;
                t.ResizeTextForBestFit = true;
                t.Value = samples[i % samples.Length];
            }
        });
        host = new HeadlessHost(new HeadlessOptions { Catalog = catalog });
        host.LoadScene("Bench");
        host.RunFrames(2);
        host.With(() => canvas.BuildQuads());
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    /// <summary>One frame (layout in the canvas's late update) and the quads the painter would draw.</summary>
    [Benchmark]
    public int FrameAndQuads()
    {
        host.RunFrames(1);
        return host.With(() => canvas.BuildQuads().Count);
    }
}
