/*
 * Turns a test's mouse and keyboard actions into input events for the engine. The basic actions go
 * through Play, which queues events and then steps the stage until the queue is empty. Click and
 * Type are built from those, so each of their parts is consumed before the next is queued. An
 * action therefore moves the stage's clock on by at least a frame.
 */
using Brix;

namespace Tava.Tests.Support;

/// <summary>A user's hands. Each action queues its events and steps until the engine has seen them all.</summary>
public static class StageInput
{
    extension(Stage stage)
    {
        /// <summary>Counts from the bottom left, as the engine does.</summary>
        public void MoveMouse(float x, float y) => stage.Play(() => InputQueue.MoveMouse(new Vector2(x, y)));

        public void PressMouse(MouseButton button = MouseButton.Left) =>
            stage.Play(() => InputQueue.SetMouseButton(button, true));

        public void ReleaseMouse(MouseButton button = MouseButton.Left) =>
            stage.Play(() => InputQueue.SetMouseButton(button, false));

        public void Click(float x, float y, MouseButton button = MouseButton.Left)
        {
            stage.MoveMouse(x, y);
            stage.PressMouse(button);
            stage.ReleaseMouse(button);
        }

        public void Scroll(float notches) => stage.Play(() => InputQueue.Scroll(new Vector2(0, notches)));

        /// <summary>Presses a key and lets it go.</summary>
        public void Tap(Key key, KeyModifiers modifiers = KeyModifiers.None, string text = "") => stage.Play(() =>
        {
            // Press, text and release are queued together, in that order, before the stage steps.
            InputQueue.SetKey(key, true, modifiers);
            if (text.Length > 0)
                InputQueue.Type(text);
            InputQueue.SetKey(key, false, modifiers);
        });

        /// <summary>Types one character after another.</summary>
        public void Type(string text)
        {
            // Goes by runes, so a character made of a surrogate pair is one tap and not two broken
            // halves.
            foreach (var character in text.EnumerateRunes())
                stage.Tap(KeyOf(character.Value), text: character.ToString());
        }

        private void Play(Action queue)
        {
            queue();
            // Fails the test if the queue has not emptied within the stage's time limit.
            stage.StepUntil(() => InputQueue.IsEmpty);
        }
    }

    /// <summary>
    /// Relies on letters and digits being consecutive in Key: 'c' gives Key.A + 2. Both cases share
    /// a key, and the text passed to Tap carries the difference. Other characters get Key.None but
    /// are still typed as text.
    /// </summary>
    private static Key KeyOf(int character) => character switch
    {
        >= 'a' and <= 'z' => Key.A + (character - 'a'),
        >= 'A' and <= 'Z' => Key.A + (character - 'A'),
        >= '0' and <= '9' => Key.Digit0 + (character - '0'),
        ' ' => Key.Space,
        _ => Key.None,
    };
}
