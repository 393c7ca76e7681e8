using System.Numerics;
using Velota.Host.Input;
using Velota.Host.Runtime;

namespace Velota.Game.Dev;

/// <summary>
/// The device-level fuzz as the game's walkers use it: the hands that press, tap and steer on the
/// window's devices. The walkers decide what to aim at from what the game shows; the hands, made
/// by the executable, know the keys and fingers a window has.
/// </summary>
public interface IFuzzHands : IInputSource
{
    /// <summary>
    /// While set the hands do nothing of their own accord and only let go of what they hold, so
    /// a walker can lead and call on them for bursts.
    /// </summary>
    bool Quiet { get; set; }

    /// <summary>How many of <paramref name="kind"/> the hands have done.</summary>
    int Count(FuzzEvent kind);

    /// <summary>Takes over <paramref name="target"/>'s input, with every key and finger let go; call before it boots.</summary>
    void Attach(GameHost target);

    /// <summary>Does one thing of <paramref name="kind"/>; a kind that needs something held first may do nothing.</summary>
    void Act(FuzzEvent kind);

    /// <summary>Does one thing of any kind, picked as the hands pick on their own.</summary>
    void ActAtRandom();

    /// <summary>Lands a finger on <paramref name="point"/> for a short tap, as a player's press.</summary>
    void Tap(Vector2 point);

    /// <summary>Taps <paramref name="key"/> for a frame or a few.</summary>
    void TapKey(Key key);

    /// <summary>Lets the sticks spring back to the middle, as they do when a player lets go of the pad.</summary>
    void CentreSticks();
}
