/*
 * Fills a list cell with one soul item's table row: its texts, its base attribute and the effects
 * of its suit. Show writes the plain fields, then hands the suit that SoulTexts.SuitOf finds to
 * ShowSuit, which passes each effect on to ShowEffect. Attribute ids become words through
 * GetAttributeType and NameOf. Values go into child objects by position, so the order of the
 * children in the bound lines must match the indices used here.
 */
using System.Globalization;
using Emberband.Game.Screens.Inventory;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Screens.Souls;

public sealed class SoulingInfoModel(DRSouling _data, int s) : ListItemModel
{
    public DRSouling Table { get; } = _data;
    public int index { get; } = s;
}

/// <summary>A list cell that describes a soul item's row, with its names as the table holds them.</summary>
public sealed class SoulingInfoPrefab : ListItemView<SoulingInfoModel>
{
    const int LastStageRow = 2;

    [Bound]
    public required ItemTile Tile;

    [Bound]
    public required Text equipname,
        equipDes,
        equiplevel,
        equiptype,
        equipparttype,
        equipnotAttr,
        equipsuitName;

    /// <summary>Its children are the name and the value.</summary>
    [Bound]
    public required SceneObject equipbaseAttr;

    [Bound]
    public required SceneObject equipsuit;

    /// <summary>A row for each suit effect; its children are the pieces needed, the name and the value.</summary>
    [Bound]
    public List<SceneObject> equipsuitAttr = [];

    /// <summary>
    /// Gives the text key for an attribute id, or null for an id without an arm; NameOf turns that
    /// null into an empty name.
    /// </summary>
    public static string? GetAttributeType(int _type) =>
        (AttributeTypeEx)_type switch
        {
            AttributeTypeEx.Hp => "生命",
            AttributeTypeEx.Attack => "攻击",
            AttributeTypeEx.Magic => "魔力",
            AttributeTypeEx.Defence => "防御",
            AttributeTypeEx.MagicDefence => "魔防",
            AttributeTypeEx.Hit => "命中",
            AttributeTypeEx.Dodge => "闪避",
            AttributeTypeEx.Crit => "暴击",
            AttributeTypeEx.ResistCirt => "抗暴",
            AttributeTypeEx.DamageReduce => "伤害减免",
            AttributeTypeEx.AmplifyDamage => "伤害加深",
            AttributeTypeEx.CritRate => "暴击倍率",
            AttributeTypeEx.AttackSpeed => "攻速",
            _ => null,
        };

    protected override void Show(SoulingInfoModel model)
    {
        var row = model.Table;
        Tile.Show(row);
        equipname.ShowInQuality(row.Name, row.Quality);
        equipDes.Value = row.DesSoul;
        equiplevel.SetText("{0}级", row.SoulingLV);
        equiptype.Value = Const.EnumName.GetProfessionName(row.Type) ?? "";
        equipparttype.Value = Const.EnumName.GetSoulingPartType(row.PartType) ?? "";
        equipnotAttr.Value = "??????";

        // Only the last attribute is shown as the base one. An empty collection gives the default
        // pair, so the value reads "+0".
        var (attribute, value) = row.Attribute.LastOrDefault();
        Write(equipbaseAttr, 0, NameOf(attribute));
        Write(equipbaseAttr, 1, $"+{value}");
        ShowSuit(SoulTexts.SuitOf(row));
    }

    static string NameOf(int attribute) =>
        GetAttributeType(attribute) is { } key ? Utils.Text.GetLanguageText(key) : "";

    static void Write(SceneObject line, int child, string words) => line.Children[child].Require<Text>().Value = words;

    /// <summary>
    /// The value is coded as kind and number joined by an underscore: "1_0.5" is a share and shows
    /// as 50%, while "2_30" is an amount and shows as 30. The share is parsed with the invariant
    /// culture, so the dot is read alike under every locale, and one that fails to parse counts as
    /// 0.
    /// </summary>
    static void ShowEffect(SceneObject line, KeyValuePair<int, string> effect)
    {
        Write(line, 1, NameOf(effect.Key));
        if (effect.Value.Split('_') is ["1", var share])
            Write(
                line,
                2,
                PlayerFormat.Fill(
                    "{0}%",
                    (float.TryParse(share, CultureInfo.InvariantCulture, out var part) ? part : 0) * 100
                )
            );
        else if (effect.Value.Split('_') is ["2", var amount])
            Write(line, 2, amount);
    }

    void ShowSuit(DRSuit? suit)
    {
        equipsuit.Active = suit is not null;
        equipsuitName.Value = suit?.Name ?? Utils.Text.GetLanguageText("无套装");
        if (suit is null)
            return;

        // Zip pairs each piece count with the effects of the same stage and stops at the shorter
        // side, so at most three stages are written.
        foreach (var (stage, (pieces, effects)) in suit.SuitNum.Zip([suit.FriEft, suit.SecEft, suit.ThrEft]).Index())
        {
            Write(equipsuitAttr[stage], 0, $"({pieces})");
            // The third stage spreads over rows of its own: its first two effects go to rows 2 and
            // 3, so equipsuitAttr must be long enough for them. An earlier stage writes to the
            // single row of its number.
            foreach (var (nth, effect) in effects.Index())
                ShowEffect(equipsuitAttr[stage == LastStageRow ? stage + nth : stage], effect);
        }
    }
}
