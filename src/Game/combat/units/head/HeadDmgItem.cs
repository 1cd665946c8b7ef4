/*
 * Fills one floating number with its text, colour, size and icon, chosen by the damage type.
 * HeadBar.PopText calls SetData before it launches the number, because the launch measures the
 * filled item; FloatingNumbers.TryAdd calls it again with the new sum when a later hit joins in.
 * SetData sets the label and both images on every call, so nothing of an earlier hit stays on an
 * item that is filled again.
 */
using Emberband.Game.Core;

namespace Emberband.Game.Combat.Units;

/// <summary>One floating number, coloured and marked by its kind.</summary>
public sealed class HeadDmgItem : ComponentBase
{
    const int MissIconIndex = 4;

    [Bound]
    public required Text dmgLabel;

    [Bound]
    public required Image Icon;

    [Bound]
    public required Image MissIcon;

    /// <summary>Bleeding, poison, burning, a critical hit and a miss.</summary>
    [Bound]
    public List<Sprite> iconList = [];

    [Bound]
    public float FontSize = 28;

    [Bound]
    public float CritFontSize = 42;

    [Bound]
    public Color normalColor = Color.White;

    [Bound]
    public Color critColor = new(1, 0.7764f, 0);

    [Bound]
    public Color dodgeColor = new(0.3411f, 0.745f, 1);

    [Bound]
    public Color ReboundColor = Color.Grey;

    [Bound]
    public Color LeaderSkillColor = Color.Red;

    [Bound]
    public Color ShieldColor = new(1, 1, 0);

    [Bound]
    public Color HpDmgSkillColor = Color.Red;

    [Bound]
    public Color RealDmgSkillColor = Color.White;

    [Bound]
    public Color DurableColor = new(0.8f, 0.8f, 0.8f);

    [Bound]
    public Color DetonateBuffColor = new(1, 0.5f, 0.4f);

    public void SetData(DmgType type, string text)
    {
        var missed = type == DmgType.Dodge;
        // A short list is only logged. With four sprites, index 4 finds none, so both images are
        // hidden and, the label being empty, a dodge shows nothing.
        if (missed && iconList.Count <= MissIconIndex)
            Log.Error("Head MIss Icon Error!");

        dmgLabel.Value = missed ? "" : text;
        dmgLabel.Color = GetColor(type);
        dmgLabel.FontSize = type == DmgType.Crit ? CritFontSize : FontSize;
        Show(MissIcon, missed ? MissIconIndex : -1);
        Show(Icon, IconIndex(type));
    }

    public Color GetColor(DmgType type) =>
        type switch
        {
            DmgType.MagicAttack => Const.Common.FontPurple,
            DmgType.Crit => critColor,
            DmgType.Bleeding => Const.Common.FontRed,
            DmgType.Burning => Const.Common.FontOrange,
            DmgType.Poisoning => Const.Common.FontBlue,
            DmgType.Treatment => Const.Common.FontGreen,
            DmgType.Dodge => dodgeColor,
            DmgType.Rebound => ReboundColor,
            DmgType.LeaderSkill => LeaderSkillColor,
            DmgType.Shield => ShieldColor,
            DmgType.HpPercentage => HpDmgSkillColor,
            DmgType.RealDmg => RealDmgSkillColor,
            DmgType.Durable => DurableColor,
            DmgType.DetonateBuff => DetonateBuffColor,
            _ => normalColor,
        };

    /// <summary>
    /// These are places in iconList, so reordering the sprites there changes which kind shows
    /// which; -1 stands for no icon.
    /// </summary>
    static int IconIndex(DmgType type) =>
        type switch
        {
            DmgType.Bleeding => 0,
            DmgType.Poisoning => 1,
            DmgType.Burning => 2,
            DmgType.Crit => 3,
            _ => -1,
        };

    /// <summary>
    /// An index outside the list, -1 included, makes ElementAtOrDefault return null, which hides
    /// the image instead of throwing.
    /// </summary>
    void Show(Image image, int index)
    {
        image.Sprite = iconList.ElementAtOrDefault(index);
        image.Object.Active = image.Sprite is not null;
    }
}
