namespace Platform;

public sealed partial class Engine
{
    private PlatformServices? services;

    /// <summary>The platform's services as this game sees them: desktop stand-ins unless a host or a test sets others.</summary>
    public PlatformServices Services => services ??= new PlatformServices(this);
}
