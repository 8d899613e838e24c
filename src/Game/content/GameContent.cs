using Morvane.Checks;
using Platform;

namespace Morvane.Content;

/// <summary>Everything the game loads by path: its scenes, templates and assets, and the folder of data files.</summary>
public static class GameContent
{
    /// <summary>The content folder copied beside the executable.</summary>
    public static string DefaultFileRoot => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>Every level built so far, by id.</summary>
    public static IReadOnlyList<int> LevelIds => LevelsContent.LevelIds;

    public static ContentCatalog CreateCatalog(string? fileRoot = null)
    {
        var catalog = new ContentCatalog { FileRoot = fileRoot ?? DefaultFileRoot };
        LaunchScene.Register(catalog);
        ManagersContent.Register(catalog);
        GameSceneContent.Register(catalog);
        LevelsContent.Register(catalog);
        Level339Content.RegisterTimelines(catalog);
        Level348CompleteScenes.Register(catalog);
        KitContent.Register(catalog);
        GameFonts.Register(catalog);
        FrameworkContent.Register(catalog);
        CurrencyPopupContent.Register(catalog);
        VideoCardContent.Register(catalog);
        ShellContent.Register(catalog);
        StageMapContent.Register(catalog);
        CloudSavePopupContent.Register(catalog);
        LoginBonusContent.Register(catalog);
        InventoryContent.Register(catalog);
        DebugPopupContent.Register(catalog);
        Ending.EndingContent.Register(catalog);
        Ending.CreditsContent.Register(catalog);
        SyntheticLevels.Register(catalog);
        GachaSceneContent.Register(catalog);
        BonusSceneContent.Register(catalog);
        TacticsStageEditorContent.Register(catalog);
        // Our own test scenes and check levels, which nothing shipped uses.
        CheckContent.Register(catalog);
        return catalog;
    }
}
