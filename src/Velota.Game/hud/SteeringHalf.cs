using Velota.Host.Interface;
using Velota.Host.Scene;

namespace Velota.Game.Hud;

/// <summary>One half of the steering lesson's screen: a touch on it counts for its side.</summary>
public sealed class SteeringHalf : Behaviour, IPointerDownHandler
{
    /// <summary>The lesson told of the touch.</summary>
    public TutorialSteering? lesson;

    /// <summary>True for the right half.</summary>
    public bool right;

    void IPointerDownHandler.OnPointerDown(PointerEventData pointer)
    {
        if (right)
            lesson?.RightT();
        else
            lesson?.LeftT();
    }
}
