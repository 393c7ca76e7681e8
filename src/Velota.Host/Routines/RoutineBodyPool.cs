namespace Velota.Host.Routines;

/// <summary>
/// The reusable bodies of one kind of routine that may run more than once at a time: it hands
/// out a body that is not running and makes another only when all of them are.
/// </summary>
/// <typeparam name="T">The body's type.</typeparam>
/// <param name="create">Makes a new body.</param>
public sealed class RoutineBodyPool<T>(Func<T> create) where T : RoutineBody
{
    private readonly List<T> bodies = new(2);

    /// <summary>Bodies made so far.</summary>
    public int Count => bodies.Count;

    /// <summary>Makes bodies until there are <paramref name="count"/>, so the first runs make none.</summary>
    public RoutineBodyPool<T> Reserve(int count)
    {
        while (bodies.Count < count)
            bodies.Add(create());
        return this;
    }

    /// <summary>A body that is not running; start it before taking another.</summary>
    public T Take()
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            if (!bodies[i].Busy)
                return bodies[i];
        }
        var made = create();
        bodies.Add(made);
        return made;
    }
}
