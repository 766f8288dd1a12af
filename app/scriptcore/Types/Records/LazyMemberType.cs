namespace Ivesta;

public enum LazyMemberType
{
    Constructor = 1,
    Method = 2,
    Property = 3,
    Field = 4,
}
