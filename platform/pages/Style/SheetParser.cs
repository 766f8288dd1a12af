using AngleSharp;
using AngleSharp.Css;
using AngleSharp.Css.Dom;
using AngleSharp.Css.Parser;
using AngleSharp.Css.Values;
using AngleSharp.Text;

namespace Tava.Platform.Pages;

/// <summary>
/// Has AngleSharp split CSS into rules and declarations, and hands each value to our own property table. Its converters are
/// left out because they lose detail, such as the corner of a gradient, and we would have to convert their results again.
/// </summary>
internal sealed class SheetParser : IDeclarationFactory
{
    private readonly Func<string, string?> _resolveUrl;
    private readonly CssParser _parser;
    private int _valuesRead;

    public SheetParser(Func<string, string?> resolveUrl)
    {
        _resolveUrl = resolveUrl;
        IBrowsingContext context = BrowsingContext.New(Configuration.Default.WithCss().WithOnly<IDeclarationFactory>(this));
        _parser = new CssParser(new CssParserOptions { IsIncludingUnknownDeclarations = true }, context);
    }

    public IEnumerable<(ISelector Selector, Declaration[] Declarations)> ParseRules(string text) =>
        from rule in _parser.ParseStyleSheet(text).Rules.OfType<ICssStyleRule>()
        where rule.Selector is not null
        select (rule.Selector, Collect(rule.Style));

    public Declaration[] ParseDeclarations(string text) => _parser.ParseDeclaration(text) is { } block ? Collect(block) : [];

    DeclarationInfo IDeclarationFactory.Create(string name) => new(name, new Converter(this, PropertyTable.Find(name)));

    // A property that is given twice keeps the place of its first value, so the order of reading is restored.
    private static Declaration[] Collect(ICssStyleDeclaration block) =>
    [
        .. from property in block
           let value = property.RawValue as ParsedValue
           where value is not null
           orderby value.Order
           from declaration in value.Declarations
           select declaration with { Important = property.IsImportant || value.Important },
    ];

    private sealed class Converter(SheetParser parser, Property? property) : IValueConverter
    {
        public ICssValue? Convert(StringSource source)
        {
            List<Token> tokens = ValueTokenizer.Split(source.Content);
            source.Next(source.Content.Length);

            // AngleSharp only knows the mark without a space in it.
            bool important = tokens is [.., { Text: "!" }, var last] && last.Is(TokenKind.Word, "important");
            var reader = new ValueReader(important ? tokens[..^2] : tokens, parser._resolveUrl);
            return property?.Declare(reader) is { } declarations
                ? new ParsedValue(source.Content, declarations, important, parser._valuesRead++)
                : null;
        }
    }

    private sealed record ParsedValue(string CssText, Declaration[] Declarations, bool Important, int Order) : ICssValue
    {
        public ICssValue Compute(ICssComputeContext context) => this;

        public bool Equals(ICssValue? other) => ReferenceEquals(this, other);
    }
}
