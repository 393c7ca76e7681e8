using Velota.Host.Scene;

namespace Velota.Host.Animation;

/// <summary>
/// A small state holder that content animates from: named bool, float, integer and trigger
/// parameters, a current state with the time spent in it, and optional authored states and
/// transitions. Content reads the parameters and the state to move its models itself.
/// </summary>
/// <remarks>
/// While the animator is enabled and its object active, the host's <see cref="AnimationSystem"/>
/// advances the state's time at the start of every frame (game time, so it freezes at time scale 0)
/// and takes at most one transition at the end of every frame, after the late updates. Parameters
/// may be set while it is disabled; they wait. Parameters and states are addressed by name or by
/// the hash <see cref="StringToHash"/> gives, interchangeably.
/// </remarks>
public sealed class Animator : Behaviour
{
    private readonly AnimatorParameters parameters = new();
    private readonly List<AnimatorState> states = new(2);
    private readonly List<AnimatorTransition> transitions = new(2);
    // Names of unauthored states played by name, so a later play by hash can still report its name.
    private readonly List<KeyValuePair<int, string>> playedNames = new(2);
    private AnimatorState? authored;
    private string stateName = "";
    private int stateHash;
    private float timeInState;
    private float speed = 1f;
    private bool entered;

    /// <summary>A stable hash of <paramref name="name"/>, the same in every run and process (FNV-1a over its characters).</summary>
    public static int StringToHash(string name)
    {
        var hash = 2166136261u;
        foreach (var c in name)
        {
            hash = (hash ^ (c & 0xFFu)) * 16777619u;
            hash = (hash ^ (uint)(c >> 8)) * 16777619u;
        }
        return unchecked((int)hash);
    }

    /// <summary>How fast the state's time runs against game time; negative values count as 0.</summary>
    public float Speed
    {
        get => speed;
        set => speed = float.IsFinite(value) && value > 0f ? value : 0f;
    }

    /// <summary>The current state and the time spent in it.</summary>
    public AnimatorStateInfo CurrentState => new(stateName, stateHash, timeInState, NormalizedTime);

    /// <summary>Game seconds since the current state was entered, times <see cref="Speed"/>.</summary>
    public float TimeInState => timeInState;

    /// <summary>Passes through the current finite state; see <see cref="AnimatorStateInfo.NormalizedTime"/>.</summary>
    public float NormalizedTime
    {
        get
        {
            if (authored is not { Length: > 0f } state)
                return 0f;
            var passes = timeInState / state.Length;
            return state.Loop ? passes : MathF.Min(passes, 1f);
        }
    }

    /// <summary>The authored states, the first being the one the animator starts in.</summary>
    public IReadOnlyList<AnimatorState> States => states;

    /// <summary>The authored transitions, tried in this order.</summary>
    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    internal int SystemSlot { get; set; } = -1;

    /// <summary>Adds an authored state; the first one added is entered at once if nothing was played yet.</summary>
    public void AddState(AnimatorState state)
    {
        if (FindState(state.Hash) is not null)
            throw new ArgumentException($"{this} already has a state named {state.Name}.", nameof(state));
        states.Add(state);
        if (!entered)
            Enter(state.Hash, state.Name, 0f);
        else if (state.Hash == stateHash)
            authored = state;
    }

    /// <summary>Adds a transition; transitions are tried in the order they were added.</summary>
    public void AddTransition(AnimatorTransition transition) => transitions.Add(transition);

    /// <summary>Enters <paramref name="stateName"/> from its start, even if it is the current state.</summary>
    public void Play(string stateName)
    {
        var hash = StringToHash(stateName);
        if (FindState(hash) is null && NameOf(hash) is null)
            playedNames.Add(new KeyValuePair<int, string>(hash, stateName));
        Enter(hash, stateName, 0f);
    }

    /// <summary>Enters the state with hash <paramref name="stateHash"/> from its start.</summary>
    public void Play(int stateHash) => Enter(stateHash, null, 0f);

    /// <summary>True when the current state is <paramref name="stateName"/>.</summary>
    public bool IsInState(string stateName) => stateHash == StringToHash(stateName);

    /// <summary>True when the current state has hash <paramref name="stateHash"/>.</summary>
    public bool IsInState(int stateHash) => this.stateHash == stateHash;

    /// <summary>Sets bool <paramref name="name"/>.</summary>
    public void SetBool(string name, bool value) => SetBool(StringToHash(name), value);

    /// <summary>Sets the bool with hash <paramref name="hash"/>.</summary>
    public void SetBool(int hash, bool value) => parameters.Write(AnimatorParameterKind.Bool, hash, value ? 1d : 0d);

    /// <summary>Bool <paramref name="name"/>; false if never set.</summary>
    public bool GetBool(string name) => GetBool(StringToHash(name));

    /// <summary>The bool with hash <paramref name="hash"/>; false if never set.</summary>
    public bool GetBool(int hash) => parameters.Read(AnimatorParameterKind.Bool, hash) != 0d;

    /// <summary>Sets float <paramref name="name"/>.</summary>
    public void SetFloat(string name, float value) => SetFloat(StringToHash(name), value);

    /// <summary>Sets the float with hash <paramref name="hash"/>.</summary>
    public void SetFloat(int hash, float value) => parameters.Write(AnimatorParameterKind.Float, hash, value);

    /// <summary>Float <paramref name="name"/>; 0 if never set.</summary>
    public float GetFloat(string name) => GetFloat(StringToHash(name));

    /// <summary>The float with hash <paramref name="hash"/>; 0 if never set.</summary>
    public float GetFloat(int hash) => (float)parameters.Read(AnimatorParameterKind.Float, hash);

    /// <summary>Sets integer <paramref name="name"/>.</summary>
    public void SetInteger(string name, int value) => SetInteger(StringToHash(name), value);

    /// <summary>Sets the integer with hash <paramref name="hash"/>.</summary>
    public void SetInteger(int hash, int value) => parameters.Write(AnimatorParameterKind.Integer, hash, value);

    /// <summary>Integer <paramref name="name"/>; 0 if never set.</summary>
    public int GetInteger(string name) => GetInteger(StringToHash(name));

    /// <summary>The integer with hash <paramref name="hash"/>; 0 if never set.</summary>
    public int GetInteger(int hash) => (int)parameters.Read(AnimatorParameterKind.Integer, hash);

    /// <summary>Sets trigger <paramref name="name"/>; it stays set until a transition or content consumes it.</summary>
    public void SetTrigger(string name) => SetTrigger(StringToHash(name));

    /// <summary>Sets the trigger with hash <paramref name="hash"/>.</summary>
    public void SetTrigger(int hash) => parameters.Write(AnimatorParameterKind.Trigger, hash, 1d);

    /// <summary>Clears trigger <paramref name="name"/> without acting on it.</summary>
    public void ResetTrigger(string name) => ResetTrigger(StringToHash(name));

    /// <summary>Clears the trigger with hash <paramref name="hash"/> without acting on it.</summary>
    public void ResetTrigger(int hash) => parameters.Consume(AnimatorParameterKind.Trigger, hash);

    /// <summary>True while trigger <paramref name="name"/> is set.</summary>
    public bool IsTriggerSet(string name) => IsTriggerSet(StringToHash(name));

    /// <summary>True while the trigger with hash <paramref name="hash"/> is set.</summary>
    public bool IsTriggerSet(int hash) => parameters.Read(AnimatorParameterKind.Trigger, hash) != 0d;

    /// <summary>Clears trigger <paramref name="name"/> and says whether it was set, so content acts on it once.</summary>
    public bool ConsumeTrigger(string name) => ConsumeTrigger(StringToHash(name));

    /// <summary>Clears the trigger with hash <paramref name="hash"/> and says whether it was set.</summary>
    public bool ConsumeTrigger(int hash) => parameters.Consume(AnimatorParameterKind.Trigger, hash);

    /// <inheritdoc />
    protected override void OnEnable() => Host.Animation.Add(this);

    /// <inheritdoc />
    protected override void OnDisable() => Host.Animation.Remove(this);

    /// <summary>Runs the state's clock; a finished pass moves on to its next state, carrying the overshoot.</summary>
    internal void Advance(float deltaTime)
    {
        timeInState += deltaTime * speed;
        if (authored is { FinishesInto: true } state && timeInState >= state.Length)
            Enter(state.NextHash, state.Next, timeInState - state.Length);
    }

    /// <summary>Takes the first transition whose condition holds, if any.</summary>
    internal void EvaluateTransitions()
    {
        foreach (var transition in transitions)
        {
            if (!transition.Leaves(stateHash) || !ConditionHolds(transition))
                continue;
            Enter(transition.ToHash, transition.To, 0f);
            return;
        }
    }

    private bool ConditionHolds(AnimatorTransition transition) =>
        transition.Kind == AnimatorParameterKind.Trigger
            ? parameters.Consume(AnimatorParameterKind.Trigger, transition.ParameterHash)
            : GetBool(transition.ParameterHash) == transition.Value;

    private void Enter(int hash, string? name, float startTime)
    {
        entered = true;
        authored = FindState(hash);
        stateHash = hash;
        stateName = name ?? authored?.Name ?? NameOf(hash) ?? "";
        timeInState = startTime;
    }

    private string? NameOf(int hash)
    {
        foreach (var pair in playedNames)
        {
            if (pair.Key == hash)
                return pair.Value;
        }
        return null;
    }

    private AnimatorState? FindState(int hash)
    {
        foreach (var state in states)
        {
            if (state.Hash == hash)
                return state;
        }
        return null;
    }
}
