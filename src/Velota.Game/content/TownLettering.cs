using Velota.Game.Content.Models;
using Velota.Game.Road;
using Velota.Host.Rendering;
using Velota.Host.Scene;

namespace Velota.Game.Content;

/// <summary>The town's name in block letters on the welcome sign; the mesh is made again when the name changes.</summary>
public sealed class TownLettering : Component, ITownLettering
{
    private string text = "";

    /// <summary>Half the board's width.</summary>
    public float halfSpan = 5;

    /// <summary>The renderer the name is drawn with.</summary>
    public MeshRenderer? lettering;

    /// <inheritdoc />
    public string Text
    {
        get => text;
        set
        {
            if (value == text)
                return;
            text = value;
            if (lettering is not null)
                lettering.Mesh = SignModels.TownName(value, halfSpan);
        }
    }
}
