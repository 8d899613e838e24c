using Platform.UI;

namespace Platform.Tests.UI;

/// <summary>A headless host with an empty scene, a screen of the given size, an overlay canvas and an event system.</summary>
internal sealed class UIFixture : IDisposable
{
    public UIFixture(int width = 720, int height = 1280)
    {
        var catalog = new ContentCatalog();
        catalog.AddScene("Empty", _ => { });
        Host = new HeadlessHost(new HeadlessOptions { Catalog = catalog, ScreenWidth = width, ScreenHeight = height });
        Host.LoadScene("Empty");
        Host.With(() =>
        {
            Canvas = UIBuild.Canvas("Canvas");
            Events = UIBuild.EventSystem();
        });
    }

    public HeadlessHost Host { get; }
    public Canvas Canvas { get; private set; } = null!;
    public EventSystem Events { get; private set; } = null!;

    public T With<T>(Func<T> f) => Host.With(f);
    public void With(Action f) => Host.With(f);

    /// <summary>Presses finger 0 at a screen point, waits a frame, releases and waits a frame.</summary>
    public void Tap(Vector2 at)
    {
        Host.Input.Press(0, at);
        Host.RunFrames(1);
        Host.Input.Release(0);
        Host.RunFrames(1);
    }

    public void Dispose() => Host.Dispose();
}

/// <summary>Writes every pointer event it gets into a shared log.</summary>
public sealed class PointerLog : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public List<string> Log = new();
    public List<Vector2> DragDeltas = new();

    public void OnPointerDown(PointerEventData e) => Log.Add($"{Name}.down");
    public void OnPointerUp(PointerEventData e) => Log.Add($"{Name}.up");
    public void OnPointerClick(PointerEventData e) => Log.Add($"{Name}.click");
    public void OnBeginDrag(PointerEventData e) => Log.Add($"{Name}.begin");
    public void OnDrag(PointerEventData e)
    {
        Log.Add($"{Name}.drag");
        DragDeltas.Add(e.Delta);
    }
    public void OnEndDrag(PointerEventData e) => Log.Add($"{Name}.end");
}
