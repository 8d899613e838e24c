/*
 * Checks the queue that carries actions from any thread to the game's main thread. Enqueue stores
 * an action, and the MainThreadDispatcher component in the scene drains the queue when a frame
 * runs, so the tests enqueue, step frames and look at what ran. Together they fix the rules of a
 * drain: order is kept, an action runs once, new actions wait for the next frame, and an exception
 * doesn't stop the rest.
 */
using Morvane;
using Platform;

namespace Game.Tests.Framework;

public class MainThreadDispatcherTests
{
    private static FrameworkHost Make() => new(_ => new SceneObject("Dispatcher").AddComponent<MainThreadDispatcher>());

    [Fact]
    public void Actions_from_a_worker_run_once_in_order_on_the_main_thread_at_the_next_drain()
    {
        using var f = Make();
        f.Frames();
        // Frames run on the thread that calls them, so the test's own thread is the game's main
        // thread here.
        int main = Environment.CurrentManagedThreadId;
        var ran = new List<(int n, int thread)>();
        var worker = new Thread(() =>
        {
            for (int i = 0; i < 3; i++)
            {
                // The lambda needs its own copy: the loop variable is shared by all three, and
                // they would read 3 by the time they run.
                int n = i;
                MainThreadDispatcher.Enqueue(() => ran.Add((n, Environment.CurrentManagedThreadId)));
            }
        });
        worker.Start();
        worker.Join();
        // The worker has finished, yet nothing ran: Enqueue must not call the action itself.
        Assert.Empty(ran);
        f.Frames();
        Assert.Equal(new[] { 0, 1, 2 }, ran.Select(r => r.n));
        Assert.All(ran, r => Assert.Equal(main, r.thread));
        f.Frames(3);
        Assert.Equal(3, ran.Count);
    }

    [Fact]
    public async Task Thread_pool_work_started_from_the_game_reaches_its_engine_queue()
    {
        using var f = Make();
        f.Frames();
        int count = 0;
        await Task.Run(() => MainThreadDispatcher.Enqueue(() => count++));
        // Enqueue isn't told which engine it serves, so the test looks in the queue of the host's
        // engine to see that pool work landed there, before a frame empties it.
        f.With(() => Assert.Equal(1, MainThreadDispatcher.QueueOf(Platform.Engine.Current).Count));
        f.Frames();
        Assert.Equal(1, count);
    }

    [Fact]
    public void An_action_that_enqueues_itself_runs_again_next_frame_not_in_the_same_drain()
    {
        using var f = Make();
        int runs = 0;
        void Again()
        {
            runs++;
            MainThreadDispatcher.Enqueue(Again);
        }
        f.With(() => MainThreadDispatcher.Enqueue(Again));
        f.Frames();
        Assert.Equal(1, runs);
        f.Frames(2);
        // One run per frame, 1 + 2 = 3. A drain that went on until the queue was empty would never
        // return.
        Assert.Equal(3, runs);
    }

    [Fact]
    public void A_throwing_action_is_reported_and_the_rest_still_run()
    {
        var catalog = new ContentCatalog();
        catalog.AddScene("Test", _ => new SceneObject("Dispatcher").AddComponent<MainThreadDispatcher>());
        // Errors must be collected in host.Errors instead of failing the run, an option
        // FrameworkHost doesn't offer, so this host is built by hand.
        using var host = new HeadlessHost(new HeadlessOptions { Catalog = catalog, FailOnError = false });
        host.LoadScene("Test");
        var ran = new List<string>();
        host.With(() =>
        {
            MainThreadDispatcher.Enqueue(() => ran.Add("a"));
            MainThreadDispatcher.Enqueue(() => throw new InvalidOperationException("boom"));
            MainThreadDispatcher.Enqueue(() => ran.Add("c"));
        });
        host.RunFrames(1);
        Assert.Equal(new[] { "a", "c" }, ran);
        Assert.Contains(host.Errors, e => e.Contains("boom"));
    }

    [Fact]
    public void A_worker_enqueueing_during_a_drain_is_not_blocked_by_the_running_action()
    {
        using var f = Make();
        using var inAction = new ManualResetEventSlim();
        bool workerDone = false;
        f.With(() => MainThreadDispatcher.Enqueue(() =>
        {
            var worker = new Thread(() => MainThreadDispatcher.Enqueue(() => { }));
            worker.Start();
            // Under a lock held for the drain this join would never end.
            workerDone = worker.Join(TimeSpan.FromSeconds(5));
        }));
        f.Frames();
        // Join gives false after five seconds, so a deadlock shows up as a failed assertion and
        // not as a test run that hangs.
        Assert.True(workerDone);
    }

    [Fact]
    public void Actions_enqueued_before_the_dispatcher_exists_wait_for_its_first_update()
    {
        int count = 0;
        var catalog = new ContentCatalog();
        catalog.AddScene("Empty", _ => { });
        catalog.AddScene("WithDispatcher", _ => new SceneObject("Dispatcher").AddComponent<MainThreadDispatcher>());
        using var host = new HeadlessHost(new HeadlessOptions { Catalog = catalog });
        host.LoadScene("Empty");
        host.With(() => MainThreadDispatcher.Enqueue(() => count++));
        host.RunFrames(2);
        // Nothing drains the queue in the Empty scene. The action has to outlast these frames and
        // the scene change that follows.
        Assert.Equal(0, count);
        host.LoadScene("WithDispatcher");
        host.RunFrames(1);
        Assert.Equal(1, count);
    }
}
