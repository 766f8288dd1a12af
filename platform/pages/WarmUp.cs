using System.Drawing;
using AngleSharp.Dom;
using Microsoft.ClearScript.V8;

namespace Tava.Platform.Pages;

/// <summary>The first use of the parsers and of the script engine takes most of a second. This spends it off the main thread.</summary>
internal static class WarmUp
{
    private static readonly Lazy<Task> Once = new(() => Task.Run(Run));

    public static Task Start() => Once.Value;

    private static void Run()
    {
        var nothing = new Nothing();
        var layout = new PageLayout(nothing, nothing, url => url);
        StyleSheet sheet = StyleSheet.Parse("p > b { display: flex; margin: 1px; background: #123 }", url => url);
        layout.Run(Markup.Parse("<p style='color: red'>a <b>b</b> <button>c</button>"), [sheet], new(100, 100));

        using var engine = new V8ScriptEngine();
        DomModules.Load(engine);
    }

    private sealed class Nothing : IFontSource, IPageFont, INaturalSizes
    {
        public float Ascent => 1;

        public float Descent => 1;

        public float Height => 2;

        public IPageFont Get(FontDescription description) => this;

        public float Measure(ReadOnlySpan<char> text) => text.Length;

        public SizeF? Of(IElement element) => null;
    }
}
