using Emberband.Game.Core;

namespace Emberband.Game.UI;

/// <summary>Keeps a box collider over its widget, whose pivot is its lower left corner, for physics queries to hit.</summary>
[Needs<Widget>]
public sealed class UIBox2dCollider : ComponentBase
{
    [Bound]
    public BoxCollider? _Box;

    public override bool IsEnableUpdateEveryFrame => true;

    protected override void CpnAwake()
    {
        base.CpnAwake();
        _Box ??= Object.GetOrAdd<BoxCollider>();
    }

    public override void OnUpdateEveryFrame(float elapsed)
    {
        var size = ((Widget)Object).Rect.Size;
        _Box?.Size = size;
        _Box?.Offset = size / 2;
    }
}
