/*
 * Carries a routed link to its action, with the query values split out. VxUrlRouter calls Parse on
 * the text after the method, and Parse fills a new Querystring through Set. A malformed escape
 * throws there, before the action is invoked.
 */
using System.Text.RegularExpressions;

namespace com.vexil;

public sealed partial class VxUrlRouter
{
    /// <summary>One routed link. Its <see cref="url"/> is the link from the method on.</summary>
    public sealed partial record LinkingArg(bool isFirstLaunch, string url, string method, LinkingArg.Querystring querystring)
    {
        public sealed partial class Querystring
        {
            private readonly Dictionary<string, string> m_QueryStrings = [];

            [GeneratedRegex("%(?![0-9A-Fa-f]{2})")]
            private static partial Regex BadEscape { get; }

            public string? Get(string key) => m_QueryStrings.Get(key);

            public void Set(string key, string value) => m_QueryStrings[key] = value;

            /// <summary>Reads the pairs between the first '?' and the next '#'.</summary>
            internal static Querystring Parse(string url)
            {
                var query = new Querystring();
                string pairs = url.Split('?', 2) is [_, string tail] ? tail.Split('#')[0] : "";
                foreach (string pair in pairs.Split('&'))
                {
                    // Splitting at the first '=' alone keeps later ones: "a=b=c" stores "b=c"
                    // under "a". A pair without '=' is skipped, keys stay undecoded, and a
                    // repeated key keeps its last value.
                    if (pair.Split('=', 2) is [string key, string value])
                        query.Set(key, Decode(value));
                }

                return query;
            }

            /// <summary>
            /// Uri.UnescapeDataString leaves a broken escape as it stands, so the check comes
            /// first: "100%" throws, "100%25" gives "100%".
            /// </summary>
            private static string Decode(string value) => BadEscape.IsMatch(value)
                ? throw new UriFormatException("A query value of the deep link is not valid percent encoding")
                : Uri.UnescapeDataString(value);
        }
    }
}
