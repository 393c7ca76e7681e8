namespace Velota.Host.Animation;

/// <summary>
/// An authored state of an <see cref="Animator"/>. Content animates by reading the state and
/// its time, so a state is only a name with an optional length and what follows it.
/// </summary>
public sealed class AnimatorState
{
    /// <summary>Creates a state; a length of 0 means it has no end of its own.</summary>
    /// <param name="name">The state's name, as content plays and tests it.</param>
    /// <param name="length">Seconds one pass of the state lasts at speed 1; 0 for an open-ended state.</param>
    /// <param name="loop">Whether the state starts over at its end rather than finishing.</param>
    /// <param name="next">The state entered when a finite, non-looping pass ends; null to stay.</param>
    public AnimatorState(string name, float length = 0f, bool loop = false, string? next = null)
    {
        if (!float.IsFinite(length) || length < 0f)
            throw new ArgumentOutOfRangeException(nameof(length), length, "A state's length is a finite number of seconds, 0 or more.");
        Name = name;
        Hash = Animator.StringToHash(name);
        Length = length;
        Loop = loop;
        Next = next;
        NextHash = next is null ? 0 : Animator.StringToHash(next);
    }

    /// <summary>The state's name.</summary>
    public string Name { get; }

    /// <summary>The hash of <see cref="Name"/>, as <see cref="Animator.StringToHash"/> gives it.</summary>
    public int Hash { get; }

    /// <summary>Seconds one pass lasts at speed 1; 0 when the state has no end of its own.</summary>
    public float Length { get; }

    /// <summary>Whether the state starts over at its end.</summary>
    public bool Loop { get; }

    /// <summary>The state that follows a finished pass, or null.</summary>
    public string? Next { get; }

    internal int NextHash { get; }

    internal bool FinishesInto => Next is not null && !Loop && Length > 0f;
}
