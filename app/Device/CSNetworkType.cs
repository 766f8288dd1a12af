namespace TavaFramework;

public enum CSNetworkType
{
    NET_TYPE_UNREACH,
    NET_TYPE_WIFI,
    NET_TYPE_4G,

    /// <summary>Never reported: every carrier's network counts as 4G.</summary>
    NET_TYPE_3G,

    NET_TYPE_UNKWON,
}
