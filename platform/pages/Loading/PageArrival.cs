using AngleSharp.Dom;

namespace Tava.Platform.Pages;

/// <summary>A page's own file, parsed; without a document when it could not be loaded.</summary>
internal sealed record PageArrival(Resource File, IDocument? Document)
{
    /// <summary>Parses on a pool thread, so that the game does not miss a frame.</summary>
    public static async Task<PageArrival> Of(Task<Resource> load)
    {
        Resource file = await load.ConfigureAwait(ConfigureAwaitOptions.ForceYielding);
        return new PageArrival(file, file.Bytes is null ? null : Markup.Parse(file.ReadText()));
    }
}
