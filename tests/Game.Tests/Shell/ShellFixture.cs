using Morvane.Content;
using Morvane.Playthrough;
using Platform;
using Xunit;

namespace Game.Tests.Shell;

/// <summary>The whole game, headless, from the launch scene into a level started as a player reaches it.</summary>
internal sealed class ShellGame : IDisposable
{
    public readonly HeadlessHost Host;

    public ShellGame()
    {
        var catalog = GameContent.CreateCatalog(Path.Combine(AppContext.BaseDirectory, "content"));
        Host = new HeadlessHost(new HeadlessOptions { Catalog = catalog });
        Host.LoadScene("Launch");
    }

    /// <summary>Runs script lines; the step that fails fails the test with the runner's output.</summary>
    public void Play(string script)
    {
        var parsed = PlayScript.Parse(script, out var error);
        Assert.True(parsed != null, error);
        var output = new StringWriter();
        var result = new PlayRunner(new HeadlessDriver(Host.Engine), output).Run(parsed!);
        Assert.True(result.Ok, output.ToString());
    }

    public T With<T>(Func<T> f) => Host.With(f);
    public void With(Action f) => Host.With(f);

    public void Dispose() => Host.Dispose();
}
