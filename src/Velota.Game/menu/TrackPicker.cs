using Velota.Host.Scene;

namespace Velota.Game.Menu;

/// <summary>On the track picker's screen: whenever it opens, swipes go to the track picker and moves are allowed again.</summary>
public sealed class TrackPicker : Behaviour
{
    /// <summary>The swipe detector.</summary>
    public SwipeDetector? sd;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        sd?.ToggleTrackPicker(true);
        TrackTweener.Instance?.TrackNotPicked();
    }
}
