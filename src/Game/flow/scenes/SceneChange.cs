using System.Diagnostics.CodeAnalysis;
using Emberband.Game.Combat.Scene;

namespace Emberband.Game.Flow;

/// <summary>Starts a change of scene under a fresh loading view. Screens close and entities hide inside the call.</summary>
public static class SceneChange
{
    public static void ToMenu()
    {
        LogicProcedureBase.SetMenuSceneData();
        Begin();
    }

    public static void ToMain() => To<ProcedureMain>(Const.Path.ArtScene.SceneMain, Const.Path.LogicScene.SceneMain);

    public static void ToEmpty() => To<ProcedureNull>(Const.Path.ArtScene.SceneNull, Const.Path.LogicScene.SceneNull);

    /// <summary>Begins the battle that the battle record describes, in one of its scenes.</summary>
    public static void ToBattle(string sceneName)
    {
        Battle.StartAfresh();
        LogicProcedureBase.SetBattleSceneData(sceneName);
        Begin();
        ProcedureLoadingView.Instance.SetAction(Battle.LetGo);
    }

    /// <summary>Picks one of a level's or floor's scenes at random. Having none is an error of the tables, and is logged.</summary>
    public static bool TryPickScene([NotNullWhen(true)] IReadOnlyList<string>? scenes, out int index)
    {
        index = 0;
        if (scenes is not { Count: > 0 })
        {
            Log.Error("The battle cannot start: its row names no scene.");
            return false;
        }
        index = Chance.Range(0, scenes.Count);
        return true;
    }

    static void To<TNext>(string artScene, string logicScene)
        where TNext : LogicProcedureBase
    {
        LogicProcedureBase.SetSceneData(artScene, logicScene, typeof(TNext), Const.ProcedureProgressNums.LoadScene);
        Begin();
    }

    static void Begin()
    {
        ProcedureLoadingView.Instance.Reset();
        ClientEntry.Procedure.ChangeState<ProcedureLoadScene>();
    }
}
