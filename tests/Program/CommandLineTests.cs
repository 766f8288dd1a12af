namespace Tava.Tests.Program;

public sealed class CommandLineTests
{
    [Theory]
    [InlineData(2, "'--fast' is not an option", "--fast")]
    [InlineData(2, "--frames needs a value", "--frames")]
    [InlineData(2, "--scene needs a value", "--scene", "--headless")]
    [InlineData(2, "not '-1'", "--frames", "-1")]
    [InlineData(2, "not '0x720'", "--size", "0x720")]
    [InlineData(2, "no folder 'nowhere'", "--content", "nowhere")]
    [InlineData(1, "no display")]
    [InlineData(1, "'/dev/null/data' cannot be written", "--headless", "--data", "/dev/null/data")]
    [InlineData(1, "NoSuchScene", "--headless", "--scene", "NoSuchScene")]
    [InlineData(1, "screenshot cannot be written", "--headless", "--frames", "1", "--screenshot", "nowhere/f.png")]
    public void What_cannot_be_done_is_told_in_one_line_and_an_exit_code(int exitCode, string reason, params string[] arguments)
    {
        using var program = new RunningProgram(arguments);

        Assert.Equal(exitCode, program.WaitForExit());
        Assert.Contains(reason, Assert.Single(program.Errors));
    }

    [Fact]
    public void A_driver_without_OpenGL_3_3_is_told_in_one_line()
    {
        using var program = new RunningProgram(["--headless"], environment: new() { ["MESA_GL_VERSION_OVERRIDE"] = "2.1" });

        Assert.Equal(1, program.WaitForExit());
        Assert.Contains("OpenGL 3.3", Assert.Single(program.Errors));
    }

    [Fact]
    public void The_start_up_scene_named_as_the_scene_is_loaded_once()
    {
        using var program = RunningProgram.Headless("--scene", "Boot", "--frames", "2");

        program.AssertCleanExit();
    }

    [Fact]
    public void A_run_ends_after_its_frames_which_come_no_faster_than_sixty_a_second()
    {
        using var program = Headless("Reporting", "--frames", "61");

        program.AssertCleanExit();
        string[] words = program.Output.Single(line => line.StartsWith("ended after")).Split(' ');
        Assert.Equal("61", words[2]);
        Assert.True(double.Parse(words[4]) > 0.99);
    }

    [Fact]
    public void An_unhandled_failure_lets_the_frames_go_on_but_fails_the_run()
    {
        using var program = Headless("Failing", "--frames", "3");

        Assert.Equal(1, program.WaitForExit());
        Assert.Equal(3, program.Errors.Count(line => line.Contains("The scene is broken.")));
    }

    [Fact]
    public void A_script_runs_after_start_up_and_a_timer_that_throws_fails_the_run_but_stops_no_other()
    {
        using var program = WithScript("main.mjs", "--frames", "30");

        Assert.Equal(1, program.WaitForExit());
        Assert.Contains("answer 42", program.Output);
        Assert.Contains(program.Errors, line => line.Contains("timer broke"));
        Assert.Contains(program.Errors, line => line.Contains("broken (script:main.mjs:4"));
    }

    [Fact]
    public void An_exception_that_a_script_writes_down_is_in_the_log_and_fails_no_run()
    {
        using var program = WithScript("exception.mjs", "--frames", "3");

        Assert.Equal(0, program.WaitForExit());
        Assert.Equal("IOException: the deck is lost", Assert.Single(program.Errors));
        Assert.Contains("after the exception", program.Output);
    }

    [Fact]
    public void The_program_reaches_its_classes_through_the_generated_bindings()
    {
        using var program = WithScript("bound.mjs", "--frames", "3");

        program.AssertCleanExit();
        Assert.Contains("manager: undefined undefined function", program.Output);
    }

    [Fact]
    public void A_script_that_does_not_compile_stops_the_start_and_says_where()
    {
        using var program = WithScript("broken.mjs");

        Assert.Equal(1, program.WaitForExit());
        Assert.Contains("SyntaxError", program.Errors[0]);
        Assert.Contains(program.Errors, line => line.Contains("broken.mjs:2"));
    }

    [Theory]
    [InlineData("INT")]
    [InlineData("TERM")]
    public void A_signal_quits_cleanly(string signal)
    {
        using var program = Headless("Reporting", "--screenshot", "last.png");
        program.WaitForOutput("screen 1280x720");

        program.Signal(signal);

        program.AssertCleanExit();
        program.WaitForOutput("ended after");
        Assert.Equal(1280, Snapshot.Load(program.Data.PathOf("last.png")).Width);
    }

    [Theory]
    [InlineData("INT")]
    [InlineData("TERM")]
    public void A_signal_interrupts_a_script_that_never_ends_and_the_program_quits_as_it_should(string signal)
    {
        using var program = WithScript("endless.mjs", "--screenshot", "last.png");
        program.WaitForOutput("looping");

        program.Signal(signal);

        // A run of a script that was cut off has failed, and says so; it still ends as any other does.
        Assert.Equal(1, program.WaitForExit());
        Assert.Contains("ScriptException: Error: The script was interrupted.", program.Errors);
        Assert.Equal(1280, Snapshot.Load(program.Data.PathOf("last.png")).Width);
    }

    [Fact]
    public void A_second_signal_ends_a_program_that_host_code_holds_up()
    {
        using var files = new TemporaryFolder();
        string script = files.Write("stuck.mjs", """
            import csharp from 'csharp';
            setTimeout(() => {
              console.log('stuck');
              csharp.System.Threading.Thread.Sleep(600000);
            });
            """);
        using var program = RunningProgram.Headless("--script", script);
        program.WaitForOutput("stuck");

        program.Signal("TERM");
        // Two signals close together can arrive as one, so the second is repeated until the program has gone.
        program.WaitUntil(() =>
        {
            program.Signal("TERM");
            Thread.Sleep(100);
            return program.HasExited;
        }, "end on a second signal");

        Assert.Equal(143, program.WaitForExit());
    }

    [Fact]
    public void A_signal_quits_soon_whatever_a_page_makes_the_program_paint()
    {
        using var files = new TemporaryFolder();
        string page = files.Write("gradients.html", string.Concat(Enumerable.Range(0, 3000).Select(i => FormattableString.Invariant(
            $"<div style='position: absolute; width: {1000 + i}px; height: {700 + i % 7}px; background: linear-gradient({30 + i / 100.0}deg, red, blue)'></div>"))));
        string script = files.Write("open.mjs", $$"""
            import csharp from 'csharp';
            import ivesta from 'ivesta';
            const { Vexil } = csharp.com.vexil;
            const env = csharp.TavaFramework.JsEnvManager.Instance.GetJSEnv();
            ivesta.genericMethod(csharp.Ivesta.JsEnv, 'UsingAction', csharp.System.Int32, csharp.System.String, csharp.System.Int32).call(env);
            const options = new Vexil.Options();
            options.onLoadComplete = () => console.log('page loaded');
            Vexil.Init(options);
            Vexil.LoadUrl({{System.Text.Json.JsonSerializer.Serialize(page)}});
            """);
        using var program = RunningProgram.Headless("--script", script);
        program.WaitForOutput("page loaded");
        Thread.Sleep(TimeSpan.FromSeconds(1));

        AssertQuitsSoonAfterTerm(program, () => program.WaitForExit());
    }

    [Fact]
    public void A_signal_quits_soon_while_a_script_waits_for_a_server_that_sends_a_byte_a_second()
    {
        using var server = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        server.Start();
        using var stop = new CancellationTokenSource();
        var asked = new TaskCompletionSource();
        _ = Task.Run(async () =>
        {
            using System.Net.Sockets.TcpClient client = await server.AcceptTcpClientAsync(stop.Token);
            asked.SetResult();
            System.Net.Sockets.NetworkStream stream = client.GetStream();
            foreach (byte each in "HTTP/1.1 200 OK\r\nContent-Length: 2\r\n\r\nok"u8.ToArray())
            {
                await stream.WriteAsync(new[] { each }, stop.Token);
                await Task.Delay(TimeSpan.FromSeconds(1), stop.Token);
            }
        });
        using var data = new TemporaryFolder();
        data.Write("appsettings.json", """{ "Http": { "TimeoutSeconds": 60 } }""");
        string url = $"http://127.0.0.1:{((System.Net.IPEndPoint)server.LocalEndpoint).Port}/slow";
        string script = data.Write("ask.mjs", $$"""
            import csharp from 'csharp';
            const { HttpRequest, HttpMethod } = csharp.TavaFramework;
            console.log('asking');
            const answer = HttpRequest.SendHttpRequest(HttpMethod.eGetMethod, '{{url}}', '', '', '', '');
            console.log(`answered ${answer.Code}`);
            """);
        using var program = new RunningProgram(["--headless", "--script", script], data: data);
        program.WaitForOutput("asking");
        program.WaitUntil(() => asked.Task.IsCompleted, "connect to the server");

        AssertQuitsSoonAfterTerm(program, program.AssertCleanExit);

        // The request that was broken off failed as any other does, and the script went on to its end.
        Assert.Contains("answered 0", program.Output);
        stop.Cancel();
    }

    [Fact]
    public void The_game_s_own_lines_reach_the_terminal_and_the_log_files_without_the_passwords_of_their_addresses()
    {
        using var files = new TemporaryFolder();
        string script = files.Write("secrets.mjs", """
            import csharp from 'csharp';
            console.log("script log http://bob:s3cret@host/a");
            console.error("script error //bob:it's s3cret@host/b");
            csharp.Brix.EngineConsole.Warn('engine warning http://bob:s3cret"x@host/c');
            setTimeout(() => { throw new Error('thrown http://bob:s3cret@host/d'); }, 0);
            """);
        using var program = RunningProgram.Headless("--script", script, "--frames", "30");

        Assert.Equal(1, program.WaitForExit());
        Assert.Contains("script log http://***@host/a", program.Output);
        Assert.Contains(program.Errors, line => line.Contains("script error //***@host/b"));
        Assert.Contains(program.Errors, line => line.Contains("engine warning http://***@host/c"));
        Assert.Contains(program.Errors, line => line.Contains("thrown http://***@host/d"));
        string logs = string.Concat(Directory.EnumerateFiles(program.Data.Path, "*", SearchOption.AllDirectories)
            .Where(file => file.Contains("log", StringComparison.OrdinalIgnoreCase)).Select(File.ReadAllText));
        Assert.DoesNotContain("s3cret", string.Join('\n', [.. program.Output, .. program.Errors, logs]));
    }

    // Ten times the second that a quit may take, so that a busy machine passes too.
    private static void AssertQuitsSoonAfterTerm(RunningProgram program, Action ending)
    {
        long signalled = System.Diagnostics.Stopwatch.GetTimestamp();
        program.Signal("TERM");
        ending();
        Assert.InRange(System.Diagnostics.Stopwatch.GetElapsedTime(signalled).TotalSeconds, 0, 10);
    }

    // No scene follows the start-up scene.
    private static RunningProgram WithScript(string name, params string[] arguments)
    {
        string script = Path.Combine(RunningProgram.TestContent, "scripts", name);
        return RunningProgram.Headless(["--content", RunningProgram.TestContent, "--script", script, .. arguments]);
    }

    private static RunningProgram Headless(string scene, params string[] arguments) =>
        RunningProgram.Headless(["--content", RunningProgram.TestContent, "--scene", scene, .. arguments]);
}
