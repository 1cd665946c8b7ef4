/*
 * Fills a hero's sheet from one of three sources: a hero's bare attributes, its full ones, or a
 * table row when there is no hero yet. The first two go through ShowHero; ShopHeroShow takes
 * similar steps with placeholders for what is not rolled. Attributes are read through a delegate,
 * so the same lines serve a dictionary and a row. A subclass changes how entries are coloured by
 * overriding BandsOf. A sheet can be refilled, but a missing attribute, sprite or colour band
 * leaves what the last fill put there.
 */
using System.Globalization;
using Emberband.Game.Core;
using Emberband.Game.Player;
using Emberband.Game.Screens.Inventory;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Screens.Heroes;

/// <summary>A hero's picture, attributes, random entries and skills.</summary>
public class HeroSheet : ComponentBase
{
    const string NotRolledYet = "???";
    const string CritPowerKey = "UI_RoleInfor_CritPower";

    /// <summary>
    /// Indexed by the position of a band in ChangeColor, from White to Orange, so the two lists
    /// must keep the same order and length.
    /// </summary>
    static readonly Color[] BandColours =
    [
        .. "#eadcca #93d54e #4c90d5 #bd5af6 #ffac11".Split(' ').Select(colour => Color.Parse(colour)),
    ];

    [Bound]
    public required Text RoleName;

    [Bound]
    public required Text RoleLevel;

    [Bound]
    public required Image RoleIcon;

    [Bound]
    public required Image ProfessionIcon;

    [Bound]
    public required Image RoleRarity;

    [Bound]
    public required Image RoleRarityIcon;

    [Bound]
    public required Image Bg;

    [Bound]
    public List<Sprite> BgIconList = [];

    [Bound]
    public required SceneObject FigureRoot;

    [Bound]
    public required Text CurHp;

    [Bound]
    public required Text CurAtk;

    [Bound]
    public required Text CurMagic;

    [Bound]
    public required Text CurDef;

    [Bound]
    public required Text CurMagDefence;

    [Bound]
    public required Text CurDodge;

    [Bound]
    public required Text CurHit;

    [Bound]
    public required Text CurCrit;

    [Bound]
    public required Text CurResist;

    [Bound]
    public required Text CritRate;

    /// <summary>The lines for random entries.</summary>
    [Bound]
    public List<Text> TextList = [];

    [Bound]
    public required Text IsNullNum;

    [Bound]
    public required GridListAdapter RoleSkillList;

    /// <summary>A hero on offer, with its bare attributes.</summary>
    public void RefreshTavernData(HeroModel hero) => ShowHero(hero, hero.BaseAttriubte);

    /// <summary>A hero with all that strengthens it.</summary>
    public void RefreshData(HeroModel hero)
    {
        ShowHero(hero, hero.AttributeData);
        // Must follow ShowHero, whose header writes the name from the table; this replaces it with
        // the one that the player may have given.
        RoleName.ShowName(hero);
    }

    /// <summary>A kind of hero, whose entries and passive skills are yet to be rolled.</summary>
    public void ShopHeroShow(DRRole row)
    {
        ShowHeader(row, row.Level);
        ShowAttributes(type => TableValue(row, type));
        // One line stands for all the entries to come, so TextList must hold at least one.
        ShowEntryLines(1);
        TextList[0].Value = NotRolledYet;
        RoleSkillList.SetItems(RoleSkillModel.For(row));
    }

    /// <summary>The ranges by which an entry's value is judged.</summary>
    protected virtual DRAttributeExColor? BandsOf(int type, int profession)
    {
        // Takes the first row that matches both profession and attribute. Without one, the null
        // returned makes ChangeColor leave the line's colour alone.
        var bands = Utils
            .Table.LoadAll<DRAttributeExColor>()
            .FirstOrDefault(row => row.ProfType == profession && row.Attribute == type);
        if (bands is null)
            Utils.Debugger.LogError($"配表没有{profession}的职业{type}的属性");
        return bands;
    }

    void ShowHero(HeroModel hero, Dictionary<int, float> attributes)
    {
        ShowHeader(hero.RoleTable, hero.Level);
        // A key missing from the dictionary becomes null and not 0, so its line is skipped instead
        // of showing a false zero.
        ShowAttributes(type => attributes.TryGetValue((int)type, out var value) ? value : null);

        // Keys and values are parallel lists joined by position. Zip stops at the shorter, and
        // below, entries beyond the last line of TextList are not shown.
        var entries = hero.attributeEx.AttributeExKey.Zip(hero.attributeEx.AttributeExVlue).ToList();
        ShowEntryLines(entries.Count);
        foreach (var (line, (type, value)) in TextList.Zip(entries))
        {
            line.Value = $"{SoulTexts.GetAttributeType(type)}  {value}";
            // The value goes before the type here; both are ints, so swapping them would still
            // compile.
            ChangeColor(line, value, type, hero.RoleTable.ProfType);
        }

        RoleSkillList.SetItems(RoleSkillModel.For(hero));
    }

    /// <summary>
    /// The level is passed separately because a hero's own level can differ from the one in its
    /// table row.
    /// </summary>
    void ShowHeader(DRRole row, int level)
    {
        RoleName.SetText(row.Name);
        RoleName.ColourByRarity(row.Rarity);
        RoleLevel.ShowLevel(level);
        RoleIcon.ShowIcon(row);
        ProfessionIcon.ShowProfession(row);
        RoleRarity.ShowNth(ClientEntry.MaterialCache.HeroQualityFrameList, row.Rarity);
        RoleRarityIcon.ShowNth(ClientEntry.MaterialCache.HeroQualityList, row.Rarity);
        Bg.ShowNth(BgIconList, row.Rarity);
        UISpine.Replace(FigureRoot, row.Model);
    }

    /// <param name="valueOf">Null for an attribute that the hero lacks, whose row keeps what it showed.</param>
    void ShowAttributes(Func<ActorAttribute, float?> valueOf)
    {
        Write(CurHp, AttributeTypeEx.Hp, ActorAttribute.MaxHp, Decimal);
        Write(CurAtk, AttributeTypeEx.Attack, ActorAttribute.Attack, Whole);
        Write(CurMagic, AttributeTypeEx.Magic, ActorAttribute.Magic, Whole);
        Write(CurDef, AttributeTypeEx.Defence, ActorAttribute.Defence, Whole);
        Write(CurMagDefence, AttributeTypeEx.MagicDefence, ActorAttribute.MagicDefence, Whole);
        Write(CurDodge, AttributeTypeEx.Dodge, ActorAttribute.Dodge, Whole);
        Write(CurHit, AttributeTypeEx.Hit, ActorAttribute.Hit, Whole);
        Write(CurCrit, AttributeTypeEx.Crit, ActorAttribute.Crit, Whole);
        Write(CurResist, AttributeTypeEx.ResistCirt, ActorAttribute.ResistCrit, Whole);

        // The value is what a critical hit multiplies, so the row is labelled as the damage of one.
        if (valueOf(ActorAttribute.CritPower) is { } power)
            CritRate.Value = $"{Utils.Text.GetLanguageText(CritPowerKey)}: {Decimal(power * 100)}%";

        // The label and the value come from two different enums, so each call above must pair them
        // by hand; a wrong pair shows one attribute's number under another's name.
        void Write(Text line, AttributeTypeEx label, ActorAttribute attribute, Func<float, string> format)
        {
            if (valueOf(attribute) is { } value)
                line.Value = $"{SoulTexts.GetAttributeType((int)label)}: {format(value)}";
        }

        // MathF.Round sends halves to the even neighbour: 2.5 shows as 2 and 3.5 as 4.
        static string Whole(float value) => $"{(int)MathF.Round(value)}";

        // Up to seven significant digits, without trailing zeros and with a point whatever the
        // locale: a critical power of 1.5, times 100, prints as 150.
        static string Decimal(float value) => value.ToString("G7", CultureInfo.InvariantCulture);
    }

    void ShowEntryLines(int count)
    {
        IsNullNum.Object.Active = count == 0;
        foreach (var (index, line) in TextList.Index())
            line.Object.Active = index < count;
    }

    void ChangeColor(Text line, int value, int type, int profession)
    {
        if (BandsOf(type, profession) is not { } row)
            return;

        List<int>[] bands = [row.White, row.Green, row.Blue, row.Purple, row.Orange];
        // The first band that spans the value wins, should bands overlap. A value in Blue gives
        // index 2 and so #4c90d5; FindIndex returns -1 when none fits, and the colour then stays
        // as it is.
        if (Array.FindIndex(bands, range => range.Spans(value)) is >= 0 and var band)
            line.Color = BandColours[band];
    }

    /// <summary>
    /// Gives 0 and not null for an attribute without a case, so a sheet filled from a row writes
    /// all its attribute lines. CritPower is read from the column CritRate.
    /// </summary>
    static float TableValue(DRRole row, ActorAttribute type) =>
        type switch
        {
            ActorAttribute.MaxHp => row.Hp,
            ActorAttribute.Attack => row.Attack,
            ActorAttribute.Magic => row.Magic,
            ActorAttribute.Defence => row.Defence,
            ActorAttribute.MagicDefence => row.MagicDefence,
            ActorAttribute.Dodge => row.Dodge,
            ActorAttribute.Hit => row.Hit,
            ActorAttribute.Crit => row.Cirt,
            ActorAttribute.ResistCrit => row.ResistCirt,
            ActorAttribute.CritPower => row.CritRate,
            _ => 0,
        };
}
