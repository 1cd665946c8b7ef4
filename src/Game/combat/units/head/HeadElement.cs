using Emberband.Game.Core;

namespace Emberband.Game.Combat.Units;

/// <summary>
/// The icons of a unit's elements. A crowd's heads are copied as its units arrive, and a unit has an element or two, so
/// a head makes an icon only for each element that it shows.
/// </summary>
public sealed class HeadElement : ComponentBase
{
    const float SettleSeconds = 0.5f;

    [Bound]
    public required Row horizontal;

    /// <summary>The sprites of the elements, from wind to dark.</summary>
    [Bound]
    public List<Sprite> icons = [];

    /// <summary>The icon that is copied for each element, and left hidden.</summary>
    [Bound]
    public required Image icon;

    /// <summary>The icons made so far, by element.</summary>
    Image?[] shown = [];

    public void UpdateElement(List<ActorBase.Element> elements)
    {
        horizontal.Enabled = true;
        if (shown.Length != icons.Count)
            Array.Resize(ref shown, icons.Count);
        foreach (var element in elements)
        {
            if ((int)element.Type - 1 is var index && index >= 0 && index < icons.Count)
                (shown[index] ??= Make(index)).Object.Active = true;
        }
    }

    public void Hide() => Object.Active = false;

    // They never change once shown, so a crowd need not lay them out in every frame.
    protected override void CpnStart() => Settle();

    /// <summary>The icons that it made are hidden by now, and shown again as the next unit's elements ask.</summary>
    protected override void OnRenew(Behaviour model)
    {
        base.OnRenew(model);
        Settle();
    }

    void Settle() => After(SettleSeconds, () => horizontal.Enabled = false);

    /// <summary>An icon in its place in the row, which is the order of the elements.</summary>
    Image Make(int index)
    {
        var made = icon.Object.Clone(horizontal.Object).Require<Image>();
        made.Sprite = icons[index];
        var place = icon.Object.SiblingIndex + 1;
        for (var before = 0; before < index; before++)
            place += shown[before] is null ? 0 : 1;
        made.Object.SiblingIndex = place;
        return made;
    }
}
