using Emberband.Game.Core;

namespace Emberband.Game.Flow;

/// <summary>Holds the template whose references stay loaded for the whole run.</summary>
public sealed class PreLoadResourceComponent : IFrameworkComponent
{
    public PreLoadResource? Resource { get; private set; }

    /// <summary>After a failure the player is told, and the callback never runs.</summary>
    public override void PreLoad(Action finalCallback) =>
        ClientEntry.DataLoader.LoadData(
            Const.Path.Prefab.PreLoadResource,
            (asset, _) =>
            {
                if (asset is not Template template)
                {
                    ProcedureLoadingView.Instance.ShowFailure(Const.Path.Prefab.PreLoadResource);
                    return;
                }
                Resource = template.Prototype.Get<PreLoadResource>();
                finalCallback();
            },
            ClientEntry.DataLoader.NoReleaseOwner
        );
}

/// <summary>Marks the root of the resident template.</summary>
public sealed class PreLoadResource : ComponentBase;
