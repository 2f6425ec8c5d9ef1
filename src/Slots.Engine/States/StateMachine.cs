namespace Game.Slots;

/// <summary>A state of an owner's machine; every step does nothing unless a state gives it a body.</summary>
public abstract class State<T>(T stateObject, StateMachine<T> stateMachine)
{
    public readonly T stateObject = stateObject;
    public readonly StateMachine<T> stateMachine = stateMachine;
    public bool dLog = true;
    public State<T>? subState;

    public virtual void EnterFrom(State<T>? oldState)
    {
    }

    public virtual void HandleInput()
    {
    }

    public virtual void LogicUpdate()
    {
    }

    public virtual void PhysicsUpdate()
    {
    }

    public virtual void ExitTo(State<T> newState)
    {
    }

    protected void DisplayOnUI()
    {
    }
}

/// <summary>
/// Holds the current state. The new state is current before it is entered, so a state may move on from inside its own entry and
/// the machine stays consistent.
/// </summary>
public class StateMachine<T>
{
    public State<T>? CurrentState { get; private set; }

    public void Initialize(State<T> startingState)
    {
        CurrentState = startingState;
        startingState.EnterFrom(null);
    }

    public void ChangeState(State<T> newState)
    {
        var old = CurrentState;
        old?.ExitTo(newState);
        CurrentState = newState;
        newState.EnterFrom(old);
    }
}
