/*
 * Checks how the bytes of a page travel from the host or the package to the library. Loader
 * threads call the library table's `LoadData` and `LoadDataAsync`, and the hooks given to `Init`
 * are asked before the package in the content folder serves the address. A task marked
 * `MainThreadOnly` waits in the dispatcher until the test steps the stage, so such tests start the
 * load, step, and then collect the result. Synchronous results are read from the buffer,
 * asynchronous ones from the recorded `DispatchCallback` calls.
 */
using System.Runtime.CompilerServices;
using System.Text;
using com.vexil;
using static com.vexil.VxAsyncTaskDispatcher;
using UiEngine = com.vexil.Vexil;

namespace Tava.Tests.Vexil.Core;

public sealed unsafe class LoadingTests : IDisposable
{
    private readonly TemporaryFolder folder = new();
    /// <summary>
    /// The limit is static and shared with other tests. The initializer reads it before the
    /// constructor body changes it, and `Dispose` puts it back.
    /// </summary>
    private readonly TimeSpan usualTimeout = BlockingTimeout;
    private readonly ScriptedPages pages;

    public LoadingTests()
    {
        // A waiter that the dispatcher forgets then holds a test up far longer than the test waits for it.
        BlockingTimeout = TimeSpan.FromMinutes(10);
        folder.Write("content/web/index.html", "the page");
        // Lies beside the content folder, so `web/../../secret.txt` would reach it if climbing out
        // of the package were allowed.
        folder.Write("secret.txt", "not in the package");
        pages = new ScriptedPages(new Stage(setup => setup with { ContentPath = folder.PathOf("content") }));
    }

    private static VxAsyncTaskDispatcher Dispatcher => VxContext.GetAsyncTaskDispatcher()!;

    /// <summary>
    /// The pages go before the folder, because their stage reads its content from there.
    /// </summary>
    public void Dispose()
    {
        BlockingTimeout = usualTimeout;
        pages.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// `loaded` is the text of the synchronous load. `answer` is the asynchronous outcome: "0" with
    /// the text for success, "-1" for a load that was accepted and then failed, and null for one
    /// refused outright, with no callback. Query and fragment are cut off in either order.
    /// </summary>
    [Theory]
    [InlineData("jar:file:///app/base.apk!/web/index.html?v=2#top", "the page", "0 the page")]
    [InlineData("jar:file:///app/base.apk!/web/index.html#top?v=2", "the page", "0 the page")]
    [InlineData("jar:file:///app/base.apk!/web/../../secret.txt", "", "-1")]
    [InlineData("jar:file:///app/base.apk!/web/missing.html", "", null)]
    [InlineData("jar:file:///app/base.apk", "", null)]
    [InlineData("file:///web/index.html", "", null)]
    public void The_package_serves_its_own_entries_and_nothing_else(string url, string loaded, string? answer)
    {
        UiEngine.Init(new());
        Assert.Equal(loaded, Finish(OnLoaderThread(() => Load(url))));
        Assert.Equal(answer is not null, Finish(OnLoaderThread(() => LoadAsync(url))));
        Assert.Equal(answer is null ? [] : [$"DispatchCallback 1 2 {answer}"], pages.Library.TakeCalls("Dispatch"));
        Assert.Equal(answer == "-1", pages.Stage.Errors.Any(error => error.Contains(
            $"load error:url:{url}, error:read jar file {url} fail.", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(false, "the page")]
    [InlineData(true, "asset")]
    public void Loads_of_either_kind_hand_on_their_address_in_one_normal_form(bool withAssetLoader, string served)
    {
        // Holds outer blanks, a backslash and a `./` step, which all have to be gone before a hook
        // sees the address.
        const string address = "  jar:file:///app/base.apk!\\web/./index.html  ";
        const string normal = "jar:file:///app/base.apk!/web/index.html";
        // The hooks run on loader threads, so the record must bear use from several threads.
        System.Collections.Concurrent.ConcurrentQueue<string> heard = [];
        UiEngine.Init(new()
        {
            onLoadDataSyncThreaded = (int _, string url, int _, out SyncTask<LoadDataSyncResult> task) =>
            {
                heard.Enqueue($"sync hook {url}");
                task = default;
                return false;
            },
            onLoadDataAsyncThreaded = (int _, string url, out AsyncTask<NativeBuffer> task) =>
            {
                heard.Enqueue($"async hook {url}");
                task = default;
                return false;
            },
            shouldOverrideFileLoading = (url, _) =>
            {
                heard.Enqueue($"override {url}");
                return false;
            },
            loadAsset = withAssetLoader ? LoadAsset : null,
        });

        Assert.Equal("the page", Finish(OnLoaderThread(() => Load(address))));
        Assert.True(Finish(OnLoaderThread(() => LoadAsync(address))));

        string[] asked = [$"sync hook {normal}", $"async hook {normal}", $"override {normal}", $"asset loader {normal}"];
        // The synchronous load asks only its own hook; the asynchronous one goes through the other
        // three. Without an asset loader the last entry drops out and the package serves the text.
        Assert.Equal(withAssetLoader ? asked : asked[..^1], heard);
        Assert.Equal([$"DispatchCallback 1 2 0 {served}"], pages.Library.TakeCalls("Dispatch"));
        pages.Stage.AssertNoErrors();

        void LoadAsset(string url, Action<byte[]?> done)
        {
            heard.Enqueue($"asset loader {url}");
            done(Encoding.UTF8.GetBytes(served));
        }
    }

    /// <summary>
    /// The first taker wins: "first" is answered by the task, "second" and "empty" by the override,
    /// and "third" falls through to the asset loader.
    /// </summary>
    [Fact]
    public void The_hooks_are_asked_in_turn()
    {
        Action<byte[]?>? later = null;
        UiEngine.Init(new()
        {
            onLoadDataAsyncThreaded = (int _, string url, out AsyncTask<NativeBuffer> task) =>
            {
                task = new(done => done(true, new(PaintScript.Pin("task").ptr, 4), null), ThreadSafety.ThreadSafe);
                return url == "first";
            },
            shouldOverrideFileLoading = (url, done) =>
            {
                // An empty file is a file all the same.
                if (url is "second" or "empty")
                    done(url == "second" ? "file"u8.ToArray() : [], null);
                return url is "second" or "empty";
            },
            loadAsset = (_, done) => later = done,
        });

        Assert.All(["first", "second", "empty", "third"], url => Assert.True(LoadAsync(url)));
        // Null from the asset loader means failure, answered as -1 and logged as unknown. The
        // later call with bytes comes after the shutdown and must not add a second answer.
        later!(null);
        UiEngine.Shutdown();
        pages.Stage.Step();
        later([1]);

        Assert.Equal(["DispatchCallback 1 2 0 task", "DispatchCallback 1 2 0 file", "DispatchCallback 1 2 0", "DispatchCallback 1 2 -1"],
            pages.Library.TakeCalls("Dispatch"));
        Assert.Contains("load error:url:third, error:unknown", Assert.Single(pages.Stage.Errors));
    }

    /// <summary>
    /// Whatever becomes of the queued read, the blocked loader must be released: with the text if
    /// it ran, otherwise with an empty result.
    /// </summary>
    [Theory]
    [InlineData("runs", "main thread")]
    [InlineData("fails", "")]
    [InlineData("is dropped", "")]
    [InlineData("is dropped by the shutdown", "")]
    [InlineData("comes after the close", "")]
    public void A_loader_waits_for_the_main_thread_no_longer_than_it_must(string fate, string expected)
    {
        UiEngine.Init(new() { onLoadDataSyncThreaded = OnMainThread(Read) });
        if (fate == "comes after the close")
            Dispatcher.DestroyNow();
        Task<string> load = OnLoaderThread(() => Load("a.html"));
        // Waits until the read is really queued, so that the steps below act on a loader that is
        // already blocked.
        if (fate != "comes after the close")
            Assert.True(SpinWait.SpinUntil(() => Dispatcher.PendingCount == 1, TimeSpan.FromMinutes(1)));

        if (fate == "is dropped")
            VxContext.GetRoot()!.SceneObject.DestroyNow();
        else if (fate == "is dropped by the shutdown")
            VxContext.GetRoot()!.DestroyNow();
        pages.Stage.Step();

        Assert.Equal(expected, Finish(load));
        // Only a read that throws is an error. Dropped work ends quietly.
        Assert.Equal(fate == "fails" ? 1 : 0, pages.Stage.Errors.Count);

        LoadDataSyncResult Read() => fate == "fails"
            ? throw new IOException("no disk")
            : LoadDataSyncResult.FromManaged(Encoding.UTF8.GetBytes(UiEngine.IsMainThread() ? "main thread" : "elsewhere"));
    }

    /// <summary>
    /// A main-thread task requested on the engine's own thread must run at once. If it were queued,
    /// the thread would wait for a step that only it can make.
    /// </summary>
    [Fact]
    public void An_engine_started_again_on_another_thread_loads_at_once_on_that_thread()
    {
        // Ends the run begun by the constructor before another thread starts its own.
        pages.Dispose();
        // The elements are evaluated in order, so the first run has shut down before the second
        // begins.
        Assert.Equal(["main thread", "main thread"], [Finish(OnLoaderThread(OneRun)), Finish(OnLoaderThread(OneRun))]);

        // The engine's frames run on the thread that started it, and so do the loads that its own thread asks for.
        string OneRun()
        {
            using var again = new ScriptedPages(new Stage());
            UiEngine.Init(new()
            {
                onLoadDataSyncThreaded = OnMainThread(() => LoadDataSyncResult.FromManaged(
                    Encoding.UTF8.GetBytes(UiEngine.IsMainThread() ? "main thread" : "elsewhere"))),
            });
            string text = Load(again, "a.html");
            UiEngine.Shutdown();
            again.Stage.Step();
            return text;
        }
    }

    [Fact]
    public void Bytes_lent_to_a_load_are_let_go_when_the_library_releases_them()
    {
        WeakReference? lent = null;
        UiEngine.Init(new()
        {
            onLoadDataSyncThreaded = (int _, string _, int _, out SyncTask<LoadDataSyncResult> task) =>
            {
                task = new(() => Lend(out lent), ThreadSafety.ThreadSafe);
                return true;
            },
        });

        Assert.Equal("lent", Finish(OnLoaderThread(() => Load("a.html"))));
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // `Load` has released the buffer by now, so nothing may still hold the managed bytes.
        Assert.False(lent!.IsAlive);

        [MethodImpl(MethodImplOptions.NoInlining)]
        static LoadDataSyncResult Lend(out WeakReference bytes)
        {
            LoadDataSyncResult result = LoadDataSyncResult.FromManaged("lent"u8.ToArray());
            bytes = new(result.managedBuffer);
            return result;
        }
    }

    /// <summary>
    /// "a.html" throws before answering and gets -1. "b.html" answers and then throws, and its
    /// success must stay the only answer.
    /// </summary>
    [Fact]
    public void A_queued_asynchronous_task_that_fails_is_answered_as_a_failure_unless_it_has_answered()
    {
        UiEngine.Init(new()
        {
            onLoadDataAsyncThreaded = (int _, string url, out AsyncTask<NativeBuffer> task) =>
            {
                task = new(done =>
                {
                    if (url == "b.html")
                        done(true, new(PaintScript.Pin("b").ptr, 1), null);
                    throw new IOException("no disk");
                }, ThreadSafety.MainThreadOnly);
                return true;
            },
        });
        Assert.True(Finish(OnLoaderThread(() => LoadAsync("a.html") && LoadAsync("b.html"))));
        pages.Stage.Step();
        Assert.Equal(["DispatchCallback 1 2 -1", "DispatchCallback 1 2 0 b"], pages.Library.TakeCalls("Dispatch"));
    }

    /// <summary>
    /// `LongRunning` asks for a thread outside the pool, so a blocked load does not use up a pool
    /// worker.
    /// </summary>
    private static Task<T> OnLoaderThread<T>(Func<T> work) =>
        Task.Factory.StartNew(work, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    /// <summary>Gives up long before the dispatcher's own limit would release a forgotten waiter.</summary>
    private static T Finish<T>(Task<T> task) => task.WaitAsync(TimeSpan.FromMinutes(1)).GetAwaiter().GetResult();

    private static LoadDataSyncThreaded OnMainThread(Func<LoadDataSyncResult> read) =>
        (int _, string _, int _, out SyncTask<LoadDataSyncResult> task) =>
        {
            task = new(read, ThreadSafety.MainThreadOnly);
            return true;
        };

    /// <summary>
    /// The 1 and 2 passed here come back as the first two numbers of `DispatchCallback`. A result
    /// other than 0 means that the load was accepted.
    /// </summary>
    private bool LoadAsync(string url) =>
        ((delegate* unmanaged<int, int, int, nint, int>)pages.Library.Table.LoadDataAsync.Address)(
            0, 1, 2, PaintScript.Pin(url).ptr) != 0;

    private string Load(string url) => Load(pages, url);

    /// <summary>Reads the bytes after a compacting collection, and then releases them.</summary>
    private static string Load(ScriptedPages pages, string url)
    {
        // Starts out looking valid, so a failed load has to clear it. Otherwise the text would be
        // read from address 1.
        NativeBuffer buffer = new(ptr: 1, size: 1);
        nint address = PaintScript.Pin(url).ptr;
        var load = (delegate* unmanaged<int, nint, NativeBuffer*, int>)pages.Library.Table.LoadData.Address;
        int seqId = load(0, address, &buffer);
        // Compacting moves managed arrays that are not pinned, so the right text afterwards shows
        // that the bytes stayed at their address.
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        string text = new NativeString(buffer.ptr, buffer.size, 0).Decode();
        // Release comes after decoding and names the `seqId` that the load returned. A failed load
        // leaves nothing to release.
        if (buffer.IsValid)
            pages.Library.Table.ReleaseData.Bind()(0, address, seqId, &buffer);
        return text;
    }
}
