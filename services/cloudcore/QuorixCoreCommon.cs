using System.Text;
using Brix.Native;

namespace Quorix;

/// <summary>What the modules of the cloud core share.</summary>
public static class QuorixCoreCommon
{
    public const string PluginName = "quorixcore";

    internal static ICloudCoreLibrary Library => Seam<ICloudCoreLibrary>.Current;

    /// <summary>The text that a call leaves in a buffer of that size; null when it answers false or leaves none.</summary>
    internal static string? ReadText(int size, Func<byte[], int, bool> fill)
    {
        var buffer = new byte[size];
        if (!fill(buffer, size) || buffer[0] == 0)
            return null;

        int end = buffer.IndexOf((byte)0);
        return Encoding.UTF8.GetString(buffer, 0, end < 0 ? size : end);
    }
}
