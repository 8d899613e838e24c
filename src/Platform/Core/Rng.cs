namespace Platform;

/// <summary>The current engine's global random generator (seeded per engine, so a test's draws repeat).</summary>
public static class Rng
{
    /// <summary>A float in [0, 1].</summary>
    public static float Value => (float)Engine.Current.Random.NextDouble();

    /// <summary>An int in [min, max); min when max ≤ min.</summary>
    public static int Range(int min, int max) => max <= min ? min : Engine.Current.Random.Next(min, max);

    /// <summary>A float in [min, max].</summary>
    public static float Range(float min, float max) => min + (max - min) * Value;

    public static void InitState(int seed) => Engine.Current.SetSeed(seed);
}
