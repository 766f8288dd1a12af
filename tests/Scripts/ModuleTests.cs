/*
 * Checks how script modules are loaded, cached and reported when they fail. A test puts module
 * texts under paths in Modules, then has Env execute one by path and reads a named export or the
 * whole namespace. Modules see the host through the csharp import or through values passed with
 * Give. Where timers or rejected promises matter, Tick must run before Stage is asked for errors.
 */
using Ivesta;

namespace Tava.Tests.Scripts;

public sealed class ModuleTests : ScriptTest
{
    [Fact]
    public void A_module_runs_once_until_the_cache_is_cleared_and_its_exports_are_looked_up_each_time()
    {
        // The counter in globalThis outlives the module, so it shows how often the body ran, while
        // n starts again at 1 whenever the body runs.
        Modules.Add("lib/count.mjs",
            "globalThis.runs = (globalThis.runs ?? 0) + 1; export let n = 1; export const bump = () => n++;");
        Modules.Add("game/main.mjs",
            "import csharp from 'csharp'; export * from '../lib/count.mjs'; export default csharp.System.Math.Sqrt(9);");

        Assert.Equal(3, Env.ExecuteModule<int>("game/main.mjs", "default"));
        // Raises n from 1 to 2 inside count.mjs. The next read goes through main.mjs, so it sees 2
        // only if the re-export is a live binding and count.mjs was not run again.
        Env.ExecuteModule<Action>("lib/count.mjs", "bump")();
        Assert.Equal((2, 1), (Env.ExecuteModule<int>("game/main.mjs", "n"), Env.Eval<int>("runs")));
        Assert.Same(Env.ExecuteModule<JSObject>("game/main.mjs"), Env.ExecuteModule<JSObject>("game/main.mjs"));
        Assert.Throws<ArgumentException>(() => Env.ExecuteModule<int>("game/main.mjs"));
        Assert.Contains("no export named nothing",
            Assert.Throws<ScriptException>(() => Env.ExecuteModule<int>("game/main.mjs", "nothing")).Message);

        // Clearing drops the module instances but not the globals: n is back at 1, while runs goes
        // from 1 to 2.
        JsEnv.ClearAllModuleCaches();
        Assert.Equal((1, 2), (Env.ExecuteModule<int>("game/main.mjs", "n"), Env.Eval<int>("runs")));
    }

    /// <summary>
    /// The two modules form a cycle. a.cjs sets name before it requires b, so b reads 'a' from
    /// exports that are still incomplete and appends Abs(-1), giving "a1". The quote and backslash
    /// in the path check that it is escaped wherever it is put into script text.
    /// </summary>
    [Fact]
    public void CommonJS_modules_require_each_other_and_can_be_imported()
    {
        Modules.Add("it's\\old/a.cjs", "exports.name = 'a'; exports.other = require('./b').seen;");
        Modules.Add("it's\\old/b.cjs",
            "module.exports = { seen: require('./a.cjs').name + require('csharp').System.Math.Abs(-1) }; // end");
        Modules.Add("main.mjs", """import a from "it's\\old/a.cjs"; export const other = a.other;""");

        Assert.Equal("a1", Env.ExecuteModule<string>("main.mjs", "other"));
        // The source of b.cjs alone is longer than 76 characters, so the resolved content cannot
        // contain it in full. The search text has the quote and the backslash escaped, as the path
        // must appear within a script string.
        Assert.Equal(76, Env.ResolveModuleContent("it's\\old/b.cjs", out _)!.Replace(@"it\'s\\old/b.cjs", "{0}").Length);
    }

    /// <summary>
    /// The patterns are regular expressions matched against the exception's message. In "let = =
    /// 1;" the second equals sign is the seventh character, so 2:7 and 1:7 show that positions
    /// count from the module's own text, even on its first line.
    /// </summary>
    [Theory]
    [InlineData("import './gone.mjs';", "module not found: gone.mjs, imported by main.mjs")]
    [InlineData("import '../../gone.mjs';", "module not found: \\.\\./\\.\\./gone.mjs, imported by main.mjs")]
    [InlineData("\n\nlet = = 1;", "SyntaxError(.|\n)*main.mjs:3")]
    [InlineData("\nnull.x;", "TypeError(.|\n)*main.mjs:2")]
    [InlineData("throw 'plain';", "plain")]
    [InlineData("import { nothing } from 'csharp';", "nothing(.|\n)*main.mjs:1")]
    [InlineData("import './unreadable.mjs';", "resolve module unreadable.mjs error: it's\\\\ a\nmess")]
    [InlineData("ivesta.require('broken.cjs');", "^SyntaxError: broken.cjs:2:7: Unexpected token '='")]
    [InlineData("ivesta.require('first.cjs');", "^SyntaxError: first.cjs:1:7: Unexpected token '='")]
    [InlineData("ivesta.require('gone');", "module not found: gone")]
    [InlineData("env.ExecuteModule('main.mjs');", "its own top level is running")]
    public void A_module_that_fails_says_where_and_is_reported_once(string text, string pattern)
    {
        Modules.Add("main.mjs", text);
        Modules.Add("unreadable.mjs", () => throw new IOException("it's\\ a\nmess"));
        Modules.Add("broken.cjs", "let fine;\nlet = = 1;");
        Modules.Add("first.cjs", "let = = 1;");
        Give("env", Env);

        // The second attempt must fail with the same message, not find a half-loaded module in the
        // cache.
        for (int attempt = 0; attempt < 2; attempt++)
            Assert.Matches(pattern, Assert.Throws<ScriptException>(() => Env.ExecuteModule("main.mjs")).Message);

        // The failure has already reached the caller as an exception, so a tick must not report it
        // again as an unhandled rejection.
        Tick();
        Stage.AssertNoErrors();
        Assert.Equal(2, Env.Eval<int>("1 + 1"));
    }

    [Fact]
    public void A_module_may_have_the_host_ask_for_one_that_is_still_being_imported()
    {
        Modules.Add("main.mjs", "import './middle.mjs'; export const done = 1;");
        // Runs while main.mjs is still waiting for it. It asks for itself and then for other.mjs,
        // which imports the unfinished main.mjs. Errors are swallowed here; what counts is that
        // both modules can be read afterwards.
        Modules.Add("middle.mjs", "for (const name of ['middle.mjs', 'other.mjs']) try { env.ExecuteModule(name); } catch {}");
        Modules.Add("other.mjs", "import './main.mjs'; export const done = 2;");
        Give("env", Env);

        Assert.Equal((1, 2), (Env.ExecuteModule<int>("main.mjs", "done"), Env.ExecuteModule<int>("other.mjs", "done")));
    }

    [Theory]
    [InlineData("throw new Error('thrown');", "thrown")]
    [InlineData("const = 1;", "Unexpected token")]
    [InlineData("import './gone.mjs';", "module not found")]
    [InlineData("await 0; throw new Error('thrown');", "thrown")]
    public void The_failure_of_a_dynamic_import_is_never_lost(string text, string message)
    {
        Modules.Add("broken.mjs", text);

        // The promise is dropped, so the tick has to report its rejection, exactly once.
        Env.Eval("import('broken.mjs')");
        Tick();

        Assert.Contains(message, Assert.Single(Stage.Errors));
    }

    [Fact]
    public void A_module_may_await_at_its_top_level()
    {
        Modules.Add("late.mjs", "export default 5;");
        Modules.Add("main.mjs",
            "await new Promise(go => setTimeout(go, 10)); export const value = (await import('./late.mjs')).default;");
        Modules.Add("failing.mjs", "await new Promise(go => setTimeout(go, 10)); throw new Error('too late');");

        // Does not throw, because the module is still waiting for its timer; the later error can
        // surface only through Stage.
        Env.ExecuteModule("failing.mjs");
        Assert.Contains("has not finished",
            Assert.Throws<ScriptException>(() => Env.ExecuteModule<int>("main.mjs", "value")).Message);
        Tick();

        Assert.Equal(5, Env.ExecuteModule<int>("main.mjs", "value"));
        Assert.Contains("too late", Assert.Single(Stage.Errors));
    }
}
