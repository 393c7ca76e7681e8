namespace Velota.Host.Animation;

/// <summary>Where an <see cref="Animator"/> is: its state and how far into it.</summary>
/// <param name="Name">The state's name; empty when it was played by a hash this animator never saw the name of.</param>
/// <param name="Hash">The state's hash, as <see cref="Animator.StringToHash"/> gives it.</param>
/// <param name="TimeInState">Game seconds since the state was entered, times the animator's speed.</param>
/// <param name="NormalizedTime">Passes through a finite state: 0 at entry, 1 at its end; it goes on
/// counting passes in a looping state and stops at 1 in a finished one. 0 for an open-ended state.</param>
public readonly record struct AnimatorStateInfo(string Name, int Hash, float TimeInState, float NormalizedTime);
