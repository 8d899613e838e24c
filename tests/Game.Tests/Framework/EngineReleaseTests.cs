using System.Runtime.CompilerServices;
using Game.Tests.Levels;
using Xunit;

namespace Game.Tests.Framework;

/// <summary>A game dropped in the middle of a level (a finished test's) is collected: nothing the game keeps
/// across engines holds the engine, its scene or its level. Thousands of tests each run a game; kept, they
/// would take gigabytes.</summary>
public class EngineReleaseTests
{
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference PlayAndDrop(int level)
    {
        using var g = new GameLevel(level);
        g.Seconds(1f);
        return new WeakReference(g.Host.Engine);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(13)]
    [InlineData(46)]
    [InlineData(250)]
    public void A_game_dropped_mid_level_is_collected(int level)
    {
        var engines = Enumerable.Range(0, 2).Select(_ => PlayAndDrop(level)).ToList();
        // A stand-in service may still be answering on a worker thread (a loaded machine runs it late), and holds
        // the engine until it has: give that a few seconds; a kept engine stays alive however long it is given.
        for (int i = 0; i < 50 && engines.Any(w => w.IsAlive); i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            if (engines.Any(w => w.IsAlive)) Thread.Sleep(100);
        }
        Assert.All(engines, w => Assert.False(w.IsAlive));
    }
}
