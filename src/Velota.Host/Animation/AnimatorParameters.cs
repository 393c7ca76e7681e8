namespace Velota.Host.Animation;

/// <summary>
/// The named values of one animator. A parameter comes into being the first time it is set;
/// reading one that was never set gives its kind's default. Lookups scan a short array, which
/// beats a dictionary for the handful of parameters an animator has, and never allocate.
/// </summary>
internal sealed class AnimatorParameters
{
    private Entry[] entries = new Entry[4];
    private int count;

    public double Read(AnimatorParameterKind kind, int hash)
    {
        var index = IndexOf(kind, hash);
        return index < 0 ? 0d : entries[index].Value;
    }

    public void Write(AnimatorParameterKind kind, int hash, double value)
    {
        var index = IndexOf(kind, hash);
        if (index < 0)
            index = Add(kind, hash);
        entries[index].Value = value;
    }

    /// <summary>Clears a set flag and says whether it was set.</summary>
    public bool Consume(AnimatorParameterKind kind, int hash)
    {
        var index = IndexOf(kind, hash);
        if (index < 0 || entries[index].Value == 0d)
            return false;
        entries[index].Value = 0d;
        return true;
    }

    private int IndexOf(AnimatorParameterKind kind, int hash)
    {
        for (var i = 0; i < count; i++)
        {
            if (entries[i].Hash == hash && entries[i].Kind == kind)
                return i;
        }
        return -1;
    }

    private int Add(AnimatorParameterKind kind, int hash)
    {
        if (count == entries.Length)
            Array.Resize(ref entries, count * 2);
        entries[count] = new Entry { Kind = kind, Hash = hash };
        return count++;
    }

    private struct Entry
    {
        public AnimatorParameterKind Kind;
        public int Hash;
        // A double holds every float and every int exactly, so one slot serves all kinds.
        public double Value;
    }
}
