namespace Tava.Platform.Pages;

/// <summary>The box that width, height and their limits measure.</summary>
internal enum BoxSizing : byte
{
    ContentBox,
    BorderBox,
}
