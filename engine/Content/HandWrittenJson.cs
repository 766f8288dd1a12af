using System.Text.Json;

namespace Brix;

/// <summary>Reads the JSON files that people edit, which may hold comments and trailing commas.</summary>
internal static class HandWrittenJson
{
    private static readonly JsonDocumentOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        MaxDepth = 256,
    };

    public static JsonDocument Parse(string text) => JsonDocument.Parse(text, Options);
}
