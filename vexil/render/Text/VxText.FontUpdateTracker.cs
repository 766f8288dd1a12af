/*
 * Groups texts by font, so that an atlas rebuild reaches just the texts of that font. The static
 * event is subscribed only while some font has a text, and a text must be untracked before its
 * font changes, since Untrack finds it by the current font.
 */
using Brix;

namespace com.vexil;

public sealed partial class VxText
{
    /// <summary>Tells the enabled texts of a font when its atlas is rebuilt, through one subscription for them all.</summary>
    private static class FontUpdateTracker
    {
        private static readonly Dictionary<Font, HashSet<VxText>> s_Tracked = new(16);

        public static void Track(VxText text)
        {
            if (text.font is not { } font)
                return;

            if (s_Tracked.Count == 0)
                Font.AtlasRebuilt += RebuildForFont;
            s_Tracked.GetOrAdd(font).Add(text);
        }

        public static void Untrack(VxText text)
        {
            // The test itself removes the text; the font's entry goes only with its last text.
            if (text.font is not { } font || s_Tracked.Get(font) is not { } texts || !texts.Remove(text) || texts.Count > 0)
                return;

            s_Tracked.Remove(font);
            if (s_Tracked.Count == 0)
                Font.AtlasRebuilt -= RebuildForFont;
        }

        private static void RebuildForFont(Font font) => s_Tracked.Get(font)?.ForEach(text => text.FontTextureChanged());
    }
}
