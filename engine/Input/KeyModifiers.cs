/*
 * Holds modifiers as single bits, so one value combines several: Shift with Control is 3.
 */
namespace Brix;

[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,
    Control = 2,
    Alt = 4,
    Command = 8,
    Numeric = 16,
    CapsLock = 32,
    Function = 64,
}
