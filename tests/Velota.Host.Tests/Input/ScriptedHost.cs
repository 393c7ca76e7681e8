using Velota.Host.Input;
using Velota.Host.Runtime;

namespace Velota.Host.Tests.Input;

/// <summary>A headless host whose input comes from a fresh script.</summary>
internal static class ScriptedHost
{
    public static (GameHost Host, ScriptedInput Script) Create()
    {
        var host = TestHost.Create();
        var script = new ScriptedInput();
        host.Input.Source = script;
        return (host, script);
    }
}
