using Velota.Host.Runtime;
using Velota.Host.Scene;

namespace Velota.Game.Road;

/// <summary>The take-or-grow step the side scenery pools share.</summary>
internal static class SceneryCopies
{
    private static readonly Func<GameObject, bool> Free = static copy => !copy.ActiveInHierarchy;

    /// <summary>A free copy from <paramref name="list"/>, growing it with a random prototype when none is found.</summary>
    public static GameObject Take(GameHost host, Transform owner, Template[] prototypes, List<GameObject> list, ref int position, bool adopt = true)
    {
        var found = PoolCursor.Find(list, ref position, Free);
        GameObject result;
        if (found >= 0)
            result = list[found];
        else
        {
            result = Add(host, owner, PickPrototype(host, prototypes), list);
            position = list.Count - 1;
        }
        if (adopt)
            result.Transform.SetParent(owner, true);
        return result;
    }

    /// <summary>Clones <paramref name="prototype"/> under <paramref name="owner"/>, inactive, and appends it.</summary>
    public static GameObject Add(GameHost host, Transform owner, Template prototype, List<GameObject> list)
    {
        var copy = host.Instantiate(prototype, owner);
        copy.SetActive(false);
        list.Add(copy);
        return copy;
    }

    /// <summary>
    /// Fills <paramref name="list"/> with <paramref name="count"/> copies of random prototypes, then
    /// up to <paramref name="atLeast"/> with the prototypes in turn: the extra copies draw no
    /// random number, so a run draws the same numbers whatever the road asks the pool to hold.
    /// </summary>
    public static void Fill(GameHost host, Transform owner, Template[] prototypes, List<GameObject> list, int count, int atLeast = 0)
    {
        if (prototypes.Length == 0)
            return;
        for (var i = 0; i < count; i++)
            Add(host, owner, PickPrototype(host, prototypes), list);
        for (var i = 0; list.Count < atLeast; i++)
            Add(host, owner, prototypes[i % prototypes.Length], list);
    }

    public static void DeactivateAll(List<GameObject> list)
    {
        foreach (var copy in list)
            copy.SetActive(false);
    }

    private static Template PickPrototype(GameHost host, Template[] prototypes)
    {
        if (prototypes.Length == 0)
            throw new InvalidOperationException("A scenery pool with no prototypes cannot grow; give every used pool at least one.");
        return prototypes[host.RoadRandom.Range(0, prototypes.Length)];
    }
}
