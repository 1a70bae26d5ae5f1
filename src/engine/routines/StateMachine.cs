using System.Collections.Frozen;
using System.Reflection;

namespace PimHoblins.Engine;

/// <summary>
/// Keeps a component's state and calls its methods named after the states, where they exist: <c>Falling_Enter</c>,
/// which is plain or a routine, and <c>Falling_Exit</c>.
/// </summary>
public sealed class StateMachine<TOwner, TState>(TOwner owner, TState initial)
    where TOwner : Component
    where TState : struct, Enum
{
    private static readonly FrozenDictionary<TState, Func<TOwner, IEnumerator<Wait>>> EnterRoutines =
        MethodsOfStates<Func<TOwner, IEnumerator<Wait>>>("_Enter");

    private static readonly FrozenDictionary<TState, Action<TOwner>> Enters = MethodsOfStates<Action<TOwner>>("_Enter");
    private static readonly FrozenDictionary<TState, Action<TOwner>> Exits = MethodsOfStates<Action<TOwner>>("_Exit");

    private Routine? entering;
    private TState? queued;
    private int changes;

    // An enter routine's first steps run before there is a routine to hold on to.
    private bool isStarting;

    public TState State { get; private set; } = initial;
    public TState LastState { get; private set; } = initial;

    /// <summary>Changes now, even to the current state, ending a running enter routine and any queued change.</summary>
    public void Force(TState state)
    {
        var change = ++changes;
        queued = null;
        entering?.Stop();
        (entering, isStarting) = (null, false);
        Exits.GetValueOrDefault(State)?.Invoke(owner);
        (LastState, State) = (State, state);
        Enters.GetValueOrDefault(state)?.Invoke(owner);
        if (EnterRoutines.TryGetValue(state, out var enter))
        {
            isStarting = true;
            var routine = owner.StartRoutine(Enter(enter(owner), change));
            isStarting = false;
            entering = change == changes ? routine : entering;
        }
    }

    /// <summary>Changes once the current state's enter routine has finished, unless a forced change comes first.</summary>
    public void Queue(TState state)
    {
        if (isStarting || entering is { IsRunning: true })
        {
            queued = state;
        }
        else
        {
            Force(state);
        }
    }

    private static FrozenDictionary<TState, TCall> MethodsOfStates<TCall>(string suffix) where TCall : Delegate
    {
        const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        var result = typeof(TCall).GetMethod(nameof(Action.Invoke))!.ReturnType;
        return Enum.GetValues<TState>()
            .Select(state => (State: state, Method: typeof(TOwner).GetMethod(state + suffix, AnyInstance)))
            .Where(found => found.Method?.ReturnType == result)
            .ToFrozenDictionary(found => found.State, found => found.Method!.CreateDelegate<TCall>());
    }

    private IEnumerator<Wait> Enter(IEnumerator<Wait> steps, int change)
    {
        while (change == changes && steps.MoveNext())
        {
            yield return steps.Current;
        }

        if (change == changes && queued is { } next)
        {
            Force(next);
        }
    }
}
