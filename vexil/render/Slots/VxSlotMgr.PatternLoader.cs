/*
 * Serves sources that begin with one of two built-in prefixes. PatternLoaderDispatcher is the
 * first entry of the manager's loader list, which is asked from its end, so loaders added later
 * see a source before it does. It hands the first pattern that matches to its callback, and both
 * callbacks go through Mount, which completes the attachment before the dispatcher returns true.
 */
using System.Text.RegularExpressions;
using Brix;

namespace com.vexil;

// The loaders that are built in, each for the sources of one pattern.
public sealed partial class VxSlotMgr
{
    /// <summary>
    /// A resource is copied because Mount has the object destroyed with its attachment, and the
    /// loaded resource must outlive that.
    /// </summary>
    private static List<PatternLoader> CreateBuiltInPatternLoaders() =>
    [
        new(ResourcePattern(), (match, attachment, onComplete) =>
            Mount(BuiltInResources.Load<SceneObject>(match.Groups["assetName"].Value)?.Copy(), attachment, onComplete)),
        new(PlaceholderPattern(), (_, attachment, onComplete) => Mount(MakePlaceholder(), attachment, onComplete)),
    ];

    private static SceneObject MakePlaceholder()
    {
        var placeholder = new SceneObject("placeholder");
        VxMisc.SetIdentity(placeholder.Transform);
        placeholder.Transform.FillParent();
        return placeholder;
    }

    /// <summary>What was made for one slot ends with it.</summary>
    private static void Mount(SceneObject? made, Attachment attachment, OnSlotAttachmentLoadComplete onComplete)
    {
        // A resource that was not found arrives as null: there is nothing to destroy, but the
        // attachment still completes.
        if (made is not null)
            attachment.onDestroy += static mounted => mounted?.Destroy();
        onComplete(made);
    }

    /// <summary>
    /// The name ends before the first ?, ^ or #, so "resources/ui/coin?x=1" gives "ui/coin". An
    /// empty name does not match.
    /// </summary>
    [GeneratedRegex("^vexil://method:resources/(?<assetName>[^?^#]+)")]
    private static partial Regex ResourcePattern();

    [GeneratedRegex("^vexil://method:placeholder/?.*")]
    private static partial Regex PlaceholderPattern();

    private bool PatternLoaderDispatcher(Attachment attachment, OnSlotAttachmentLoadComplete onComplete)
    {
        foreach (PatternLoader loader in m_PatternLoaders)
        {
            if (loader.Match(attachment.src) is not { Success: true } match)
                continue;

            loader.Dispatch(match, attachment, onComplete);
            return true;
        }

        return false;
    }

    private sealed class PatternLoader(Regex pattern, Action<Match, Attachment, OnSlotAttachmentLoadComplete>? dispatcher)
    {
        private readonly Regex m_Pattern = pattern;
        private readonly Action<Match, Attachment, OnSlotAttachmentLoadComplete>? m_Dispatcher = dispatcher;

        public Match Match(string url) => m_Pattern.Match(url);

        public void Dispatch(Match match, Attachment attachment, OnSlotAttachmentLoadComplete onComplete) =>
            m_Dispatcher?.Invoke(match, attachment, onComplete);
    }
}
