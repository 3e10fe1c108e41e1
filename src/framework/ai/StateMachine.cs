namespace FrameWork.FSM;

/// <summary>
/// Runs one state of an owner at a time. The concrete machine makes each state on its first use and keeps it, so a
/// state that is entered again is the same object, with what it held when it was left.
/// </summary>
/// <typeparam name="T">The key of a state.</typeparam>
/// <typeparam name="U">The owner, which every state reaches as its <c>self</c>.</typeparam>
public abstract class StateMachine<T, U>(U owner) where T : notnull
{
    private readonly Dictionary<T, FsmState<T, U>> stateLookup = [];

    /// <summary>The state whose exit is running, which a change made from inside that exit must not leave again.</summary>
    private FsmState<T, U>? exiting;

    /// <summary>Counts the changes, so that a change can tell whether another one was made inside its exit.</summary>
    private int changes;

    protected U self { get; } = owner;

    /// <summary>Null until the first change that enters a state.</summary>
    public FsmState<T, U>? CurrentState { get; private set; }

    /// <summary>The state that was current when the last change began.</summary>
    public FsmState<T, U>? LastState { get; private set; }

    /// <summary>Leaves the current state and enters the one of a key; a change to the current key is refused unless forced.</summary>
    /// <returns>Whether a state was entered.</returns>
    public bool ChangeState(T newState, bool forced = false)
    {
        if (CurrentState is { } current && current != exiting)
        {
            if (!forced && Equal(current.state, newState))
                return false;

            (exiting, int before) = (current, changes);
            try
            {
                current.OnExit();
            }
            finally
            {
                exiting = null;
            }

            // The exit has changed state itself, and that change stands.
            if (changes != before)
                return false;
        }

        changes++;
        LastState = CurrentState;
        CurrentState = GetState(newState);
        if (CurrentState is null)
            return false;

        CurrentState.OnEnter();
        return true;
    }

    /// <summary>Runs the current state's step, and nothing else: the states change state themselves.</summary>
    public void OnUpdate() => CurrentState?.OnUpdate();

    /// <summary>The state of a key, made on the first request; null when the machine has none for it.</summary>
    public FsmState<T, U>? GetState(T state)
    {
        if (stateLookup.TryGetValue(state, out FsmState<T, U>? known))
            return known;

        if (CreateState(state) is not { } made)
            return null;

        made.self = self;
        stateLookup.Add(state, made);
        return made;
    }

    /// <summary>Called when the owner's AI is switched on; a concrete machine enters its first state here.</summary>
    public virtual void Start() { }

    protected abstract FsmState<T, U>? CreateState(T state);

    protected abstract bool Equal(T a, T b);
}
