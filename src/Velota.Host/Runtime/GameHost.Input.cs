using Velota.Host.Input;

namespace Velota.Host.Runtime;

public sealed partial class GameHost
{
    private InputState? input;

    /// <summary>
    /// The frame's input: touches, keys, axes, gamepad, mouse and acceleration. Made on first use;
    /// from then on it is read at the start of every frame from its <see cref="InputState.Source"/>.
    /// </summary>
    public InputState Input
    {
        get
        {
            if (input is null)
            {
                input = new InputState();
                AddFrameSystem(input);
            }
            return input;
        }
    }
}
