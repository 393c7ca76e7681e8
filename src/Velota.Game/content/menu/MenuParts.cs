using Velota.Game.Audio;
using Velota.Game.Menu;
using Velota.Host.Scene;

namespace Velota.Game.Content.Menu;

/// <summary>The menu's controllers, made before the screens so the buttons can be bound to them, and attached once the screens exist.</summary>
internal sealed class MenuParts
{
    public MenuAnimController Anim { get; } = new();
    public CarTweener Cars { get; } = new();
    public TrackTweener Tracks { get; } = new();
    public SwipeDetector Swipes { get; } = new();
    public MenuCarMaterials Painter { get; } = new();
    public SoundToggle Sound { get; } = new();
    public MusicToggle Music { get; } = new();
    public SubsToggle Subtitles { get; } = new();
    public CameraToggle Camera { get; } = new();
    public PrivacyPolicy Privacy { get; } = new();
    public SettingsScreen Settings { get; } = new();
    public Velota.Game.Menu.Records.ProgressScreen Progress { get; } = new();
    public AudioGlobal? Audio { get; set; }
    public GameObject? Canvas { get; set; }
}
