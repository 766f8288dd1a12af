using System.Globalization;
using Brix;
using com.vexil;
using Tava.Platform.Pages;

namespace Tava.Tests.Pages;

public sealed class ScriptTests : IDisposable
{
    private readonly SteppedWorkClock _clock = new();
    private readonly PageStage _stage;

    public ScriptTests() => _stage = new(TimeSpan.FromMilliseconds(300), SpendOnSlot, _clock);

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_script_builds_reads_and_changes_its_page()
    {
        _stage.Open("""
            <body style="margin: 0"><div id=list class="a b"><p>one</p></div><input id=field value=7>
            <script>
            const list = document.getElementById('list');
            const item = document.createElement('p');
            item.textContent = 'two';
            list.appendChild(item);
            list.insertBefore(document.createElement('span'), list.firstChild);
            list.removeChild(list.querySelector('span'));
            list.classList.add('c');
            list.classList.remove('a');
            list.classList.toggle('d');
            list.setAttribute('data-x', '5');
            item.style.width = '50px';
            item.style.height = '10px';
            const box = item.getBoundingClientRect();
            list.innerHTML += '<b>three</b>';
            host.send([document.querySelectorAll('#list p, #list b').length, list.className, list.getAttribute('data-x'),
              box.width, box.height, document.getElementById('field').value, list.textContent].join('|'));
            </script>
            """);

        _stage.AwaitHeard("3|b c d|5|50|10|7|onetwothree");
        _stage.AssertNoErrors();
    }

    [Fact]
    public void Events_reach_listeners_and_attributes_in_order_and_the_host_reaches_the_page()
    {
        int window = _stage.Open("""
            <body style="margin: 0"><div id=outer onclick="log.push('outer ' + event.target.id)">
            <button id=turned style="position: absolute; left: 50px; top: 40px; width: 100px; height: 40px; transform: rotate(90deg)"></button>
            </div>
            <script>
            window.log = [];
            document.getElementById('turned').addEventListener('click', event => log.push('button ' + event.target.id));
            window.addEventListener('load', () => log.push('load'));
            setTimeout(() => log.push('timeout'), 50);
            const cleared = setTimeout(() => log.push('cleared'), 50);
            setTimeout(() => clearTimeout(cleared), 0);
            requestAnimationFrame(() => log.push('frame'));
            for (const type of ['message', 'rpcmessage', 'orvellemessage', 'orvelledata'])
              window.addEventListener(type, event => log.push(`${type} ${event.data}`));
            window.addEventListener('message', event => event.data === 'end' && host.send(log.join()));
            </script>
            """);
        _stage.StepFor(0.2);

        // Turned on its centre, the button covers this point, which it would not cover upright.
        _stage.ClickPage(100, 100);
        Vexil.OnRpcMessage(window, "rpc");
        Vexil.OnOrvelleMessage(window, "orvelle");
        Vexil.SendMessage(window, "end");
        _stage.StepUntil(() => _stage.Heard.Count > 0);

        string[] log = _stage.Heard[0].Split(',');
        Assert.Equal(["frame", "load", "timeout"], log[..3].Order());
        Assert.Equal(["button turned", "outer turned", "rpcmessage rpc", "orvellemessage orvelle", "message end"], log[3..]);
        _stage.AssertNoErrors();
    }

    [Fact]
    public unsafe void Data_from_the_host_reaches_the_page_as_its_very_bytes()
    {
        int window = _stage.Open("""
            <script>addEventListener('orvelledata', event => host.send(`${event.data.constructor.name} ${event.source} ${event.data.join()}`))</script>
            """);
        byte[] data = [0, 1, 127, 128, 200, 255, 0xE2, 0x82, 0xAC];
        fixed (byte* bytes = data)
            Vexil.OnOrvelleData(window, (nint)bytes, data.Length);
        _stage.AwaitHeard($"Uint8Array null {string.Join(',', data)}");
    }

    [Fact]
    public void A_timer_runs_in_the_frame_that_reaches_its_time_although_frame_times_are_rounded()
    {
        int window = _stage.Open("<script>window.onmessage = () => setTimeout(() => host.send('due'), 240)</script>");
        Vexil.SendMessage(window, "start");
        _stage.Step();

        // A frame of 0.24 s, as a float, is a little shorter.
        _stage.Step(1, secondsEach: 0.24);
        Assert.Equal(["due"], _stage.Heard);
    }

    // Within a frame the clock runs on in real time, which a loaded machine may stretch: the bounds leave it a second.
    [Fact]
    public void The_page_s_clock_goes_by_the_frames_in_milliseconds_and_an_animation_frame_is_handed_its_time()
    {
        int window = _stage.Open("""
            <script>
            let start;
            onmessage = event => {
              if (event.data === 'start') { start = performance.now(); return; }
              const now = performance.now();
              requestAnimationFrame(time => host.send(`${now - start} ${time - now} ${performance.now() - time}`));
            };
            </script>
            """);
        Vexil.SendMessage(window, "start");
        _stage.Step();
        _stage.Step(10, secondsEach: 0.1);
        Vexil.SendMessage(window, "end");
        _stage.Step(1, secondsEach: 0.25);
        _stage.Step();

        double[] spans = [.. Assert.Single(_stage.Heard).Split(' ').Select(span => double.Parse(span, CultureInfo.InvariantCulture))];
        // From the first frame to the last: a quarter of a second and ten tenths.
        Assert.InRange(spans[0], 1250 - 1000, 1250 + 1000);

        // The frame's time is the clock's when the frame began, this frame's or the next's.
        Assert.InRange(spans[1], -1000, 20);
        Assert.InRange(spans[2], 0, 1000);
    }

    [Fact]
    public void An_interval_keeps_its_pace_when_frames_do_not_meet_its_period()
    {
        int window = _stage.Open("<script>window.onmessage = () => setInterval(() => host.send('tick'), 100)</script>");
        Vexil.SendMessage(window, "start");
        _stage.Step();

        // Each tick comes in the first frame at or after its time, so late ticks do not push the next ones back.
        _stage.Step(100, secondsEach: 0.03);
        Assert.InRange(_stage.Heard.Count, 29, 30);
    }

    [Fact]
    public void Timers_run_by_due_time_with_their_values_and_a_cleared_one_never_runs()
    {
        _stage.Open("""
            <script>
            const log = [];
            try { setTimeout('log.push(1)', 0); } catch (error) { log.push(error.constructor.name); }
            setTimeout(() => log.push('later'), 20);
            setTimeout((a, b) => log.push(`values ${a} ${b}`), 0, 'x', 2);
            requestAnimationFrame(time => log.push(`frame ${typeof time}`));
            clearTimeout(setTimeout(() => log.push('cleared'), 0));
            setTimeout(() => log.push('sooner'), 10);
            setTimeout(() => log.push('negative'), -50);
            setTimeout(() => log.push('unreadable'), 'soon');
            setTimeout(() => log.push('endless'), Infinity);
            clearInterval(setTimeout(() => log.push('cleared as an interval'), 0));
            cancelAnimationFrame(requestAnimationFrame(() => log.push('cancelled frame')));
            let n = 0;
            const every = setInterval(() => { log.push(`tick ${++n}`); if (n === 3) clearInterval(every); }, 0);
            setTimeout(() => host.send(log.join()), 200);
            </script>
            """);
        _stage.StepFor(0.5);

        Assert.Equal(["TypeError,values x 2,frame number,negative,unreadable,endless,tick 1,tick 2,sooner,tick 3,later"], _stage.Heard);
    }

    [Fact]
    public void Cleared_timers_make_room_for_new_ones_and_a_page_holds_ten_thousand_at_once()
    {
        _stage.Open("""
            <script>
            for (let i = 0; i < 20000; i++) clearInterval(setInterval(() => {}, 1000));
            let made = 1;
            setTimeout(() => host.send('room'), 0);
            try { while (made < 20000) { setTimeout(() => {}, 1e9); made++; } } catch (e) { host.send(`${made} ${e.message}`); }
            </script>
            """);
        _stage.AwaitHeard("10000 The page has too many timers.");
        _stage.AwaitHeard("room");
    }

    [Fact]
    public void A_script_global_is_an_object_on_the_window_that_both_sides_read()
    {
        int window = Vexil.LoadUrl(_stage.Canvas.SceneObject, _stage.Files.Write("page.html", """
            <script>
            game.seen = game.wins * 2; game.name = 'page'; host.send(String(window.game.wins));
            onmessage = () => { game.name = 'renamed'; host.send(`renamed ${game.rate} ${game.who} ${game.on}`); };
            </script>
            """));
        Vexil.CreateScriptGlobal(window, "game");
        Vexil.SetScriptGlobalNumber(window, "game", "wins", 21);
        _stage.AwaitHeard("21");
        string? Text(string key) => System.Runtime.InteropServices.Marshal.PtrToStringUTF8(Vexil.GetScriptGlobalString(window, "game", key));
        string? Name() => Text("name");

        Assert.Equal(42, Vexil.GetScriptGlobalNumber(window, "game", "seen"));
        Assert.Equal("page", Name());
        Assert.False(Vexil.GetScriptGlobalBoolean(window, "game", "missing"));
        Assert.Equal(0, Vexil.GetScriptGlobalNumber(window, "game", "name"));
        Assert.Equal("", Text("missing"));
        Vexil.SetScriptGlobalNumber(window, "game", "rate", 0.1f);
        Vexil.SetScriptGlobalString(window, "game", "who", "ann");
        Vexil.SetScriptGlobalBoolean(window, "game", "on", true);
        Vexil.SendMessage(window, "rename");
        _stage.AwaitHeard("renamed 0.1 ann true");
        Assert.Equal("renamed", Name());
    }

    [Fact]
    public void Window_calls_reach_the_host()
    {
        _stage.Open("""
            <script>
            alert('hello');
            alert();
            host.send(`${confirm('yes?')} ${confirm('no?')} ${window.opener}`);
            </script>
            """);

        Assert.Equal(["alert hello", "alert ", "true false null"], _stage.Heard);
    }

    [Fact]
    public void Pages_stand_still_while_the_game_is_in_the_background()
    {
        var library = PageStage.Library;
        _stage.Open("<script>setInterval(() => host.send('tick'), 0)</script>");
        _stage.AwaitHeard("tick");

        library.VxEnterBackground();
        _stage.Heard.Clear();
        _stage.Step(10);
        Assert.Empty(_stage.Heard);

        library.VxEnterForeground();
        _stage.AwaitHeard("tick");
    }

    [Fact]
    public void A_page_moves_its_window_across_and_down()
    {
        _stage.Open("<body style='margin: 0; background: red'><script>moveTo(10, 0); moveBy(20, 7)</script>");
        _stage.Step(3);

        _stage.AssertPage(35, 12, Colour.Red);
        _stage.AssertPage(25, 12, new Colour(0, 0, 0, 1));
        _stage.AssertPage(35, 4, new Colour(0, 0, 0, 1));
    }

    [Fact]
    public void An_element_that_a_script_moves_out_of_the_document_leaves_the_page_and_an_emptied_text_takes_no_room()
    {
        int window = _stage.Open("""
            <body style="margin: 0"><div id=box style="width: 50px; height: 50px; background: red"></div><div id=text style="line-height: 20px">a</div>
            <script>
            onmessage = () => {
              document.createElement('div').append(document.getElementById('box'));
              const text = document.getElementById('text'), before = text.getBoundingClientRect().height;
              text.textContent = '';
              host.send(`${before} ${text.getBoundingClientRect().height}`);
            };
            </script>
            """);
        _stage.Step(2);
        _stage.AssertPage(25, 25, Colour.Red);

        Vexil.SendMessage(window, "move");
        _stage.Step(3);
        _stage.AssertPage(25, 25, new Colour(0, 0, 0, 1));
        Assert.Equal(["20 0"], _stage.Heard);
    }

    // The host has its fonts in whole pixels, so a size in between is rounded, and a half up.
    [Fact]
    public void Text_is_measured_in_its_size_rounded_to_whole_pixels()
    {
        _stage.Open("""
            <body style="font-family: 'Liberation Mono'"><span>aaaaaaaaaa</span><span style="font-size: 12.5px">aaaaaaaaaa</span><span style="font-size: 12.4px">aaaaaaaaaa</span>
            <script>onload = () => host.send([...document.querySelectorAll('span')].map(span => Math.round(span.getBoundingClientRect().width)).join())</script>
            """);

        _stage.AwaitHeard("108,78,72");
    }

    [Fact]
    public void A_page_reads_its_window_s_size_and_state_and_resizes_it()
    {
        _stage.Files.Write("child.html", "");
        _stage.Files.Write("closes.html", "<script>close()</script>");
        _stage.Open("""
            <script>
            const closes = open('closes.html');
            const size = () => `${innerWidth}x${innerHeight}`;
            const log = [`${size()} ${screen.width}x${screen.height} ${document.readyState} ${location.href.endsWith('/page.html')}`];
            const child = open('child.html'), wasClosed = child.closed;
            child.close();
            log.push(`${wasClosed} ${child.closed}`);
            document.addEventListener('DOMContentLoaded', () => log.push(document.readyState));
            addEventListener('load', () => {
              log.push(document.readyState);
              resizeTo(250, 150);
              setTimeout(() => {
                log.push(`${size()} ${screen.width}x${screen.height}`);
                resizeBy(-50, 20);
                setTimeout(() => { log.push(size()); resizeBy(-1000, 0); setTimeout(() => {
                  log.push(size()); resizeTo(100, 300);
                  setTimeout(() => { resizeBy(0, -1000); setTimeout(() => host.send(`${log.join(', ')}, ${size()} ${closes.closed}`), 100); }, 100);
                }, 100); }, 100);
              }, 100);
            });
            </script>
            """);

        _stage.AwaitHeard("400x300 400x300 loading true, false true, interactive, complete, 250x150 400x300, 200x170, 0x170, 100x0 true");
    }

    [Fact]
    public void Console_lines_and_uncaught_errors_reach_the_log_at_their_levels()
    {
        _stage.Open("""
            <b onclick="throw new Error('seen from an attribute')"></b>
            <script>
            console.log('seen', 1, { a: [1, 'b'] }, [null], null, undefined, 2.5);
            console.info('seen info');
            console.debug('seen debug');
            console.warn('seen warn', true);
            console.error('seen error');
            const circle = {}; circle.self = circle;
            console.log('seen', circle, Symbol('s'));
            const later = Promise.reject(new Error('seen handled')); Promise.resolve().then(() => later.catch(() => {}));
            Promise.reject(new Error('seen unhandled'));
            setTimeout(() => { throw new TypeError('seen thrown'); }, 0);
            setTimeout(() => console.log('seen after'), 0);
            setTimeout(() => document.querySelector('b').click(), 0);
            </script>
            """);
        _stage.Step(3);

        string[] lines = [.. _stage.Log.Where(entry => entry.Message.Contains("seen")).Select(entry => $"{entry.Kind} {entry.Message[(entry.Message.IndexOf("[SCRIPT] ", StringComparison.Ordinal) + 9)..]}")];
        Assert.Equal(
            [
                "Info seen 1 {\"a\":[1,\"b\"]} [null] null undefined 2.5", "Info seen info", "Info seen debug", "Warning seen warn true", "Error seen error",
                "Info seen [object] Symbol(s)", "Error Error: seen unhandled", "Error TypeError: seen thrown", "Info seen after", "Error Error: seen from an attribute",
            ],
            lines.Select(line => line.Split(" (")[0]));

        // The line names the page's own file and the line of the throw in it.
        Assert.EndsWith(" (page.html:12)", lines[7], StringComparison.Ordinal);
        Assert.EndsWith("/page.html:1)", lines[9], StringComparison.Ordinal);
    }

    [Fact]
    public void A_page_script_reaches_nothing_of_the_host()
    {
        _stage.Open("""
            <script>
            const found = [typeof csharp, typeof require, typeof host.send.Target, typeof host.rpc.Target];
            try { host.send({ toString() { throw new Error('inside'); } }); } catch (error) { found.push(String('hostException' in error)); }
            try { document.getElementById(Symbol()); } catch (error) { found.push(String('hostException' in error)); }
            host.send(found.join());
            </script>
            """);

        _stage.AwaitHeard("undefined,undefined,undefined,undefined,false,false");
    }

    [Fact]
    public void A_failing_or_endless_script_costs_its_page_alone()
    {
        _stage.Open("""
            <script>
            host.send('before');
            notDefined();
            </script><script>host.send('after'); Promise.reject(new Error('rejected once')); setInterval(() => {}, 0)</script>
            """, "failing.html");
        _stage.Step(5);
        Assert.Contains(_stage.Log, entry => entry.Message.Contains("notDefined") && entry.Message.Contains(":3"));
        Assert.Single(_stage.Log, entry => entry.Message.Contains("rejected once"));
        Assert.Equal(["before", "after"], _stage.Heard);
        _stage.ClearLog();

        // An interval that had to be stopped does not come again; the page's other timers go on.
        _stage.Open("<script>let runs = 0; setInterval(() => { if (++runs === 1) for (;;); }, 0); setTimeout(() => host.send(`later ${runs}`), 100)</script>", "endless.html");
        _stage.StepFor(1);
        Assert.Contains(_stage.Log, entry => entry.Message.Contains("stopped", StringComparison.OrdinalIgnoreCase));
        Assert.Equal(["before", "after", "later 1"], _stage.Heard);
        _stage.Open("<script>host.send('next page')</script>");
        _stage.AwaitHeard("next page");
    }

    [Fact]
    public void No_line_written_for_a_page_shows_the_password_of_an_address()
    {
        _stage.Files.Write("child.html", "");
        _stage.Open("""
            <script>
            console.log('from http://bob:s3cret@host/a');
            open('child.html?next=http://eve:s3cret@host/');
            open(`child.html?long=${'x'.repeat(20000)}`);
            throw new Error('the fetch of ftp://carl:s3cret@host/ failed');
            </script>
            """);
        _stage.Step(5);

        Assert.Contains(_stage.Log, entry => entry.Message.Contains("from http://***@host/a"));
        Assert.Contains(_stage.Log, entry => entry.Message.Contains("next=http://***@host/"));
        Assert.Contains(_stage.Log, entry => entry.Message.Contains("ftp://***@host/ failed"));
        Assert.DoesNotContain(_stage.Log, entry => entry.Message.Contains("s3cret"));

        // The line of a window opened at a long address is cut, as a script's own line would be.
        Assert.InRange(Assert.Single(_stage.Log, entry => entry.Message.Contains("long=xxx")).Message.Length, LogLimit.LongestLine, LogLimit.LongestLine + 100);
    }

    [Fact]
    public void A_page_whose_scripts_are_stopped_three_times_has_them_switched_off()
    {
        int window = _stage.Open("<script>window.onmessage = event => { host.send(event.data); for (;;); }</script>");
        bool IsOff() => _stage.Log.Any(entry => entry.Message.Contains("switched off"));
        for (int stop = 1; stop <= 3; stop++)
        {
            Assert.False(IsOff());
            Vexil.SendMessage(window, $"stop {stop}");
            _stage.StepFor(1);
        }

        Assert.True(IsOff());
        Vexil.SendMessage(window, "after");
        _stage.StepFor(0.5);
        Assert.Equal(["stop 1", "stop 2", "stop 3"], _stage.Heard);
    }

    [Fact]
    public void Many_slow_scripts_hold_up_the_game_no_longer_than_one_endless_script()
    {
        string slow = "<script>host.send('spend 50')</script>";
        _stage.Files.Write("slow.html", string.Concat(Enumerable.Repeat(slow, 60)) + "<script>host.send('all ran')</script>");
        Vexil.LoadUrl(_stage.Canvas.SceneObject, _stage.Files.PathOf("slow.html"));

        // Each frame gives the page no more than its limit, and a page that keeps taking it is stopped.
        int most = 0;
        bool IsOff() => _stage.Log.Any(entry => entry.Message.Contains("slowed, then stopped") || entry.Message.Contains("switched off"));
        for (int frames = 0; !IsOff() && frames < 10_000; frames++)
        {
            int before = _stage.Heard.Count;
            _stage.Step();
            most = Math.Max(most, _stage.Heard.Count - before);
        }

        Assert.True(IsOff());
        Assert.InRange(most, 5, 6);
        Assert.DoesNotContain("all ran", _stage.Heard);
    }

    [Fact]
    public void A_page_that_floods_the_log_has_long_lines_cut_and_the_rest_of_the_second_dropped_and_counted()
    {
        _stage.Open("""
            <script>
            console.log('long ' + 'x'.repeat(1 << 20));
            for (let i = 0; i < 1000; i++) console.log(`line ${i}`);
            setTimeout(() => console.log('a second later'), 1100);
            </script>
            """);
        _stage.StepFor(1.5);

        string[] lines = [.. _stage.Log.Select(entry => entry.Message).Where(line => line.Contains("[SCRIPT]") || line.Contains("dropped"))];
        Assert.Equal(102, lines.Length);
        Assert.InRange(lines[0].Length, 2000, 2100);
        Assert.EndsWith("… (cut from 1048581 characters)", lines[0]);
        Assert.EndsWith("line 0", lines[1]);
        Assert.EndsWith("line 98", lines[99]);
        Assert.EndsWith("The page logged more than 100 lines a second: 901 were dropped.", lines[100]);
        Assert.EndsWith("a second later", lines[^1]);
    }

    [Fact]
    public void What_a_page_may_log_is_counted_in_real_seconds_also_while_the_game_is_paused()
    {
        int window = _stage.Open("<script>for (let i = 0; i < 150; i++) console.log(`line ${i}`); window.onmessage = () => console.log('after the pause')</script>");
        try
        {
            Brix.Time.Scale = 0;
            _stage.StepFor(1.5);
            Vexil.SendMessage(window, "go");
            _stage.Step(2);
        }
        finally
        {
            Brix.Time.Scale = 1;
        }

        Assert.Contains(_stage.Log, entry => entry.Message.EndsWith("The page logged more than 100 lines a second: 50 were dropped."));
        Assert.Contains(_stage.Log, entry => entry.Message.EndsWith("after the pause"));
    }

    [Fact]
    public void A_line_of_many_megabytes_is_cut_before_the_host_takes_it_and_its_addresses_stay_masked()
    {
        _stage.Open("""
            <script>
            const big = 'x'.repeat(63 << 20);
            console.log('start', big, 'end');
            console.log('at http://bob:' + 'p'.repeat(5000) + '@host/a');
            console.log('a', 1, { b: 2 });
            </script>
            """);
        _stage.Step(3);

        string[] lines = [.. _stage.Log.Select(entry => entry.Message).Where(line => line.Contains("[SCRIPT]"))];
        Assert.Equal(3, lines.Length);
        Assert.StartsWith("start xxx", lines[0][(lines[0].IndexOf("start", StringComparison.Ordinal))..]);
        Assert.EndsWith($"… (cut from {(63 << 20) + 10} characters)", lines[0]);
        Assert.InRange(lines[0].Length, LogLimit.LongestLine, LogLimit.LongestLine + 100);
        Assert.EndsWith("at http://***… (cut from 5021 characters)", lines[1]);
        Assert.EndsWith("a 1 {\"b\":2}", lines[2]);
    }

    [Fact]
    public void A_page_logs_a_few_megabytes_at_most_and_one_line_says_when_it_stops()
    {
        _stage.Open("<script>const line = 'y'.repeat(1990); setInterval(() => { for (let i = 0; i < 150; i++) console.log(line) }, 0)</script>");
        string notice = $"The page has written {LogTotal.MostBytes >> 20} MB to the log: nothing more of it is written.";
        _stage.StepUntil(() => _stage.Log.Any(entry => entry.Message.EndsWith(notice)), secondsEach: 0.5);
        _stage.Step(20, secondsEach: 0.5);

        long written = _stage.Log.Where(entry => entry.Message.Contains("[SCRIPT]") || entry.Message.Contains("dropped"))
            .Sum(entry => (long)entry.Message.Length);
        Assert.InRange(written, LogTotal.MostBytes - 10_000, LogTotal.MostBytes + 100_000);
        Assert.EndsWith(notice, _stage.Log[^1].Message);
        Assert.Single(_stage.Log, entry => entry.Message.EndsWith(notice));
    }

    [Fact]
    public void A_page_and_the_window_it_opened_message_each_other_and_each_message_names_its_source()
    {
        _stage.Files.Write("child.html", """
            <script>
            addEventListener('message', event => host.send(`child ${event.data} ${event.source === opener}`));
            onload = () => opener.postMessage('hi');
            </script>
            """);
        int window = _stage.Open("""
            <script>
            const child = open('child.html');
            addEventListener('message', event => {
              host.send(`parent ${event.data} ${event.source === child} ${event.source === null}`);
              event.source?.postMessage(`back ${event.data}`);
            });
            </script>
            """);
        _stage.AwaitHeard("child back hi true");
        Vexil.SendMessage(window, "host");
        _stage.AwaitHeard("parent host false true");

        Assert.Equal(["parent hi true false", "child back hi true", "parent host false true"], _stage.Heard);
    }

    [Fact]
    public void A_page_opens_windows_until_the_session_is_full_and_one_more_once_another_has_closed()
    {
        _stage.Files.Write("child.html", "<script>host.send('child')</script>");
        int window = _stage.Open("""
            <script>
            // With this window, 31 children fill the session.
            const children = Array.from({ length: 32 }, () => open('child.html'));
            const opened = children.slice(0, 31);
            host.send(`${new Set(opened).size} ${opened.every(child => child !== null && !child.closed)} ${children[31]}`);
            onmessage = () => { opened[0].close(); setTimeout(() => host.send(`again ${open('child.html')?.closed}`), 100); };
            </script>
            """);
        _stage.AwaitHeard("31 true null");
        int Children() => _stage.Heard.Count(heard => heard == "child");
        for (int frame = 0; frame < 600 && Children() < 32; frame++)
            _stage.Step();

        Assert.Equal(31, Children());
        Assert.Equal(31, _stage.Log.Count(entry => entry.Message.Contains("The page opens a window at")));
        Assert.Single(_stage.Log, entry => entry.Message.Contains("Too many windows are open to open"));

        Vexil.SendMessage(window, "close one");
        _stage.AwaitHeard("again false");
        for (int frame = 0; frame < 120 && Children() < 32; frame++)
            _stage.Step();
        Assert.Equal(32, Children());
    }

    [Fact]
    public void A_page_opens_a_window_at_the_longest_address_it_may_and_not_at_one_character_more()
    {
        _stage.Files.Write("child.html", "");
        int window = _stage.Open("<script>onmessage = event => host.send(`${event.data} ${open(`child.html?${'x'.repeat(Number(event.data))}`) === null ? 'refused' : 'opened'}`)</script>");
        Vexil.SendMessage(window, "0");
        _stage.AwaitHeard("0 opened");
        string shortest = _stage.Log.Single(entry => entry.Message.Contains("The page opens a window at")).Message;
        int longest = 1 << 16, padding = longest - (shortest.Length - shortest.IndexOf(" at ", StringComparison.Ordinal) - 4);

        Vexil.SendMessage(window, $"{padding}");
        _stage.AwaitHeard($"{padding} opened");
        Vexil.SendMessage(window, $"{padding + 1}");
        _stage.AwaitHeard($"{padding + 1} refused");
        Assert.Single(_stage.Log, entry => entry.Message.Contains($"A window at an address of {longest + 1} characters was not opened."));
    }

    [Fact]
    public void The_windows_that_a_page_opens_and_opens_again_log_within_its_total()
    {
        _stage.Files.Write("child.html", "<script>const line = 'y'.repeat(1990); setInterval(() => { for (let i = 0; i < 150; i++) console.log(line) }, 0)</script>");
        _stage.Open("""
            <script>
            let children = [];
            setInterval(() => { children.forEach(child => child.close()); children = [1, 2, 3, 4].map(() => open('child.html')) }, 2000);
            </script>
            """);
        _stage.Step(120, secondsEach: 0.5);

        long written = _stage.Log.Where(entry => entry.Message.Contains("[SCRIPT]")).Sum(entry => (long)entry.Message.Length);
        Assert.InRange(written, LogTotal.MostBytes - 100_000, LogTotal.MostBytes + 100_000);
        Assert.Single(_stage.Log, entry => entry.Message.EndsWith("MB to the log: nothing more of it is written."));
    }

    [Fact]
    public void Dialogues_count_toward_what_a_page_may_log_since_the_host_logs_them_but_show_the_page_s_whole_text()
    {
        _stage.Open("""
            <script>
            alert('http://bob:s3cret@host/a');
            for (let i = 1; i < 1000; i++) alert('x'.repeat(1 << 12)); host.send(String(confirm('yes?')))
            </script>
            """);
        _stage.StepFor(1.5);

        string[] alerts = [.. _stage.Heard.Where(heard => heard.StartsWith("alert "))];
        Assert.Equal(100, alerts.Length);
        Assert.Equal("alert http://bob:s3cret@host/a", alerts[0]);
        Assert.Equal("alert " + new string('x', 1 << 12), alerts[1]);
        Assert.Equal("false", _stage.Heard[^1]);
        Assert.Contains(_stage.Log, entry => entry.Message.EndsWith("The page logged more than 100 lines a second: 901 were dropped."));
    }

    [Fact]
    public void The_hosts_work_for_a_page_counts_toward_its_share_and_a_page_held_to_it_says_so_once()
    {
        // The script takes next to nothing; the game's filling of the slot that it changes in every frame takes 50 ms.
        _stage.Open("""
            <slot id=card></slot>
            <script>const card = document.getElementById('card'); let n = 0; setInterval(() => { card.setAttribute('src', `spend 50 ${n++}`); host.send('changed'); }, 0)</script>
            """);
        int frames = 0;
        for (; frames < 2_000 && !_stage.Log.Any(entry => entry.Message.Contains("slowed, then stopped")); frames++)
            _stage.Step();

        // It waited out frames between its turns, then was stopped, and said that it was slowed once.
        Assert.InRange(frames, 1, 1_999);
        Assert.InRange(_stage.Heard.Count, 1, frames - 5);
        Assert.Single(_stage.Log, entry => entry.Message.EndsWith("it is slowed."));
        int heard = _stage.Heard.Count;
        _stage.Step(10);
        Assert.Equal(heard, _stage.Heard.Count);
    }

    [Fact]
    public void A_page_whose_changes_make_a_long_layout_every_frame_is_slowed_then_stopped_once()
    {
        // Its script takes next to nothing; laying out the paragraphs again after each change takes the time, on a machine
        // slow enough that reading the clock for each few elements costs a tenth of a millisecond.
        _clock.EachReading = TimeSpan.FromMilliseconds(0.1);
        _stage.Open($$"""
            <div>{{string.Concat(Enumerable.Repeat("<p><b>x</b> y</p>", 5_000))}}</div>
            <script>let n = 0; setInterval(() => { document.body.className = `k${n++ % 2}`; host.send('changed'); }, 0)</script>
            """);

        _stage.StepUntil(() => _stage.Log.Any(entry => entry.Message.Contains("slowed, then stopped")));
        int changes = _stage.Heard.Count;
        _stage.Step(10);
        Assert.Equal(changes, _stage.Heard.Count);
        Assert.Single(_stage.Log, entry => entry.Message.Contains("stopped"));
    }

    [Fact]
    public void A_page_that_takes_nearly_its_limit_every_frame_is_slowed_then_stopped_once_and_the_game_goes_on()
    {
        _stage.Open("<script>setInterval(() => host.send('beat'), 0)</script>", "light.html");
        _stage.Open("""
            <script>setInterval(() => { host.send('tick'); host.send('spend 250'); }, 0)</script>
            """, "heavy.html");
        int Count(string text) => _stage.Heard.Count(heard => heard == text);
        int beats = Count("beat");

        int frames = 0;
        for (; Count("tick") < 20 && !_stage.Log.Any(entry => entry.Message.Contains("slowed, then stopped")); frames++)
            _stage.Step();

        // It ran a few times, with many frames of the game between, in each of which the other page ran.
        Assert.Single(_stage.Log, entry => entry.Message.Contains("slowed, then stopped"));
        int ticks = Count("tick");
        Assert.InRange(ticks, 3, 10);
        Assert.InRange(frames, 5 * ticks, int.MaxValue);
        Assert.InRange(Count("beat") - beats, frames - 2, frames + 2);

        (ticks, beats) = (Count("tick"), Count("beat"));
        _stage.Step(10);
        Assert.Equal(ticks, Count("tick"));
        Assert.Equal(beats + 10, Count("beat"));
    }

    [Fact]
    public void A_frame_runs_its_due_timers_in_order_of_due_time_for_a_few_milliseconds_and_the_rest_wait_for_the_next()
    {
        // Each but the last costs 3 ms, so a frame runs two of them. The one that the first starts, which costs nothing, falls
        // due before the others that are left.
        int window = _stage.Open("""
            <script>
            window.onmessage = () => {
              for (const delay of [5, 1, 4, 0, 3, 2, 1])
                setTimeout(() => {
                  host.send(`t${delay}`);
                  host.send('spend 3');
                  if (delay === 0) setTimeout(() => host.send('late'), 0);
                }, delay);
            };
            </script>
            """);
        Vexil.SendMessage(window, "start");
        string[] Runs() => [.. _stage.Heard.Where(text => text.StartsWith('t') || text == "late")];
        List<int> perFrame = [];
        for (int frame = 0; frame < 10; frame++)
        {
            int runs = Runs().Length;
            _stage.Step();
            perFrame.Add(Runs().Length - runs);
        }

        Assert.Equal(["t0", "late", "t1", "t1", "t2", "t3", "t4", "t5"], Runs());
        Assert.Equal([1, 3, 2, 2, 0], perFrame[..5]);
        Assert.Single(_stage.Log, entry => entry.Message.Contains("than one frame runs"));
        _stage.AssertNoErrors();
    }

    [Fact]
    public void Ten_thousand_self_rearming_timers_cost_a_few_milliseconds_a_frame_and_a_page_beside_them_runs_every_frame()
    {
        _stage.Open("<script>setInterval(() => host.send('beat'), 0)</script>", "light.html");
        _stage.Open("""
            <script>
            for (let i = 0; i < 10000; i++) { const run = () => { host.send('timer'); host.send('spend 1'); setTimeout(run, 0); }; setTimeout(run, 0); }
            </script>
            """, "timers.html");
        int Count(string text) => _stage.Heard.Count(heard => heard == text);

        for (int frame = 0; frame < 120; frame++)
        {
            (int beats, int timers) = (Count("beat"), Count("timer"));
            _stage.Step();
            Assert.Equal(beats + 1, Count("beat"));
            Assert.InRange(Count("timer") - timers, 1, 5);
        }

        // The timers that it starts in their callbacks stay within its number, and it was never slowed.
        _stage.AssertNoErrors();
        Assert.DoesNotContain(_stage.Log, entry => entry.Message.Contains("slowed"));
        Assert.Single(_stage.Log, entry => entry.Message.Contains("than one frame runs"));
    }

    [Fact]
    public void A_page_cannot_wait_on_shared_memory_and_a_page_beside_it_goes_on()
    {
        _stage.Open("<script>setInterval(() => host.send('beat'), 0)</script>", "light.html");
        _stage.Open("""
            <script>
            host.send([typeof SharedArrayBuffer, typeof Atomics.wait].join());
            setTimeout(() => Atomics.wait(new Int32Array(new SharedArrayBuffer(4)), 0, 0, 2000), 100);
            setInterval(() => Atomics.wait(new Int32Array(4), 0, 0, 10), 0);
            </script>
            """, "waits.html");
        int beats = _stage.Heard.Count(heard => heard == "beat");

        _stage.StepFor(0.5);
        Assert.Contains("undefined,undefined", _stage.Heard);
        Assert.Contains(_stage.Log, entry => entry.Message.Contains("SharedArrayBuffer is not defined"));
        Assert.InRange(_stage.Heard.Count(heard => heard == "beat") - beats, 28, 32);
    }

    [Theory]
    [InlineData(0f, 5, 300, 300)]
    [InlineData(1f, 12, 0, 240)]
    [InlineData(2f, 12, 0, 240)]
    public void A_page_earns_its_share_from_real_time_whatever_the_game_s_time_scale(float scale, int cost, int least, int most)
    {
        int window = _stage.Open($$"""<script>window.onmessage = () => { host.send('handled'); host.send('spend {{cost}}'); }</script>""");
        try
        {
            Brix.Time.Scale = scale;
            for (int frame = 0; frame < 300; frame++)
            {
                Vexil.SendMessage(window, "work");
                _stage.Step();
            }
        }
        finally
        {
            Brix.Time.Scale = 1;
        }

        // Its share of a frame of a sixtieth of a second is some 8 ms: a handler of 5 ms fits, one of 12 ms does not.
        Assert.InRange(_stage.Heard.Count(heard => heard == "handled"), least, most);
    }

    private bool SpendOnSlot(VxSlotMgr.Attachment attachment, VxSlotMgr.OnSlotAttachmentLoadComplete done)
    {
        if (attachment.src.StartsWith("spend ", StringComparison.Ordinal))
            _clock.Add(TimeSpan.FromMilliseconds(int.Parse(attachment.src.Split(' ')[1], CultureInfo.InvariantCulture)));
        return false;
    }
}
