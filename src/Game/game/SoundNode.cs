using Platform;

namespace Morvane;

/// <summary>One clip of a level's own sound list, by key.</summary>
[Serializable]
public sealed class SoundNode
{
    public string key = "";
    public AudioClip? audioClip;
}
