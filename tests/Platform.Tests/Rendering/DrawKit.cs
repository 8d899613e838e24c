using Platform;

namespace Platform.Tests.Rendering;

/// <summary>Stands in for a world-space canvas: another kind of renderer in the same draw list.</summary>
public sealed class CanvasStandIn : Renderer
{
    public override Bounds Bounds => new(Transform.Position, Vector3.Zero);
}

internal static class DrawKit
{
    /// <summary>A host with one empty scene and a main camera at z = -10.</summary>
    public static HeadlessHost NewHost()
    {
        var catalog = new ContentCatalog().AddScene("Stage", _ =>
        {
            var cam = new SceneObject("Main Camera") { Tag = "MainCamera" };
            cam.AddComponent<Camera>();
            cam.Transform.Position = new Vector3(0, 0, -10);
        });
        var host = new HeadlessHost(new HeadlessOptions { Catalog = catalog });
        host.LoadScene("Stage");
        return host;
    }

    public static SpriteRenderer Quad(string name, string layer = "Default", int order = 0, Transform? parent = null, float size = 1f)
    {
        var go = new SceneObject(name);
        if (parent is not null) go.Transform.SetParent(parent, false);
        var r = go.AddComponent<SpriteRenderer>();
        r.QuadSize = new Vector2(size, size);
        r.SortingLayerName = layer;
        r.SortingOrder = order;
        return r;
    }

    public static string[] Names(HeadlessHost host) => host.DrawList.Items.Select(i => i.Renderer.Name).ToArray();
}
