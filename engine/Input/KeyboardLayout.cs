/*
 * Selects what OnScreenKeyboard accepts; under NumberPad, typed text is added only if all ASCII
 * digits.
 */
namespace Brix;

public enum KeyboardLayout
{
    Default,
    NumberPad,
}
