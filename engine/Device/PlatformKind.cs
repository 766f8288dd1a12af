namespace Brix;

public enum PlatformKind
{
    Desktop,
    Mobile,
}
