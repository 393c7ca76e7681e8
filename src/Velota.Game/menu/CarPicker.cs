using Velota.Host.Scene;

namespace Velota.Game.Menu;

/// <summary>On the car picker's screen: whenever it opens, swipes go to the car picker and moves are allowed again.</summary>
public sealed class CarPicker : Behaviour
{
    /// <summary>The swipe detector.</summary>
    public SwipeDetector? sd;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        sd?.ToggleCarPicker(true);
        CarTweener.Instance?.CarNotPicked();
    }
}
