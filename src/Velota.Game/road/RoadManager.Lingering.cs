using Velota.Host.Rendering;
using Velota.Host.Scene;

namespace Velota.Game.Road;

public partial class RoadManager
{
    // The widest window the game is likely shown in. A fixed figure keeps a seeded run the same in
    // any window, and a wider picture only holds things a little longer.
    private const float WidestAspect = 2.4f;

    private readonly LingeringKeeper kept = new();

    /// <summary>Released objects that are still in the camera's view, kept until they leave it.</summary>
    public int LingeringCount => kept.Count;

    /// <summary>The kept object at <paramref name="index"/> (0 to <see cref="LingeringCount"/> − 1).</summary>
    public GameObject LingeringAt(int index) => kept.At(index);

    protected override void LateUpdate()
    {
        if (kept.Count > 0)
            kept.ReleaseUnseen(CurrentView());
    }

    /// <summary>Adds <paramref name="placed"/> to the newest plane's list; a single object moved on from a plane it was leaving stays.</summary>
    protected internal void AddToPlane(GameObject placed)
    {
        kept.Reclaim(placed);
        registry.Add(planeNumber, placed);
        PlacementWatch?.Invoke(planeNumber, placed);
    }

    private ViewVolume? CurrentView()
    {
        var rendering = Host.Rendering;
        return rendering.MainCamera is { } camera ? ViewVolume.Of(camera, WidestAspect, rendering.Settings) : null;
    }
}
