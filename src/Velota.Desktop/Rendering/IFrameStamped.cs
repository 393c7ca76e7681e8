namespace Velota.Desktop.Rendering;

/// <summary>A GPU resource that remembers the last frame it was used in, so a cache can drop it once it goes unused.</summary>
internal interface IFrameStamped : IDisposable
{
    int LastUsedFrame { get; }
}
