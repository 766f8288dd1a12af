/*
 * Classifies a Touch; Direct is zero, so a new Touch starts with it.
 */
namespace Brix;

public enum TouchKind
{
    Direct,
    Indirect,
    Stylus,
}
