namespace Velota.Host.Runtime;

/// <summary>Ends a build of the host when disposed; see <see cref="GameHost.BeginBuild"/>.</summary>
public readonly struct BuildScope : IDisposable
{
    private readonly GameHost host;

    internal BuildScope(GameHost host) => this.host = host;

    /// <summary>Ends the build; at the outermost end the built components wake.</summary>
    public void Dispose() => host.EndBuild();
}
