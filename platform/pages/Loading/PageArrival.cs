using AngleSharp.Dom;

namespace Tava.Platform.Pages;

/// <summary>A page's own file, parsed; without a document when it could not be loaded.</summary>
internal sealed record PageArrival(Resource File, IDocument? Document)
{
    /// <summary>Parses on a pool thread, so that the game does not miss a frame.</summary>
    public static async Task<PageArrival> Of(Task<Resource> load)
    {
        Resource file = await load.ConfigureAwait(ConfigureAwaitOptions.ForceYielding);
        try
        {
            return new PageArrival(file, file.Bytes is null ? null : Markup.Parse(file.ReadText()));
        }
        catch (InvalidDataException failure)
        {
            // What was parsed is let go here, before the page has a window to keep it in.
            return new PageArrival(Resource.Failed(file.Url, failure.Message), null);
        }
    }
}
