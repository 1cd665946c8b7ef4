using Emberband.Game.Core;

namespace Emberband.Game.Combat.Units;

/// <summary>The icons of a unit's elements.</summary>
public sealed class HeadElement : ComponentBase
{
    const float SettleSeconds = 0.5f;

    [Bound]
    public required Row horizontal;

    /// <summary>From wind to dark.</summary>
    [Bound]
    public List<SceneObject> ElementObject = [];

    public void UpdateElement(List<ActorBase.Element> elements)
    {
        horizontal.Enabled = true;
        foreach (var element in elements)
            ElementObject.ElementAtOrDefault((int)element.Type - 1)?.Active = true;
    }

    public void Hide() => Object.Active = false;

    // They never change once shown, so a crowd need not lay them out in every frame.
    protected override void CpnStart() => After(SettleSeconds, () => horizontal.Enabled = false);
}
