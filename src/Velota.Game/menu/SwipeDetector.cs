using System.Numerics;
using Velota.Host.Input;
using Velota.Host.Scene;

namespace Velota.Game.Menu;

/// <summary>
/// Turns horizontal swipes in the middle band of the screen into moves of the open picker: a
/// finger moving right shows the previous item, left the next. A long drag moves again each time
/// it covers the threshold anew. The mouse's drags arrive as a finger. A drag made while a panel
/// shows in front moves nothing behind it, not even after the panel closes.
/// </summary>
public sealed class SwipeDetector : Behaviour
{
    /// <summary>Where the current swipe started and where the finger is now, in pixels from the lower-left corner.</summary>
    public Vector2 fingerUp, fingerDown;

    /// <summary>Only the release is judged, not the drag on the way.</summary>
    public bool detectSwipeOnlyAfterRelease;

    /// <summary>Inches a finger must travel for a swipe.</summary>
    public float SWIPE_THRESHOLD = 0.3f;

    /// <summary>Which picker receives swipes: the car picker first.</summary>
    public bool carPicker, trackPicker;

    /// <summary>The band a swipe must start in, in pixels from the bottom.</summary>
    public float minY, maxY;

    private bool swipeBehindPanel;

    /// <inheritdoc />
    protected override void Start()
    {
        minY = 0.2f * Host.Screen.Height;
        maxY = 0.88f * Host.Screen.Height;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        var touches = Host.Input.Touches;
        var blocked = FrontPanel.Front(Host) is not null;
        for (var i = 0; i < touches.Length; i++)
        {
            var touch = touches[i];
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    fingerUp = touch.Position;
                    fingerDown = touch.Position;
                    swipeBehindPanel = blocked;
                    break;
                case TouchPhase.Moved or TouchPhase.Ended when blocked || swipeBehindPanel:
                    swipeBehindPanel = true;
                    break;
                case TouchPhase.Moved when !detectSwipeOnlyAfterRelease:
                case TouchPhase.Ended:
                    fingerDown = touch.Position;
                    CheckSwipe();
                    break;
            }
        }
    }

    /// <summary>Lets the car picker receive swipes, or stops it.</summary>
    public void ToggleCarPicker(bool isOn) => carPicker = isOn;

    /// <summary>Lets the track picker receive swipes, or stops it.</summary>
    public void ToggleTrackPicker(bool isOn) => trackPicker = isOn;

    private void CheckSwipe()
    {
        var dpi = Host.Screen.Dpi;
        var delta = fingerDown - fingerUp;
        var vertical = MathF.Abs(delta.Y) / dpi;
        var horizontal = MathF.Abs(delta.X) / dpi;
        if (vertical > SWIPE_THRESHOLD && vertical > horizontal)
        {
            fingerUp = fingerDown;
            return;
        }
        if (horizontal <= SWIPE_THRESHOLD || horizontal <= vertical)
            return;
        if (fingerUp.Y > minY && fingerUp.Y < maxY)
        {
            if (delta.X > 0f)
                Previous();
            else
                Next();
        }
        fingerUp = fingerDown;
    }

    private void Previous()
    {
        if (carPicker)
            CarTweener.Instance?.PrevCar();
        else if (trackPicker)
            TrackTweener.Instance?.PrevTrack();
    }

    private void Next()
    {
        if (carPicker)
            CarTweener.Instance?.NextCar();
        else if (trackPicker)
            TrackTweener.Instance?.NextTrack();
    }
}
