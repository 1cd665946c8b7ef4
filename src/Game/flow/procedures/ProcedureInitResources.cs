namespace Emberband.Game.Flow;

/// <summary>Waits for the resource package to be ready.</summary>
public sealed class ProcedureInitResources : LogicProcedureBase
{
    protected override void OnEnter(ProcedureComponent owner)
    {
        base.OnEnter(owner);
        ClientEntry.Resource.Initialise(ChangeState<ProcedureLoadTableLanguage>);
    }
}
