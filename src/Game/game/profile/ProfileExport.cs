using Morvane.Playthrough;
using Platform;

namespace Morvane;

/// <summary>Reads the profile of an engine's data folder as the game would at start, without writing to it.</summary>
public static class ProfileExport
{
    /// <summary>The profile stored in the engine's data folder. No scene is loaded, so no launch step (the
    /// first-run wipe among them) runs; a missing base seed stays 0 rather than being drawn and written.</summary>
    public static UserData Read(Engine engine)
    {
        engine.MakeCurrent();
        PlaySession.EnsureManagers(engine);
        Config.Init();
        var holder = new SceneObject("Profile Export");
        try
        {
            var user = holder.AddComponent<User>();
            user.LoadProfile(generateSeed: false);
            return user.userData;
        }
        finally
        {
            EngineObject.Destroy(holder);
        }
    }

    public static string ToJson(Engine engine) => UserDataJson.Serialize(Read(engine));
}
