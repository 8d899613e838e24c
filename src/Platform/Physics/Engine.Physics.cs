namespace Platform;

public sealed partial class Engine
{
    // Made when the first body or solid collider wakes; a scene without physics never builds one.
    internal PhysicsWorld2D? physics2D;
}
