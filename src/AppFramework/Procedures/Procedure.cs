namespace Emberband.AppFramework;

/// <summary>One stage of the game's flow. There is one object for each type, and it lives for the whole run.</summary>
public abstract class Procedure
{
    protected internal virtual void OnEnter(ProcedureComponent owner) { }

    protected internal virtual void OnUpdate(float elapsed, float realElapsed) { }

    protected internal virtual void OnLeave(bool isShutdown) { }
}
