/*
 * Turns shader text into a ShaderSource in one run from top to bottom. Read hands each line to
 * Declare until a stage marker appears, and from then on appends lines to that stage's code. An
 * include calls Read again on the same parser, so both texts fill one source. Order matters: a
 * property must be declared before a setting names it in brackets, and a setting goes to the
 * latest pass, or to the shared one while there is none.
 */
using System.Globalization;
using System.Text;

namespace Brix;

/// <summary>Reads a shader file: declarations line by line, then the code of the two stages.</summary>
internal sealed class ShaderParser
{
    /// <summary>
    /// Shader.BitOf gives a keyword the bit 1 &lt;&lt; index of an int, so 31 keywords take bits 0
    /// to 30 and leave the sign bit clear.
    /// </summary>
    private const int MaxKeywords = 31;

    private readonly ShaderSource source = new();
    /// <summary>
    /// A name is added before its file is read, so files that include each other do not recurse
    /// forever.
    /// </summary>
    private readonly HashSet<string> included = [];

    // Settings before the first pass are what every pass starts from.
    private readonly ShaderPass shared = new();

    private ShaderPass CurrentPass => source.Passes.LastOrDefault() ?? shared;

    public static ShaderSource Parse(string name, string text)
    {
        var parser = new ShaderParser();
        parser.Read(name, text);
        // A marker appends a #line of its own, so the length is 0 only where no [fragment] marker
        // was met.
        if (parser.source.FragmentStage.Length == 0)
            throw new InvalidDataException($"Shader '{name}' has no [fragment] section.");

        if (parser.source.Passes.Count == 0)
            parser.source.Passes.Add(parser.shared);
        return parser.source;
    }

    private static T Named<T>(string word) where T : struct, Enum =>
        Enum.TryParse(word, ignoreCase: true, out T value)
            ? value
            : throw new FormatException($"'{word}' is none of {string.Join(", ", Enum.GetNames<T>())}.");

    private static float Number(string word) =>
        float.TryParse(word, CultureInfo.InvariantCulture, out float number)
            ? number
            : throw new FormatException($"'{word}' is not a number.");

    private void Read(string name, string text)
    {
        // Local to each call, so an included file starts with declarations, and its markers do not
        // move the including file into a stage.
        StringBuilder? stage = null;
        string[] lines = text.Split('\n');
        for (int number = 1; number <= lines.Length; number++)
        {
            string line = lines[number - 1].Trim();
            if (line is "[vertex]" or "[fragment]")
            {
                // From here on the compiler counts lines as the file does.
                stage = (line == "[vertex]" ? source.VertexStage : source.FragmentStage).Append($"#line {number + 1}\n");
            }
            else if (stage is not null)
            {
                stage.Append(line).Append('\n');
            }
            else
            {
                try
                {
                    Declare(line.Split("//")[0].Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries));
                }
                catch (FormatException failure)
                {
                    // An error in an included file passes through the outer Read unchanged, since
                    // InvalidDataException is no FormatException; the message thus names the inner
                    // file and line.
                    throw new InvalidDataException($"Shader '{name}', line {number}: {failure.Message}");
                }
            }
        }
    }

    private void Declare(string[] words)
    {
        switch (words)
        {
            case []:
                break;
            case ["include", var file]:
                if (included.Add(file))
                    Read(file, Shader.ReadBuiltIn(file) ?? throw new FormatException($"there is no file '{file}' to include."));
                break;
            // Missing numbers stay 0; more than sixteen fall through to the default case and are
            // refused.
            case ["property", var kind, var name, .. var numbers] when numbers.Length <= 16:
                source.Uniforms.Add(new ShaderProperty(name, Named<PropertyKind>(kind)));
                // Even a property without numbers gets an entry here, by which FromProperty knows
                // it as declared.
                source.Defaults.SetNumbers(name, Array.ConvertAll(numbers, Number));
                break;
            case ["keywords", .. var names]:
                // A keyword's index decides its bit, so repeats are dropped: "A B" followed by "B
                // C" gives A, B, C with bits 1, 2, 4.
                source.Keywords.AddRange([.. names.Except(source.Keywords)]);
                if (source.Keywords.Count > MaxKeywords)
                    throw new FormatException($"a shader has at most {MaxKeywords} keywords.");
                break;
            case ["queue", var queue]:
                source.RenderQueue = (int)Number(queue);
                break;
            case ["pass"]:
                // Copies the shared settings, not those of the previous pass; later settings then
                // change this copy alone.
                source.Passes.Add(shared with { });
                break;
            case ["blend", var from, var onto]:
                Declare(["blend", from, onto, from, onto]);
                break;
            case ["blend", var colourFrom, var colourOnto, var alphaFrom, var alphaOnto]:
                CurrentPass.SourceColour = Setting<BlendFactor>(colourFrom);
                CurrentPass.TargetColour = Setting<BlendFactor>(colourOnto);
                CurrentPass.SourceAlpha = Setting<BlendFactor>(alphaFrom);
                CurrentPass.TargetAlpha = Setting<BlendFactor>(alphaOnto);
                break;
            case ["channels", var channels]:
                CurrentPass.Channels = Setting<ColourChannels>(channels);
                break;
            case ["stencil", .. var settings]:
                Array.ForEach(settings, DeclareStencil);
                break;
            default:
                throw new FormatException($"'{string.Join(' ', words)}' is not a declaration.");
        }
    }

    /// <summary>
    /// Splitting must give exactly two parts, so "pass" and "pass=keep=zero" both end in the
    /// exception.
    /// </summary>
    private void DeclareStencil(string setting) => _ = setting.Split('=') switch
    {
        ["reference", var value] => CurrentPass.Reference = NumberSetting(value),
        ["compare", var value] => CurrentPass.Compare = Setting<StencilCompare>(value),
        ["pass", var value] => CurrentPass.Pass = Setting<StencilOperation>(value),
        ["backpass", var value] => CurrentPass.BackPass = Setting<StencilOperation>(value),
        ["fail", var value] => CurrentPass.Fail = Setting<StencilOperation>(value),
        ["readmask", var value] => CurrentPass.ReadMask = NumberSetting(value),
        ["writemask", var value] => CurrentPass.WriteMask = NumberSetting(value),
        _ => throw new FormatException($"'{setting}' is not a stencil setting."),
    };

    private StateValue Setting<T>(string word) where T : struct, Enum =>
        FromProperty(word) ?? new StateValue(Convert.ToInt32(Named<T>(word)));

    private StateValue NumberSetting(string word) => FromProperty(word) ?? new StateValue((int)Number(word));

    private StateValue? FromProperty(string word)
    {
        // "[_Ref]" yields the name "_Ref"; a word without both brackets gives null, and the caller
        // reads it as a fixed value.
        if (word is not ['[', .. var name, ']'])
            return null;

        int id = PropertyId.Of(name);
        return source.Defaults.IndexOf(id) >= 0
            ? new StateValue(0, id)
            : throw new FormatException($"the property '{name}' is not declared above.");
    }
}
