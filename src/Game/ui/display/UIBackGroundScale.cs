/*
 * Hands the sprite's width-to-height ratio to an AspectFit set to cover, once at start; a sprite
 * set later needs another RefreshUI call.
 */
using Emberband.Game.Core;

namespace Emberband.Game.UI;

/// <summary>Makes the image on its object cover the parent without being distorted.</summary>
[Needs<Widget>]
public sealed class UIBackGroundScale : ComponentBase
{
    public void RefreshUI()
    {
        // An image with no sprite yet is passed over without an error, and no fit is added.
        if (Object.Get<Image>() is not { } image)
        {
            Utils.Debugger.LogError($"{Utils.Engine.GetFullName(Object)} UIBackGroundScale 必须同时有Image组件");
        }
        else if (image.Sprite is { } sprite)
        {
            var fit = Object.GetOrAdd<AspectFit>();
            (fit.Cover, fit.Ratio) = (true, sprite.Size.X / sprite.Size.Y);
        }
    }

    protected override void CpnStart()
    {
        base.CpnStart();
        RefreshUI();
    }
}
