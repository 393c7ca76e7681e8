using Velota.Host.Runtime;

namespace Velota.Host.Scene;

/// <summary>
/// A prefab: a named builder that makes a fresh object tree and sets its fields, as a scene
/// editor would have. Instantiating it builds a new copy; the copy remembers its template.
/// </summary>
/// <param name="name">Name given to the built root.</param>
/// <param name="build">Builds the tree and returns its root; it runs inside a build, so nothing wakes before it returns.</param>
public sealed class Template(string name, Func<GameHost, GameObject> build)
{
    /// <summary>The template's name; built roots are named after it.</summary>
    public string Name { get; } = name;

    internal GameObject Build(GameHost host)
    {
        var root = build(host);
        root.Name = Name;
        root.Template = this;
        return root;
    }

    /// <inheritdoc />
    public override string ToString() => Name;
}
