using Velota.Host.Rendering;
using Velota.Host.Scene;

namespace Velota.Game.Road;

/// <summary>
/// Gives a model a material of its own that takes the look of a shared one each time the model
/// is laid: a fade or tint of this copy touches nothing else, and the copy still wears what the
/// environment dressed the shared material in, though it was made before the dressing.
/// </summary>
public sealed class OwnMaterial : Behaviour
{
    /// <summary>The shared material whose look the copy takes.</summary>
    public Material? look;

    /// <summary>The model's own material.</summary>
    public Material? own;

    protected override void OnEnable()
    {
        if (look is not null && own is not null)
            own.CopyPropertiesFrom(look);
    }
}
