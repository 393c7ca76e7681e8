namespace Velota.Host.Input;

/// <summary>
/// The keys of each named action (<c>host.Input.Bindings</c>). Empty until the window binds its
/// key map; a headless host binds what its tests or tools need.
/// </summary>
public sealed class InputBindings
{
    private readonly List<Key>[] keys = new List<Key>[EnumSize<InputAction>.Count];

    /// <summary>Makes empty bindings.</summary>
    public InputBindings()
    {
        for (var i = 0; i < keys.Length; i++)
            keys[i] = [];
    }

    /// <summary>The keys bound to <paramref name="action"/>.</summary>
    public IReadOnlyList<Key> KeysOf(InputAction action) => keys[EnumSize<InputAction>.Index(action)];

    /// <summary>Binds <paramref name="action"/> to exactly <paramref name="bound"/>, replacing what it had.</summary>
    public void Bind(InputAction action, params ReadOnlySpan<Key> bound)
    {
        var list = keys[EnumSize<InputAction>.Index(action)];
        list.Clear();
        foreach (var key in bound)
        {
            if (!list.Contains(key))
                list.Add(key);
        }
    }
}
