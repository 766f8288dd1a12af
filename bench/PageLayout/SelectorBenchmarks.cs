using AngleSharp.Dom;
using AngleSharp.Html.Parser;
using Tava.Platform.Pages;
using Tava.Tests.Pages;

namespace Tava.Bench;

/// <summary>How the cost of styling and of scripts' queries grows with the rules and the siblings.</summary>
internal static class SelectorBenchmarks
{
    [Benchmark("page-selectors")]
    public static void Growth()
    {
        // The paragraphs have the classes of the first 100 rules; the others name classes that nothing has.
        PlainPage many = new(StyledParagraphs(20_000)), few = new(StyledParagraphs(100));
        double[] seconds = Measure.Medians(20, () => many.LayOut(), () => few.LayOut());
        const string Work = "style and layout of 10,000 paragraphs under 20,000 rules '.cN span' / 100";
        Measure.ReportRatio(Work, seconds[0], seconds[1], "about 1");

        foreach (string selector in (string[])["i:nth-child(2n+1)", "i:nth-last-of-type(2)", "b ~ i", ":nth-last-child(2n of i)"])
        {
            IDocument large = Siblings(100_000), small = Siblings(10_000);
            SelectorQuery first = new(() => { }), second = new(() => { });
            seconds = Measure.Medians(10, () => first.All(large, selector), () => second.All(small, selector));
            Measure.ReportRatio($"a query '{selector}' over 100,000 siblings / 10,000", seconds[0], seconds[1], "about 10");
        }
    }

    /// <summary>A sheet of rules <c>.cN span</c>, N from 0, each with a colour of its own.</summary>
    public static string ClassRules(int count) =>
        "<style>" + string.Concat(Enumerable.Range(0, count).Select(i => $".c{i} span {{ color: #{i % 4096:x3} }}")) + "</style>";

    private static string StyledParagraphs(int rules) =>
        ClassRules(rules) + string.Concat(Enumerable.Range(0, 10_000).Select(i => $"<p class=c{i % 100}><span>{i}</span></p>"));

    private static IDocument Siblings(int count) =>
        new HtmlParser().ParseDocument($"<div>{string.Concat(Enumerable.Repeat("<i></i>", count))}</div>");
}
