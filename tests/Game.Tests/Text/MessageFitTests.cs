using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Morvane.Content.MessageData;
using Morvane.Data;
using Platform;
using Platform.UI;
using Platform.TextEngine;
using Xunit;
using UIText = Platform.UI.Text;

namespace Game.Tests.Text;

/// <summary>
/// Lays out the texts of every level and of the HUD's results in every language, each in the label that
/// shows it (the HUD's title, the complete panel's line, the picture hint's message, the banners and Next),
/// and names every one that does not fit.
/// </summary>
public class MessageFitTests
{
    [Fact]
    public void Every_level_and_result_text_fits_its_label_in_every_language()
    {
        UIManager hud = null!;
        HintImagePopup hint = null!;
        var catalog = GameContent.CreateCatalog(Path.Combine(AppContext.BaseDirectory, "content"))
            .AddScene("Managers", _ => new SceneObject("Messages").AddComponent<MessageManager>())
            .AddScene("Hud", _ =>
            {
                new SceneObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
                hud = GameContentAccess.BuildHud();
                hint = EngineObject.Instantiate(Engine.Current.Content.Load<SceneObject>("Popup/HintImagePopup")!).GetComponent<HintImagePopup>()!;
            });
        using var host = new HeadlessHost(new HeadlessOptions { Catalog = catalog });
        host.LoadScene("Managers");
        host.With(() => Engine.Current.Scenes.LoadScene("Hud"));
        host.RunFrames(2);
        host.With(Config.Init);
        var failures = new List<string>();
        host.With(() =>
        {
            var mm = MessageManager.Instance!;
            var title = hud.textTitle!;
            var titleSize = title.RectTransform.SizeDelta;
            UIText Label(SceneObject o, string path) => o.Transform.Find(path)!.SceneObject.GetComponent<UIText>()!;
            var banners = new (UIText label, int id)[]
            {
                (Label(hud.uiVictory!, "Text"), 67000),
                (Label(hud.failed!, "Text"), 67001),
                (Label(hud.completeButtons!, "NextButton/Label"), 67002),
            };
            foreach (Language lang in Enum.GetValues<Language>().Where(l => l != Language.qz))
            {
                mm.SetLanguage(lang);
                void Check(UIText label, int id, string where)
                {
                    string text = mm.GetMessage(id);
                    if (text.Length == 0) return;
                    mm.SetMessage(label, text);
                    var layout = label.Layout;
                    if (layout.Truncated) failures.Add($"{lang} {id} ({where}): \"{text}\"");
                }
                foreach (var (label, id) in banners) Check(label, id, "banner");
                foreach (int level in GameContent.LevelIds)
                {
                    var ids = SystemMessageIds.LevelIds(level);
                    // The title goes through the HUD's own rule, which makes long titles taller.
                    title.RectTransform.SizeDelta = titleSize;
                    hud.InitLevel(new LevelData { level = level, stage = level }, true);
                    if (title.Layout.Truncated) failures.Add($"{lang} {ids[0]} (level {level} title): \"{mm.GetMessage(ids[0])}\"");
                    if (HeaderTitle.Overlap(hud.header!, title, null) is { } overlap) failures.Add($"{lang} {ids[0]} (level {level} title) {overlap}: \"{mm.GetMessage(ids[0])}\"");
                    Check(hud.completeMessage!, ids[1], $"level {level} completion");
                    Check(hint.textMessage!, ids[2], $"level {level} hint 1");
                    Check(hint.textMessage!, ids[3], $"level {level} hint 2");
                }
            }
        });
        Assert.True(failures.Count == 0, $"{failures.Count} text(s) do not fit:\n" + string.Join("\n", failures));
    }

    /// <summary>The levels that hide the HUD's title and draw their own copy over the header (some beside a piece
    /// of their own, like level 79's key): in every language the copy stays between the header's gauges and its gems.</summary>
    [Theory]
    [InlineData(79)]
    [InlineData(128)]
    [InlineData(312)]
    public void A_level_s_own_title_fits_between_the_header_s_gauges_and_gems_in_every_language(int level)
    {
        using var g = new Game.Tests.Levels.GameLevel(level);
        g.Frames(2);
        var failures = new List<string>();
        g.Host.With(() =>
        {
            var hud = UIManager.Instance!;
            Assert.False(hud.textTitle!.SceneObject.ActiveInHierarchy, $"level {level} leaves the HUD's own title shown");
            var (title, beside, init) = OwnTitle(level);
            var mm = MessageManager.Instance!;
            foreach (Language lang in Enum.GetValues<Language>().Where(l => l != Language.qz))
            {
                mm.SetLanguage(lang);
                init();
                if (title.Layout.Truncated) failures.Add($"{lang} level {level}: its title is cut off");
                if (HeaderTitle.Overlap(hud.header!, title, beside) is { } overlap) failures.Add($"{lang} level {level} {overlap}: \"{title.Value}\"");
            }
        });
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    private static (UIText title, RectTransform? beside, Action init) OwnTitle(int level) => level switch
    {
        79 => EngineObject.FindFirst<LevelID79Canvas>()! is var c79 ? (c79.textTitle!, c79.Pin!.GetComponent<RectTransform>(), c79.Init) : default,
        128 => EngineObject.FindFirst<LevelID128Canvas>()! is var c128 ? (c128.textTitle!, null, c128.Init) : default,
        312 => EngineObject.FindFirst<LevelID312Canvas>()! is var c312 ? (c312.textTitle!, null, c312.Init) : default,
        _ => throw new ArgumentOutOfRangeException(nameof(level)),
    };

    [Theory]
    // A title wider than the room between the gauges and the gems, or pushed to one side, runs into them; the room
    // is not centred (the gauges end further out than the gems begin), so a wide centred title meets the gems first.
    [InlineData(0f, 300f, null)]
    [InlineData(0f, 372f, null)]
    [InlineData(0f, 390f, "right")]
    [InlineData(30f, 372f, "right")]
    [InlineData(-30f, 372f, "left")]
    [InlineData(0f, 460f, "left")]
    public void The_header_check_finds_a_title_that_runs_into_its_neighbours(float shift, float width, string? side)
    {
        // The header of the HUD, a title of that width at that offset: the check names the side it touches.
        using var host = new HeadlessHost();
        host.With(() =>
        {
            var header = new SceneObject("Header").AddComponent<RectTransform>();
            header.Set(new Vector2(0.5f, 1f), new Vector2(0, -60), new Vector2(720, 120));
            var gauge = new SceneObject("LogicGauge").AddComponent<RectTransform>();
            gauge.Transform.SetParent(header.Transform, false);
            gauge.Set(new Vector2(0f, 1f), new Vector2(82, -60), new Vector2(138, 72));
            var gems = new SceneObject("Gems").AddComponent<RectTransform>();
            gems.Transform.SetParent(header.Transform, false);
            gems.Set(new Vector2(1f, 1f), new Vector2(-90, -60), new Vector2(150, 64));
            var icon = new SceneObject("GemIcon").AddComponent<RectTransform>();
            icon.Transform.SetParent(gems.Transform, false);
            icon.Set(new Vector2(0f, 0.5f), new Vector2(30, 0), new Vector2(56, 56));
            var (left, right) = HeaderTitle.Room(header);
            Span<Vector3> c = stackalloc Vector3[4];
            header.GetWorldCorners(c);
            float mid = (c[0].X + c[2].X) / 2f;
            var overlap = HeaderTitle.Overlap(left, right, mid + shift - width / 2f, mid + shift + width / 2f);
            if (side == null) Assert.Null(overlap);
            else Assert.Contains(side, overlap);
        });
    }
}

/// <summary>Where a title is drawn in the header and whether it keeps clear of the gauges on its left and the gem
/// counter on its right.</summary>
internal static class HeaderTitle
{
    /// <summary>The room between the gauges' right edge and the gem icon's left edge, in the canvas's units.</summary>
    public static (float left, float right) Room(RectTransform header)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        header.Transform.Find("LogicGauge")!.SceneObject.GetComponent<RectTransform>()!.GetWorldCorners(c);
        float left = c[2].X;
        header.Transform.Find("Gems/GemIcon")!.SceneObject.GetComponent<RectTransform>()!.GetWorldCorners(c);
        return (left, c[0].X);
    }

    /// <summary>The title's drawn letters (its widest line, placed as its alignment places it), with a piece drawn
    /// beside it, against the header's room; null when they keep clear of both sides.</summary>
    public static string? Overlap(RectTransform header, UIText title, RectTransform? beside)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        title.RectTransform.GetWorldCorners(c);
        float scale = (c[2].X - c[0].X) / MathF.Max(1f, title.RectTransform.Size.X);
        float width = title.Layout.Width * scale;
        float from = title.Alignment switch
        {
            TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => c[0].X,
            TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => c[2].X - width,
            _ => (c[0].X + c[2].X - width) / 2f,
        };
        float to = from + width;
        if (beside != null && beside.SceneObject.ActiveInHierarchy)
        {
            beside.GetWorldCorners(c);
            from = MathF.Min(from, c[0].X);
            to = MathF.Max(to, c[2].X);
        }
        var (left, right) = Room(header);
        return Overlap(left, right, from, to);
    }

    /// <summary>The least room kept between the title and its neighbours, so the two never read as touching.</summary>
    public const float Clearance = 8f;

    public static string? Overlap(float left, float right, float from, float to)
    {
        const float slack = 0.5f;
        if (from < left + Clearance - slack) return $"comes within {MathF.Max(0f, from - left):0} px of the gauges on the left";
        if (to > right - Clearance + slack) return $"comes within {MathF.Max(0f, right - to):0} px of the gems on the right";
        return null;
    }
}
