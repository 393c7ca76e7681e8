using Velota.Host.Input;

namespace Velota.Host.Runtime;

public sealed partial class GameHost
{
    private Screen? screen;

    /// <summary>The screen's size and density in pixels, set by the window backend (1280 × 720 at 96 dpi headless).</summary>
    public Screen Screen => screen ??= new Screen(Platform);
}
