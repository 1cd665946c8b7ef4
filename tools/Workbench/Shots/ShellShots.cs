/*
 * Shows the title scene and the loading, waiting and failure layers. Open starts a game at the
 * title, runs the pose chosen by the subject and wraps the game as a scene. The keys of the pose
 * table also answer All and Knows, so a new entry there is enough to add a subject.
 */
using Emberband.Game.Core;
using Emberband.Game.Flow;

namespace Emberband.Workbench;

/// <summary>The title scene, and the layers that lie over every screen.</summary>
sealed class ShellShots : ShotSource
{
    static readonly Dictionary<string, Action> poses = new()
    {
        ["title"] = () => { },
        ["waiting"] = () => StandaloneGame.Instance.Lock(),
        ["loading"] = () =>
        {
            ProcedureLoadingView.Instance.Reset();
            ProcedureLoadingView.Instance.SetProgress(70);
        },
        ["load-failure"] = () => ProcedureLoadingView.Instance.ShowFailure(AssetNames.Root + "Tables/Level.txt"),
    };

    public override IEnumerable<string> All => poses.Keys;

    public override bool Knows(string subject) => poses.ContainsKey(subject);

    public override IShotScene Open(string subject, Arguments arguments)
    {
        var game = TestGame.AtTitle(GameShot.Options(arguments));
        // The pose runs after the game has started, since it acts on that game's instances. A
        // subject that Knows refuses would throw here.
        poses[subject]();
        return new GameShot(game);
    }
}
