/*
 * Starts the title music when the scene is shown and stops it when the scene is recycled.
 */
using Emberband.Game.Core;

namespace Emberband.Game.Flow;

/// <summary>The scene behind the title menu.</summary>
public sealed class SceneMenu : LogicSceneBase<SceneMenu>
{
    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        PlayBgm((int)Const.TableDefine.Audio.AudioIDType.BeginMenuBgm);
    }

    protected override void OnRecycle() => StopBgm();
}
