using BenchmarkDotNet.Attributes;
using Morvane.Content;
using Morvane.Content.MessageData;

namespace Game.Bench;

/// <summary>Loading one language from its message file, as a language change does: read the file, parse, keep the texts.</summary>
[MemoryDiagnoser]
public class MessageTableBench
{
    [Params("en", "zh_TW")]
    public string Language = "en";

    private string file = "";

    [GlobalSetup]
    public void Setup()
    {
        var path = MessageTables.PathFor(Language);
        file = Path.Combine(GameContent.DefaultFileRoot, path + ".json");
        if (!File.Exists(file)) throw new FileNotFoundException("message table missing from the build output", file);
    }

    [Benchmark]
    public int LoadLanguage() => MessageTables.Parse(File.ReadAllText(file), Language).Count;
}
