using Velota.Host.Input;

namespace Velota.Game.Services;

/// <summary>The characters a name can be typed with on the keyboard: letters, digits, space, '-', '_' and '.'.</summary>
public static class NameTyping
{
    private const int LetterCount = 26;
    private const int DigitCount = 10;

    /// <summary>
    /// Calls <paramref name="typed"/> for each character key that went down this frame, in key
    /// order; letters are capitals while a shift key is held.
    /// </summary>
    public static void Read<TState>(InputState input, TState state, Action<TState, char> typed)
    {
        var shift = input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift);
        for (var i = 0; i < LetterCount; i++)
        {
            if (input.GetKeyDown(Key.A + i))
                typed(state, (char)((shift ? 'A' : 'a') + i));
        }
        for (var i = 0; i < DigitCount; i++)
        {
            if (input.GetKeyDown(Key.Digit0 + i))
                typed(state, (char)('0' + i));
        }
        if (input.GetKeyDown(Key.Space))
            typed(state, ' ');
        if (input.GetKeyDown(Key.Minus))
            typed(state, shift ? '_' : '-');
        if (input.GetKeyDown(Key.Period))
            typed(state, '.');
    }
}
