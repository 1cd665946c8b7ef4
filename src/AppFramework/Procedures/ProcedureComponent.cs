namespace Emberband.AppFramework;

/// <summary>The state machine of which exactly one procedure is current.</summary>
public sealed class ProcedureComponent : FrameworkComponent
{
    readonly Dictionary<Type, Procedure> procedures = [];

    /// <summary>Null until the first procedure is entered.</summary>
    public Procedure? Current { get; private set; }

    /// <summary>Leaves the current procedure and enters the next inside this call, which a procedure's own hooks may make.</summary>
    public void ChangeState(Type procedureType)
    {
        var next = Get(procedureType);
        Current?.OnLeave(isShutdown: false);
        Current = next;
        next.OnEnter(this);
    }

    public void ChangeState<T>()
        where T : Procedure => ChangeState(typeof(T));

    protected override void OnUpdate() => Current?.OnUpdate(Time.Delta, Time.RealDelta);

    protected internal override void OnShutDown()
    {
        Current?.OnLeave(isShutdown: true);
        Current = null;
    }

    Procedure Get(Type type)
    {
        if (!procedures.TryGetValue(type, out var procedure))
            procedures[type] = procedure =
                Activator.CreateInstance(type) as Procedure
                ?? throw new ArgumentException($"{type.Name} is not a procedure.");
        return procedure;
    }
}
