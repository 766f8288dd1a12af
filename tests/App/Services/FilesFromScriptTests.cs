/*
 * Runs the host's file API from scripts and checks the answers against the files on disk. Each
 * test opens an AppStage, and those that use scripts run Helpers first, which puts the API, the
 * root folder and an answers array on globalThis; scripts push what they get into answers and the
 * C# side reads it back. Calls that finish before they return are checked at once, while work on
 * the pool is awaited by stepping frames until its result shows. Two tests dispose or reset the
 * script environment to see which callbacks still run.
 */
using Brix;
using TavaFramework;

namespace Tava.Tests.App;

public sealed class FilesFromScriptTests
{
    /// <summary>
    /// The names go on globalThis so that scripts in later Run calls find them. The root is the
    /// folder that the C# side reaches as stage.Data.PathOf("files"). A host list offers Count and
    /// get_Item, so list copies it into a script array on which join and length work.
    /// </summary>
    private const string Helpers = """
        globalThis.fs = csharp.TavaFramework.FileSystemManager;
        globalThis.root = fs.getUserDataPath() + '/files';
        globalThis.list = hostList => Array.from({ length: hostList.Count }, (_, i) => hostList.get_Item(i));
        globalThis.answers = [];
        """;

    [Fact]
    public void A_script_writes_reads_lists_and_measures_files()
    {
        using var stage = new AppStage();
        stage.Step();
        stage.Run(Helpers);
        // Making a folder that exists and unlinking a file that does not must both pass without
        // raising, and the second write to a.txt must replace the longer text.
        stage.Run("""
            fs.mkdirSync(root + '/inner/deeper');
            fs.mkdirSync(root + '/inner');
            fs.writeFileSync(root + '/inner/not-counted.txt', 'in a folder inside');
            fs.writeFileSync(root + '/a.txt', 'a longer text');
            fs.writeFileSync(root + '/a.txt', 'abc');
            fs.appendFileSync(root + '/b.txt', 'héllo');
            fs.appendFileSync(root + '/b.txt', '!');
            fs.unlinkSync(root + '/never.txt');
            answers.push(fs.accessSync(root + '/a.txt'), fs.accessSync(root), fs.readFileSync(root), fs.readFileSync(root + '/b.txt'));
            answers.push(fs.statSync(root), fs.statSync(root + '/a.txt'), fs.statSync(root + '/none'), list(fs.readdirSync(root)).join());
            fs.writeFileBufferAsync(root + '/a.txt', new Uint8Array([1, 2, 3, 4, 5]).buffer, done =>
              fs.statAsync(root, true, size => answers.push(done, size)));
            fs.readFileAsync(root + '/none.txt', text => answers.push(`[${text}]`));
            fs.readdirAsync(root + '/inner', names => answers.push(list(names).length));
            """);
        // Eight answers are pushed at once and four come later: two from the write with its nested
        // stat, one from the read and one from the listing.
        stage.StepUntil("answers.length === 12");

        // The folder first measures 10 bytes: 3 for 'abc' and 7 for 'héllo!', whose é takes two in
        // UTF-8; the file inside inner adds nothing. With a.txt rewritten as five bytes it
        // measures 12. The last four answers have no fixed order, so they are sorted as text.
        Assert.Equal(
            "true,false,,héllo!,10,0,0,a.txt,b.txt,1,12,[],true",
            stage.Eval<string>("answers.slice(0, 8).concat(answers.slice(8).sort()).join()"));
        Assert.Equal([1, 2, 3, 4, 5], File.ReadAllBytes(stage.Data.PathOf("files/a.txt")));
    }

    [Fact]
    public void Testing_renaming_deleting_and_making_a_folder_call_back_before_they_return()
    {
        using var stage = new AppStage();
        stage.Run(Helpers);
        stage.Run("""
            const told = what => ok => answers.push(`${what} ${ok}`);
            fs.mkdirASync(root, told('mkdir'));
            fs.writeFileSync(root + '/a.txt', 'a');
            fs.renameAsync(root + '/a.txt', root + '/b.txt', told('rename'));
            fs.accessAsync(root + '/b.txt', told('access'));
            fs.unlinkASync(root + '/b.txt', told('unlink'));
            fs.accessAsync(root + '/b.txt', told('access'));
            """);

        // No frame is stepped before this check, so a callback put off to a later frame would be
        // missing from the list.
        Assert.Equal("mkdir true,rename true,access true,unlink true,access false", stage.Eval<string>("answers.join()"));
    }

    [Fact]
    public void Without_a_script_environment_only_unlinking_calls_back_at_once()
    {
        using var stage = new AppStage();
        string folder = stage.Data.PathOf("files");
        File.WriteAllText(stage.Data.PathOf("a.txt"), "a");
        JsEnvManager.Instance.Dispose();
        List<string> called = [];

        FileSystemManager.mkdirASync(folder, ok => called.Add("mkdir"));
        FileSystemManager.accessAsync(folder, ok => called.Add("access"));
        FileSystemManager.renameAsync(stage.Data.PathOf("a.txt"), stage.Data.PathOf("b.txt"), ok => called.Add("rename"));
        FileSystemManager.unlinkASync(stage.Data.PathOf("b.txt"), ok => called.Add($"unlink {ok}"));

        Assert.Equal(["unlink True"], called);
        // The folder must be there although the callback of mkdir stayed silent.
        Assert.True(Directory.Exists(folder) && !File.Exists(stage.Data.PathOf("b.txt")));
    }

    [Fact]
    public void Work_on_the_pool_that_ends_after_a_reset_calls_back_into_neither_environment()
    {
        using var stage = new AppStage();
        stage.Run(Helpers);
        // The callback logs instead of pushing, because answers goes away with the old environment
        // while the stage keeps its messages.
        stage.Run("fs.mkdirSync(root); fs.writeFileAsync(root + '/a.txt', 'written', ok => console.log(`called back ${ok}`));");
        JsEnvManager.Instance.ResetJSEnv();

        // The callback would come in the frame after the file is written; a few more leave room for a slow pool thread.
        string written = stage.Data.PathOf("files/a.txt");
        // The text is compared too, since a file can exist before its content is in it.
        stage.StepUntil(() => File.Exists(written) && File.ReadAllText(written) == "written");
        stage.Step(10);
        Assert.DoesNotContain(stage.Messages, line => line.StartsWith("called back", StringComparison.Ordinal));
        stage.AssertNoErrors();
    }

    [Theory]
    [InlineData("fs.renameSync(root + '/a.txt', root + '/b.txt')")]
    [InlineData("fs.renameSync(root + '/gone.txt', root + '/c.txt')")]
    [InlineData("fs.readdirSync(root + '/gone')")]
    [InlineData("fs.renameAsync(root + '/a.txt', root + '/b.txt', ok => answers.push(ok))")]
    [InlineData("fs.unlinkASync(root + '/inner', ok => answers.push(ok))")]
    [InlineData("fs.writeFileSync(root + '/inner', 'c')")]
    public void A_failed_file_operation_raises_into_the_script_and_changes_nothing(string call)
    {
        using var stage = new AppStage();
        stage.Run(Helpers);
        stage.Run("fs.mkdirSync(root + '/inner'); fs.writeFileSync(root + '/a.txt', 'a'); fs.writeFileSync(root + '/b.txt', 'b');");

        Assert.Throws<Ivesta.ScriptException>(() => stage.Run(call));
        // Both files keep their text, and the empty answers show that the two calls which take a
        // callback raised instead of calling it.
        Assert.Equal(("a", "b", 0), (stage.Eval<string>("fs.readFileSync(root + '/a.txt')"),
            stage.Eval<string>("fs.readFileSync(root + '/b.txt')"), stage.Eval<int>("answers.length")));
        Assert.True(Directory.Exists(stage.Data.PathOf("files/inner")));
    }

    [Theory]
    [InlineData("writeFileAsync(root + '/gone/c.txt', 'c'", "Could not find a part of the path '{0}/gone/c.txt'.")]
    [InlineData("appendFileAsync(root + '/inner', 'c'", "'{0}/inner' is a folder, not a file.")]
    [InlineData("writeFileBufferAsync(root + '/inner', new ArrayBuffer(1)", "'{0}/inner' is a folder, not a file.")]
    [InlineData("readdirAsync(root + '/gone'", "Could not find a part of the path '{0}/gone'.")]
    public void A_failed_operation_on_the_pool_is_one_line_naming_it_and_never_calls_back(string call, string reason)
    {
        using var stage = new AppStage();
        stage.Run(Helpers);
        stage.Run("fs.mkdirSync(root + '/inner');");
        stage.ClearLog();

        // The inline call leaves its bracket open so that the callback can be added here as the
        // last argument.
        stage.Run($"fs.{call}, ok => answers.push(ok));");
        stage.StepUntil(() => stage.Errors.Count > 0);
        // A wrong callback might come after the error is logged, so a few more frames give it time
        // to show.
        stage.Step(3);

        // The text before the bracket is the operation's name, such as writeFileAsync, which the
        // logged line must carry.
        string operation = call[..call.IndexOf('(')];
        string root = stage.Data.PathOf("files");
        Assert.Equal(
            $"IOException: {operation} failed: {string.Format(reason, root)}",
            Assert.Single(stage.Log, entry => entry.Kind == LogKind.Failure).ToString());
        Assert.Equal(0, stage.Eval<int>("answers.length"));
        Assert.Equal([], Directory.GetFileSystemEntries(stage.Data.PathOf("files/inner")));
    }
}
