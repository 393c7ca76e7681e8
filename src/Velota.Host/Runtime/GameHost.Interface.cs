using Velota.Host.Interface;

namespace Velota.Host.Runtime;

public sealed partial class GameHost
{
    private InterfaceSystem? userInterface;

    /// <summary>
    /// The 2D interface: canvases, hit-testing, pointer events, buttons by name and the draw list.
    /// Made on first use (a canvas waking makes it); it reads the input, which is made first so
    /// the frame's input is read before the interface turns it into pointer events.
    /// </summary>
    public InterfaceSystem Interface
    {
        get
        {
            if (userInterface is null)
            {
                _ = Input;
                userInterface = new InterfaceSystem(this);
                AddFrameSystem(userInterface);
            }
            return userInterface;
        }
    }
}
