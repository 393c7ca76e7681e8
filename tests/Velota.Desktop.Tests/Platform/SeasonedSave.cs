using Velota.Game.Progress;
using Velota.Host.Platform;
using Velota.Host.Runtime;

namespace Velota.Desktop.Tests.Platform;

/// <summary>An in-memory save of a player who has had the steering lesson, so a track runs without it freezing time.</summary>
internal static class SeasonedSave
{
    public static HostServices Services(ILog? log = null)
    {
        var services = HostServices.InMemory(log);
        SavedFlags.SteeringTutorialSeen.Set(services.Store, true);
        return services;
    }
}
