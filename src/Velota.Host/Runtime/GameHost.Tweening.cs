using Velota.Host.Tweening;

namespace Velota.Host.Runtime;

public sealed partial class GameHost
{
    private TweenSystem? tweens;

    /// <summary>The running tweens; made and registered the first time anything asks.</summary>
    public TweenSystem Tweens => tweens ??= CreateTweens();

    private TweenSystem CreateTweens()
    {
        var system = new TweenSystem(this);
        AddFrameSystem(system);
        return system;
    }
}
