using Morvane.Content;
using Morvane.Data;
using Platform;

namespace Morvane.Checks;

/// <summary>
/// "TestMapScenery": the map over a made-up catalogue of all seven chapters, three stages each, every stage
/// open (a profile in memory only). Every second and a half it moves on to the next chapter, from the village
/// at the bottom to the dark castle at the top, so each chapter's scenery can be looked at in turn.
/// </summary>
internal static class MapSceneryTestScene
{
    public const string Name = "TestMapScenery";

    /// <summary>The first level id of each chapter.</summary>
    private static readonly int[] chapterStarts = { 1, 21, 51, 101, 151, 200, 301 };

    public static void Register(ContentCatalog catalog) => catalog.AddScene(Name, Build);

    private static void Build(Scene scene)
    {
        var levels = new List<LevelData>();
        var chapters = new List<Vector3Int>();
        int stage = 0;
        for (int c = 0; c < chapterStarts.Length; c++)
        {
            for (int i = 0; i < 3; i++)
            {
                int level = chapterStarts[c] + i;
                levels.Add(new LevelData { Name = "Level" + level, level = level, stage = ++stage });
            }
            chapters.Add(new Vector3Int(c + 1, chapterStarts[c], chapterStarts[c] + 2));
        }
        var user = StageMapTestScene.MapManagers("SceneryMapDatabase", levels, chapters);
        for (int s = 1; s <= stage; s++)
        {
            var r = user.GetUserLevelData(s);
            r.isUnlocked = r.isLaunched = true;
            r.isCleared = s < stage;
        }
        user.currentLevel = 2;

        new SceneObject("OpenMap").AddComponent<MapScenePopup>();
        new SceneObject("Tour").AddComponent<MapSceneryTour>();
    }
}

/// <summary>Centres the map on the middle stage of one chapter after another.</summary>
public sealed class MapSceneryTour : Component
{
    public const float Seconds = 1.5f;

    protected override void Start() => StartSequence(CoTour());

    private System.Collections.IEnumerator CoTour()
    {
        StageMap? map = null;
        while ((map = FindFirst<StageMap>()) == null) yield return null;
        for (int chapter = 0; ; chapter = (chapter + 1) % 7)
        {
            if (map.GetStageChip(chapter * 3 + 2) is { } chip) map.ScrollTo(chip);
            yield return new WaitForSeconds(Seconds);
        }
    }
}
