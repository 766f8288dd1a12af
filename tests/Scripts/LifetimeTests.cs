/*
 * Tests who keeps what alive, and for how long, between host and script. The first tests dispose
 * environments at awkward moments and check that a freed slot is used again without the old
 * environment reaching the new one. The middle ones count pooled objects and watch weak references
 * on both sides, for which script garbage and host garbage are collected separately. The last ones
 * start environments on an altered library or with a broken module.
 */
using System.Runtime.CompilerServices;
using Ivesta;

namespace Tava.Tests.Scripts;

public sealed class LifetimeTests : ScriptTest
{
    private const string Disposed = "JsEnv had disposed!";

    [Fact]
    public void A_disposed_environment_gives_up_its_slot_once_and_refuses_everything()
    {
        (JsEnv first, JsEnv second) = (NewEnv(), NewEnv());
        var function = first.Eval<Action>("() => {}");
        int hooks = 0;
        // The hook runs a script, so the environment must still work while OnDispose is being
        // raised.
        first.OnDispose += () => hooks += first.Eval<int>("1");

        first.Dispose();
        JsEnv third = NewEnv();
        // The third environment already holds the first one's slot, so a second Dispose that freed
        // the slot again would take it from its new owner.
        first.Dispose();

        Assert.Equal((1, first.Index, first.Index + 1), (hooks, third.Index, second.Index));
        Assert.Equal(3, third.Eval<int>("System.Math.Abs(-3)"));
        Assert.All<Action>([first.Tick, function, () => first.Eval("1"), first.ReleaseFunctionsAndObjects],
            use => Assert.Equal(Disposed, Assert.Throws<InvalidOperationException>(use).Message));
    }

    [Fact]
    public void A_script_that_has_its_environment_replaced_runs_to_its_end_but_never_reaches_the_new_one()
    {
        JsEnv? next = null;
        // Disposes the environment in the middle of its own script and at once makes another,
        // which takes over the freed slot.
        Give("replace", new Func<object>(() =>
        {
            Env.Dispose();
            next = NewEnv();
            return new Sample();
        }));
        var run = Env.Eval<Func<string>>("""
            () => [() => replace.Invoke(), () => new T.Cell(), () => System.Math.Abs(1)].map(attempt => {
              try { return attempt(); } catch (error) { return error.message.includes('JsEnv had disposed!'); }
            }).join()
            """);

        Assert.Equal("true,true,true", run());
        // Both have the same index, so a late call that went by index alone would have landed in
        // the new environment.
        Assert.Equal((Env.Index, 1), (next!.Index, next.Eval<int>("new T.Sample(1).Number")));
    }

    [Fact]
    public void A_disposed_engine_leaves_the_library_at_once_or_once_the_call_that_disposed_it_has_returned()
    {
        (JsEnv first, JsEnv second) = (NewEnv(), NewEnv());
        (nint firstEngine, nint secondEngine) = (first.isolate, second.isolate);
        bool? knownDuringTheCall = null;

        first.Dispose();
        string afterFirst = Assert.Throws<InvalidOperationException>(() => IvestaDLL.InspectorTick(firstEngine)).Message;
        second.Eval<Action<Action>>("leave => leave.Invoke()")(() =>
        {
            second.Dispose();
            // InspectorTick returns false for an engine that is still known and throws for one
            // that is gone, so true means that it outlived its disposal until the call returned.
            knownDuringTheCall = !IvestaDLL.InspectorTick(secondEngine);
        });

        Assert.Equal((Disposed, true), (afterFirst, knownDuringTheCall));
        Assert.Equal(Disposed, Assert.Throws<InvalidOperationException>(() => IvestaDLL.InspectorTick(secondEngine)).Message);
    }

    [Fact]
    public void An_environment_may_be_disposed_in_the_middle_of_its_tick()
    {
        Give("env", Env);
        // The first timer disposes the environment. If the second still ran, its console.error
        // would fail the final check.
        Env.Eval("setTimeout(() => env.Dispose()); setTimeout(() => console.error('too late'));");

        Tick();

        Stage.AssertNoErrors();
    }

    [Fact]
    public void Host_objects_leave_the_pool_when_scripts_drop_them_and_only_then()
    {
        // Cell is read once here so that what a first read leaves behind is already in the count
        // taken below.
        Env.Eval("var kept = new T.Sample(7); kept.mark = 1; kept.Cell;");
        CollectScriptGarbage();
        int before = Env.objectPool.CountObjects();

        Env.Eval("var many = Array.from({ length: 100000 }, (_, i) => i % 2 ? new T.Sample() : kept.Cell); 0");
        CollectScriptGarbage();
        // Half the elements are new samples and half are reads of kept.Cell. Since the count grows
        // by the full 100,000, each of those reads takes a slot of its own.
        Assert.Equal(before + 100_000, Env.objectPool.CountObjects());
        Env.Eval("many = null");
        CollectScriptGarbage();

        Assert.Equal(before, Env.objectPool.CountObjects());
        // The mark lives on the script's object alone, so finding it again proves that Same gave
        // back the very object, not a new one for the same sample.
        Assert.Equal("7,1", Run("[kept.Number, T.Sample.Same(kept).mark]"));
    }

    [Fact]
    public void The_pool_knows_objects_by_identity_and_hands_a_freed_slot_out_again()
    {
        var pool = new ObjectPool();
        // Concat builds the second text at run time, which makes two equal strings that are
        // different objects.
        string[] equal = ["ab", string.Concat("a", "b")];
        int[] ids = [.. Enumerable.Range(0, 600).Select(i => pool.FindOrAddObject(i < 2 ? equal[i] : new object()))];

        // An id is twice its slot number and slots start at 1, so 600 objects get 2 to 1200. The
        // equal strings got 2 and 4, each its own.
        Assert.Equal(Enumerable.Range(1, 600).Select(slot => slot * 2), ids);
        Assert.Equal((null, 2), (pool.Get(0), pool.FindOrAddObject(equal[0])));
        Assert.Same(equal[1], pool.Remove(4));
        // Once id 4 is removed it gives null, the next object added gets 4 again, and the one
        // after that gets the new slot 601, whose id is 1202.
        Assert.Equal((null, null, 4, 1202), (pool.Get(4), pool.Remove(4), pool.AddCopy(5), pool.AddCopy(6)));
        Assert.Equal((6, 1200), (pool.FindOrAddObject(pool.Get(6)), pool.FindOrAddObject(pool.Get(1200))));
        Assert.Same(equal[1], pool.Get(pool.FindOrAddObject(equal[1])));

        var full = new ObjectPool();
        Enumerable.Range(0, 511).ToList().ForEach(_ => full.FindOrAddObject(new object()));
        // The 511 objects take slots 1 to 511. Slot 512 was never handed out, and asking for it
        // must give null instead of failing.
        Assert.Null(full.Get(512 << ObjectPool.SHIFT_BIT));
    }

    [Fact]
    public void A_host_object_given_to_a_reflected_call_is_not_kept_once_scripts_drop_it()
    {
        WeakReference given = GiveToCalls();

        // The order matters: the script's reference goes first, its collection then lets the pool
        // drop the sample, and only after that can the host's collection free it.
        Env.Eval("given = null");
        CollectScriptGarbage();
        CollectHostGarbage();

        Assert.False(given.IsAlive);
    }

    [Fact]
    public void Script_values_are_released_on_request_once_the_host_has_dropped_them()
    {
        // Scripts hold the watched values through weak references only, so watching does not
        // itself keep them alive.
        Env.Eval("var watched = [], watch = value => (watched.push(new WeakRef(value)), value), ticks = 0;");
        var kept = Env.Eval<Func<string>>("watch(() => 'kept')");
        Drop<Action>("watch(() => {})");
        Drop<JSObject>("watch({})");
        Drop<Action>("{ const handler = watch(() => ticks++); __rkjsRegisterTickHandler(handler); handler }");
        Env.Eval("T.Sample.Same(0); try { T.Sample.FirstFit(watch({})); } catch {}");

        CollectHostGarbage();
        // In order: the kept function, the dropped function, the dropped object, the tick handler
        // and the argument of FirstFit. The host's collection alone frees neither of the dropped
        // two. They go with the release below, while the first stays because the host holds it and
        // the fourth because it is registered for ticks.
        Assert.Equal("true,true,true,true,false", Alive());
        Env.ReleaseFunctionsAndObjects();
        Assert.Equal("true,false,false,true,false", Alive());
        Env.Tick();
        Assert.Equal(("kept", "1"), (kept(), Run("ticks")));

        string Alive()
        {
            CollectScriptGarbage();
            return Env.Eval<string>("watched.map(value => value.deref() !== undefined).join()");
        }
    }

    [Fact]
    public void Nothing_of_an_environment_outlives_it()
    {
        WeakReference[] environments = [.. Enumerable.Range(0, 10).Select(_ => UseAndDispose())];

        CollectHostGarbage();
        // The second pass collects what became free only when the finalizers of the first had run.
        CollectHostGarbage();

        Assert.DoesNotContain(environments, env => env.IsAlive);
    }

    [Theory]
    [InlineData("GetApiLevel", 18, "expect lib version 19, but got 18")]
    [InlineData("CreateJSEngine", 0, "create jsengine fail")]
    public void An_unfit_library_is_refused(string entryPoint, int answer, string message)
    {
        // The proxy unboxes an answer to the method's exact return type, so the null engine must
        // be a boxed nint and the API level a boxed int.
        AlteredLibrary.Plug(new() { [entryPoint] = _ => answer == 0 ? (nint)0 : (object)answer });
        Assert.Equal(message, Assert.Throws<InvalidProgramException>(() => NewEnv()).Message);
    }

    [Theory]
    [InlineData(0, 0, 0, "init log csharp events timer promises polyfill cjsload modular")]
    [InlineData(1, 1, 0, "init log csharp events timer promises nodepatch cjsload modular")]
    [InlineData(2, 1, 1, "init log csharp events dispose polyfill cjsload modular")]
    public void The_bootstrap_depends_on_the_engine_and_on_who_owns_it(int backend, int runtime, int context, string modules)
    {
        // Only the reported backend number changes. The engine underneath is real V8 in each row,
        // also where an external one is asked for.
        AlteredLibrary.Plug(new()
        {
            ["GetLibBackend"] = _ => backend,
            ["CreateJSEngineWithExternalEnv"] = real => real.CreateJSEngine(),
        });

        using var env = new JsEnv(Modules, runtime, context);

        // The loader notes each read in order, so this checks the sequence of the bootstrap as
        // well as its choice of modules.
        Assert.Equal(modules, string.Join(' ', Modules.Read.Select(Path.GetFileNameWithoutExtension)));
        Assert.Equal(context != 0, env.OnDispose is not null);
    }

    [Fact]
    public void A_failed_bootstrap_frees_the_slot()
    {
        var broken = new TextLoader();
        broken.Add("ivesta/timer.mjs", "throw new Error('no timers')");
        // Touching Env creates it first, so the next free slot is the one after it. The failed
        // environment takes that slot and must give it back.
        int next = Env.Index + 1;

        Assert.Contains("no timers", Assert.Throws<ScriptException>(() => new JsEnv(broken)).Message);
        Assert.Equal(next, NewEnv().Index);
    }

    /// <summary>
    /// Kept out of line so that no local in the test's own frame still refers to the environment
    /// when garbage is collected.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference UseAndDispose()
    {
        using var env = new JsEnv();
        Spot.Bind(env);
        env.Eval("const { Spot } = csharp.Tava.Tests.Scripts; Spot.Kept = Spot.Kept;");
        env.Eval<Func<Sample, Sample>>("sample => sample")(new Sample());
        env.Eval<JSObject>("({})");
        return new WeakReference(env);
    }

    /// <summary>
    /// Kept out of line so that the sample's last strong reference on the host's side ends with
    /// this call.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference GiveToCalls()
    {
        var sample = new Sample();
        Give("given", sample);
        Assert.Equal("Sample,object", Run("[T.Sample.Kind(given), T.Sample.FirstFit(given)]"));
        return new WeakReference(sample);
    }

    /// <summary>
    /// The value lives only inside this call, which must not be inlined, or the caller's frame
    /// might hold it during the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void Drop<T>(string code) => Assert.NotNull(Env.Eval<T>(code));
}
