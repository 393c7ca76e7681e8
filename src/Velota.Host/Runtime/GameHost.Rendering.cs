using Velota.Host.Rendering;

namespace Velota.Host.Runtime;

public sealed partial class GameHost
{
    private RenderScene? rendering;

    /// <summary>
    /// The cameras, lights, renderers and look settings the renderer draws. Made at first use and
    /// added as a frame system then; the program touches it before booting the first scene so
    /// that never happens in the middle of a frame.
    /// </summary>
    public RenderScene Rendering
    {
        get
        {
            if (rendering is null)
            {
                rendering = new RenderScene(this);
                AddFrameSystem(rendering);
            }
            return rendering;
        }
    }
}
