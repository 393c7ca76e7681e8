using Velota.Game.Content.Models;
using Velota.Game.Road;
using Velota.Host.Rendering;
using Velota.Host.Scene;

namespace Velota.Game.Content;

/// <summary>
/// The town's name in block letters on the welcome sign. Each name's mesh is made the first time
/// the sign shows it and kept: a long drive passes the same few dozen names again and again, and
/// lettering a name is far too much garbage to make at every town.
/// </summary>
public sealed class TownLettering : Component, ITownLettering
{
    private readonly Dictionary<string, Mesh> meshes = new(StringComparer.Ordinal);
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
            if (lettering is null)
                return;
            if (!meshes.TryGetValue(value, out var mesh))
            {
                mesh = SignModels.TownName(value, halfSpan);
                meshes.Add(value, mesh);
            }
            lettering.Mesh = mesh;
        }
    }
}
