namespace Tava.Platform.Pages;

/// <summary>The keywords that the justify and align properties share.</summary>
internal enum Alignment : byte
{
    Auto,
    Normal,
    Stretch,
    FlexStart,
    FlexEnd,
    Start,
    End,
    SelfStart,
    SelfEnd,
    Left,
    Right,
    Center,
    Baseline,
    LastBaseline,
    SpaceBetween,
    SpaceAround,
    SpaceEvenly,
}
