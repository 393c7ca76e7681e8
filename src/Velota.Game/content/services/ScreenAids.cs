using Velota.Game.Menu;
using Velota.Game.Services;
using Velota.Host.Rendering;
using Velota.Host.Runtime;

namespace Velota.Game.Content.Services;

/// <summary>
/// What every scene carries for the screen itself: the frame-rate guard, which may slow the
/// window to every second refresh for the rest of the process, and the two P-key screenshots.
/// </summary>
public static class ScreenAids
{
    /// <summary>Name of the object that holds them.</summary>
    public const string ObjectName = "Screen Aids";

    /// <summary>Adds the guard and the screenshots to the scene being built; <paramref name="camera"/> draws the high-resolution shot.</summary>
    public static void Build(GameHost host, Camera? camera)
    {
        var aids = host.CreateObject(ObjectName);
        aids.AddComponent(new FpsChecker());
        aids.AddComponent(new CaptureScreen2());
        aids.AddComponent(new CaptureScreen { camera = camera });
    }
}
