using Velota.Host.Animation;

namespace Velota.Host.Runtime;

public sealed partial class GameHost
{
    private AnimationSystem? animation;

    /// <summary>The animators' clock and transitions; made and registered the first time anything asks.</summary>
    public AnimationSystem Animation => animation ??= CreateAnimation();

    private AnimationSystem CreateAnimation()
    {
        var system = new AnimationSystem();
        AddFrameSystem(system);
        return system;
    }
}
