/*
 * Checks KeyMap, which turns SDL key codes and modifier flags into the engine's Key and
 * KeyModifiers. Sample rows pin down single keys, and a pass over the whole SDL enum shows that no
 * engine key is missing or reached twice by mistake. The modifier rows cover KeyMap.ModifiersOf,
 * which needs the key as well as the flags.
 */
using Brix;
using SDL;
using Tava.Platform.Window;
using static SDL.SDL_Keycode;
using static SDL.SDL_Keymod;

namespace Tava.Tests.Engine;

public sealed class KeyMapTests
{
    // The ranges are mapped by offset, so both ends of each, and the keys just past them, show a shifted or cut range.
    [Theory]
    [InlineData(SDLK_A, Key.A)]
    [InlineData(SDLK_Z, Key.Z)]
    [InlineData(SDLK_0, Key.Digit0)]
    [InlineData(SDLK_9, Key.Digit9)]
    [InlineData(SDLK_F1, Key.F1)]
    [InlineData(SDLK_F12, Key.F12)]
    [InlineData(SDLK_F13, Key.F13)]
    [InlineData(SDLK_F16, Key.F16)]
    [InlineData(SDLK_F17, Key.None)]
    [InlineData(SDLK_KP_0, Key.Keypad0)]
    [InlineData(SDLK_KP_1, Key.Keypad1)]
    [InlineData(SDLK_KP_9, Key.Keypad9)]
    [InlineData(SDLK_KP_ENTER, Key.KeypadEnter)]
    [InlineData(SDLK_RETURN, Key.Return)]
    [InlineData(SDLK_BACKSPACE, Key.Backspace)]
    [InlineData(SDLK_LEFTBRACKET, Key.LeftBracket)]
    public void Each_key_of_the_window_has_its_engine_name(SDL_Keycode code, Key key) => Assert.Equal(key, KeyMap.KeyOf(code));

    /// <summary>
    /// Distinct is needed because an enum value with two names is listed twice, which would look
    /// like two sources. Codes that map to Key.None are dropped, so SDL keys without an engine key
    /// do not matter.
    /// </summary>
    [Fact]
    public void Every_engine_key_comes_from_one_window_key_and_only_the_menu_from_two()
    {
        // One key mapped to another's name leaves that name twice and its own unreached; one dropped leaves it unreached.
        var sources = Enum.GetValues<SDL_Keycode>().Distinct().GroupBy(KeyMap.KeyOf).Where(each => each.Key != Key.None)
            .ToDictionary(each => each.Key, each => each.Order().ToArray());

        Assert.Equal(Enum.GetValues<Key>().Where(key => key != Key.None).Order(), sources.Keys.Order());
        Assert.Equal([SDLK_APPLICATION, SDLK_MENU], sources[Key.Menu]);
        Assert.All(sources.Where(each => each.Key != Key.Menu), each => Assert.Single(each.Value));
    }

    /// <summary>
    /// Numeric depends on the key and not on num lock: SDL_KMOD_NUM with Digit1 gives None, while
    /// Keypad0 with no flags gives Numeric.
    /// </summary>
    [Theory]
    [InlineData(SDL_KMOD_NONE, Key.A, KeyModifiers.None)]
    [InlineData(SDL_KMOD_RSHIFT | SDL_KMOD_LCTRL, Key.A, KeyModifiers.Shift | KeyModifiers.Control)]
    [InlineData(SDL_KMOD_RALT | SDL_KMOD_LGUI | SDL_KMOD_CAPS, Key.Z, KeyModifiers.Alt | KeyModifiers.Command | KeyModifiers.CapsLock)]
    [InlineData(SDL_KMOD_NUM, Key.Digit1, KeyModifiers.None)]
    [InlineData(SDL_KMOD_NONE, Key.Keypad0, KeyModifiers.Numeric)]
    [InlineData(SDL_KMOD_LSHIFT, Key.KeypadEquals, KeyModifiers.Shift | KeyModifiers.Numeric)]
    [InlineData(SDL_KMOD_NONE, Key.Backspace, KeyModifiers.None)]
    public void Either_side_of_a_modifier_counts_and_only_keypad_keys_are_numeric(SDL_Keymod held, Key key, KeyModifiers modifiers) =>
        Assert.Equal(modifiers, KeyMap.ModifiersOf(held, key));
}
