namespace Morvane;

/// <summary>Reserved for a tracking-authorisation prompt, which the game does not make.</summary>
public sealed class ATTController
{
    public bool IsActive { get; }
}
