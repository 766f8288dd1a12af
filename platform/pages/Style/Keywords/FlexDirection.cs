namespace Tava.Platform.Pages;

/// <summary>The main axis of a flex container.</summary>
internal enum FlexDirection : byte
{
    Row,
    RowReverse,
    Column,
    ColumnReverse,
}
