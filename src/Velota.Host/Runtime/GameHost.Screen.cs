using Velota.Host.Input;

namespace Velota.Host.Runtime;

public sealed partial class GameHost
{
    private Screen? screen;

    /// <summary>
    /// Counts changes that can move or reveal interface elements: transforms, activation, enabling,
    /// components coming and going, and the interface's own settings. The interface lays itself out
    /// again at a frame's start only when this moved since its last pass.
    /// </summary>
    internal int LayoutEpoch;

    /// <summary>The screen's size and density in pixels, set by the window backend (1280 × 720 at 96 dpi headless).</summary>
    public Screen Screen => screen ??= new Screen(Platform);
}
