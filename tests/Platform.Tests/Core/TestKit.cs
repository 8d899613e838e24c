using Platform;

namespace Platform.Tests.Core;

/// <summary>Records its life-cycle calls into a log shared by a test.</summary>
public sealed class Probe : Component
{
    /// <summary>Where entries go; a delegate, so copies made by Instantiate share it.</summary>
    public Action<string>? Log;
    public string Label = "";
    public Action? OnUpdate;
    public int Updates;

    private void Note(string what) => Log?.Invoke($"{Label}.{what}");

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    protected override void Update()
    {
        Updates++;
        Note("Update");
        OnUpdate?.Invoke();
    }
    protected override void LateUpdate() => Note("LateUpdate");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");
}

/// <summary>A component with no hooks, to host sequences.</summary>
public sealed class Host : Component { }

internal static class TestKit
{
    /// <summary>A headless host with one empty live scene.</summary>
    public static HeadlessHost NewHost(ContentCatalog? catalog = null)
    {
        catalog ??= new ContentCatalog();
        if (!catalog.HasScene("Empty")) catalog.AddScene("Empty", _ => { });
        var host = new HeadlessHost(new HeadlessOptions { Catalog = catalog });
        host.LoadScene("Empty");
        return host;
    }
}
