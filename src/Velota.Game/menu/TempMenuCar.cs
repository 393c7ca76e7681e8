using Velota.Host.Rendering;
using Velota.Host.Scene;

namespace Velota.Game.Menu;

/// <summary>Switches its renderer between two materials.</summary>
public sealed class TempMenuCar : Behaviour
{
    /// <summary>The materials of index 0 and 1.</summary>
    public Material? mat0, mat1;

    /// <summary>Puts material 0 or 1 on the renderer; any other index changes nothing.</summary>
    public void SwitchMat(int index)
    {
        if (GetComponent<MeshRenderer>() is not { } renderer)
            return;
        if (index == 1)
            renderer.SharedMaterial = mat1;
        else if (index == 0)
            renderer.SharedMaterial = mat0;
    }
}
