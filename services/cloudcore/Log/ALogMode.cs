namespace Quorix;

/// <summary>How the library writes its log.</summary>
public enum ALogMode
{
    SyncNoCompressNoEncryt = 0,
    AsyncCompressNoEncryt = 1,
    AsyncCompressEncryt = 2,
}
