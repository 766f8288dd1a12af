namespace Tava.Platform.Pages;

/// <summary>The rules of one style sheet, converted once. Whatever is not understood is left out.</summary>
internal sealed class StyleSheet
{
    /// <param name="resolveUrl">Makes an address in the sheet absolute; null refuses it.</param>
    public static StyleSheet Parse(string text, Func<string, string?> resolveUrl) => new();
}
