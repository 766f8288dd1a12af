namespace Brix;

/// <summary>A key going down, repeating or coming up. Text without a key has a press of <see cref="Key.None"/>.</summary>
public readonly record struct KeyEvent(Key Key, KeyModifiers Modifiers, bool IsDown);
