using Velota.Host.Audio;

namespace Velota.Host.Runtime;

public sealed partial class GameHost
{
    private AudioSystem? audio;

    /// <summary>The audio model and its backend (headless until the desktop sets one); made and registered the first time anything asks.</summary>
    public AudioSystem Audio => audio ??= CreateAudio();

    private AudioSystem CreateAudio()
    {
        var system = new AudioSystem(this);
        AddFrameSystem(system);
        return system;
    }
}
