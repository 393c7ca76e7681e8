namespace Velota.Host.Runtime;

/// <summary>
/// Named figures a run reports (distance, coins, planes...), read by the headless runner's
/// summary. Setting a known name allocates nothing, so game code may update it every frame.
/// </summary>
public sealed class RunStats
{
    private readonly Dictionary<string, double> numbers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> texts = new(StringComparer.Ordinal);
    private readonly List<string> order = [];

    /// <summary>Sets a number under <paramref name="name"/>.</summary>
    public void Set(string name, double value)
    {
        if (!numbers.ContainsKey(name) && !texts.ContainsKey(name))
            order.Add(name);
        texts.Remove(name);
        numbers[name] = value;
    }

    /// <summary>Sets a text under <paramref name="name"/>.</summary>
    public void Set(string name, string value)
    {
        if (!numbers.ContainsKey(name) && !texts.ContainsKey(name))
            order.Add(name);
        numbers.Remove(name);
        texts[name] = value;
    }

    /// <summary>Adds <paramref name="amount"/> to the number under <paramref name="name"/>.</summary>
    public void Add(string name, double amount = 1) => Set(name, Number(name) + amount);

    /// <summary>The number under <paramref name="name"/>, or 0.</summary>
    public double Number(string name) => numbers.TryGetValue(name, out var value) ? value : 0;

    /// <summary>The text under <paramref name="name"/>, or null.</summary>
    public string? Text(string name) => texts.GetValueOrDefault(name);

    /// <summary>The names in the order they were first set.</summary>
    public IReadOnlyList<string> Names => order;

    /// <summary>True when <paramref name="name"/> holds a number rather than a text.</summary>
    public bool IsNumber(string name) => numbers.ContainsKey(name);
}
