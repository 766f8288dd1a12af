/*
 * Checks what a script reads back of canvas state by running a table of expressions in one page
 * and comparing the answers as one text. Each row is spliced into the page as a function, and the
 * page runs them in order on the same canvas, setting its width before each so that the context
 * starts afresh. The answers travel to the host as a single message, one line a row. The test
 * builds the same lines from the expected values, so the order of the rows and the format of a
 * line must agree on both sides.
 */
namespace Tava.Tests.Pages;

/// <summary>What a script reads back of a canvas and its context's state, as a browser answers within the limits a page is held to.</summary>
public sealed class CanvasStateTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test and disposes it afterwards, so what
    /// the stage has heard belongs to one test.
    /// </summary>
    private readonly PageStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>Each row is a name and a script expression over a fresh context c; the page answers each with its value, or with its error.</summary>
    private static readonly (string Name, string Expression, string Expected)[] Rows =
    [
        ("fresh", "[c.fillStyle, c.strokeStyle, c.lineWidth, c.lineCap, c.lineJoin, c.miterLimit, c.globalAlpha, c.font, c.textAlign, c.textBaseline]",
            "#000000,#000000,1,butt,miter,10,1,10px sans-serif,start,alphabetic"),
        ("numbers keep their last good value", "(() => { const read = []; for (const name of ['lineWidth', 'miterLimit', 'globalAlpha']) { for (const value of [0.5, 0, -1, NaN, Infinity, 'x', 1.5, '0.25']) { c[name] = value; read.push(c[name]); } } return read.join(' '); })()",
            "0.5 0.5 0.5 0.5 0.5 0.5 1.5 0.25 0.5 0.5 0.5 0.5 0.5 0.5 1.5 0.25 0.5 0 0 0 0 0 0 0.25"),
        ("keywords keep their last good value", "(() => { const read = []; for (const [name, words] of [['lineCap', ['round', 'square', 'Butt', 'butt', 'left']], ['lineJoin', ['round', 'bevel', 'square', 'miter']], ['textAlign', ['end', 'left', 'right', 'center', 'middle', 'start']], ['textBaseline', ['top', 'hanging', 'middle', 'ideographic', 'bottom', 'center', 'alphabetic']]]) { for (const word of words) { c[name] = word; read.push(c[name]); } } return read.join(' '); })()",
            "round square square butt butt round bevel bevel miter end left right center center start top hanging middle ideographic bottom bottom alphabetic"),
        ("styles and fonts", "(() => { c.fillStyle = '#ff0000'; c.strokeStyle = '#0000ff'; c.fillStyle = 'no colour'; const g = c.createLinearGradient(0, 0, 1, 1); c.strokeStyle = g; c.font = 'bold 12px serif'; c.font = 'not a font'; return [c.fillStyle, c.strokeStyle === g, c.font]; })()",
            "#ff0000,true,bold 12px serif"),
        ("save and restore", "(() => { c.lineWidth = 2; c.textAlign = 'center'; c.fillStyle = 'red'; c.translate(5, 6); c.save(); c.lineWidth = 3; c.textAlign = 'left'; c.fillStyle = 'blue'; c.scale(2, 2); c.restore(); c.restore(); const t = c.getTransform(); return [c.lineWidth, c.textAlign, c.fillStyle, t.a, t.e, t.f]; })()",
            "2,center,red,1,5,6"),
        ("a page keeps at most 1024 states", "(() => { for (let i = 1; i <= 1030; i++) { c.lineWidth = i; c.save(); } c.lineWidth = 5000; const read = []; for (let i = 0; i < 1026; i++) { c.restore(); if (i < 2 || i > 1021) read.push(c.lineWidth); } return read.join(' '); })()",
            "1024 1023 2 1 1 1"),
        ("transforms", "(() => { const read = () => { const t = c.getTransform(); return [t.a, t.b, t.c, t.d, t.e, t.f].join(' '); }; c.setTransform({ a: 2, b: 0, c: 0, d: 3, e: 4, f: 5 }); const object = read(); c.setTransform(NaN, 0, 0, 1, 0, 0); c.transform(1, 0, 0, 1, Infinity, 0); c.setTransform(1, 0, 0, 1, 0, Infinity); const kept = read(); c.resetTransform(); return [object, kept, read()]; })()",
            "2 0 0 3 4 5,2 0 0 3 4 5,1 0 0 1 0 0"),
        ("sizes", "(() => { const e = document.createElement('canvas'); const fresh = [e.width, e.height]; e.setAttribute('width', ' 12 '); e.setAttribute('height', '-5'); const read = [e.width, e.height]; e.width = 7.9; e.height = 'x'; return [...fresh, ...read, e.width, e.height, e.getAttribute('width')]; })()",
            "300,150,12,150,7,0,7"),
        ("contexts", "(() => { const e = document.createElement('canvas'); return [e.getContext('no such context'), e.getContext('2d') === e.getContext('2d'), e.getContext('2d').canvas === e, c.canvas.nodeName]; })()",
            ",true,true,CANVAS"),
        ("a new size resets the state", "(() => { c.lineWidth = 4; c.textBaseline = 'top'; c.save(); c.canvas.height = 150; c.restore(); return [c.lineWidth, c.textBaseline]; })()",
            "1,alphabetic"),
        ("negative radii", "['arc', 'arcTo', 'ellipse', 'createRadialGradient'].map(name => { const calls = { arc: () => c.arc(0, 0, -1, 0, 1), arcTo: () => c.arcTo(0, 0, 1, 1, -1), ellipse: () => c.ellipse(0, 0, 1, -1, 0, 0, 1), createRadialGradient: () => c.createRadialGradient(0, 0, 1, 0, 0, -1) }; try { calls[name](); return 'drawn'; } catch { return 'thrown'; } }).concat((c.arc(NaN, 0, -1, 0, 1), 'skipped'))",
            "thrown,thrown,thrown,thrown,skipped"),
        ("colour stops", "(() => { const g = c.createLinearGradient(0, 0, 1, 0); const read = []; for (const offset of [-0.01, 0, 1, 1.01, NaN]) { try { g.addColorStop(offset, 'red'); read.push('added'); } catch { read.push('thrown'); } } return read; })()",
            "thrown,added,added,thrown,thrown"),
        ("images take three, five or nine arguments", "[1, 2, 3, 4, 5, 6, 7, 8, 9].map(count => { try { c.drawImage(document.createElement('img'), ...Array(count - 1).fill(0)); return 'drawn'; } catch (error) { return error.name; } })",
            "TypeError,TypeError,drawn,TypeError,drawn,TypeError,TypeError,TypeError,drawn"),
    ];

    [Fact]
    public void A_script_reads_back_its_canvas_and_context_state_as_a_browser_does()
    {
        // A name goes in as a quoted string but an expression goes in as code, so a row must hold
        // a single JavaScript expression. Rows that need statements wrap them in a function that
        // is called at once.
        string rows = string.Join(",\n", Rows.Select(row => $"[{Quoted(row.Name)}, () => {row.Expression}]"));
        // Setting the width resets the context even though it stays 300, which is what keeps one
        // row's state from the next. The context is also put on window because the rows' functions
        // are written outside the callback and could not see its local c. An array is joined by
        // commas when it enters the template, with null as nothing: the contexts row starts with a
        // null and so is expected to start with a comma. With two dollar signs only doubled braces
        // are filled in here, so the script keeps its own ${...}.
        _stage.Open($$"""
            <body><canvas></canvas>
            <script>
            const canvas = document.querySelector('canvas');
            const answers = [{{rows}}].map(([name, read]) => {
              canvas.width = 300;
              const c = canvas.getContext('2d');
              window.c = c;
              try { return `${name} = ${read()}`; } catch (error) { return `${name} ! ${error.message}`; }
            });
            host.send(answers.join('\n'));
            </script>
            """);

        // A row that throws is written with " ! " and its message in place of " = ", so it cannot
        // match, and the difference names the row while the others still show their values. Single
        // also fails if the script never reached its send.
        Assert.Equal(string.Join('\n', Rows.Select(row => $"{row.Name} = {row.Expected}")), Assert.Single(_stage.Heard));
    }

    /// <summary>
    /// Only the single quote is escaped, as in it's, which becomes 'it\'s'. A name must therefore
    /// hold no backslash or line break.
    /// </summary>
    private static string Quoted(string text) => $"'{text.Replace("'", "\\'", StringComparison.Ordinal)}'";
}
