using Velota.Host.Rendering;

namespace Velota.Game.Core;

/// <summary>Materials and textures by resource path, as the car body loads its paint.</summary>
public interface IPaintResources
{
    /// <summary>The material at <paramref name="path"/> ("Materials/desert_01"), or null when there is none.</summary>
    Material? LoadMaterial(string path);

    /// <summary>The texture at <paramref name="path"/> ("Textures/car_desert_01_3"), or null when there is none.</summary>
    Texture? LoadTexture(string path);
}
