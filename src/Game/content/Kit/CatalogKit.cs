using Platform;

namespace Morvane.Content;

/// <summary>Registers kit-built content under its game paths.</summary>
public static class CatalogKit
{
    public static ContentCatalog AddKitScene(this ContentCatalog catalog, string name, Action<SceneKit> build)
        => catalog.AddScene(name, SceneKit.Scene(build));

    public static ContentCatalog AddKitTemplate(this ContentCatalog catalog, string path, Action<SceneKit> build)
        => catalog.AddTemplate(path, SceneKit.Template(build));

    /// <summary>A level scene, instantiated by the level controller from "Levels/Level_id" + id.</summary>
    public static ContentCatalog AddLevel(this ContentCatalog catalog, int id, Action<SceneKit> build)
        => catalog.AddKitTemplate(ContentPaths.Level(id), build);

    public static ContentCatalog AddPopup(this ContentCatalog catalog, string name, Action<SceneKit> build)
        => catalog.AddKitTemplate(ContentPaths.Popup(name), build);
}
