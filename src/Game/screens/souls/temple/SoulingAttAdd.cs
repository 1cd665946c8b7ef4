using Emberband.Game.Core;
using Emberband.Game.Screens.Inventory;
using Emberband.Game.UI;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Screens.Souls;

/// <summary>What a temple's worn items add up to: ten fixed amounts, then the percentages of its suits.</summary>
public sealed class SoulingAttAdd : ComponentBase
{
    [Bound]
    public required GridListAdapter AttributeList;

    public void UpdateAttributeList(int profession)
    {
        var totals = ClientEntry.Global.GetTolAttribute(profession);
        var shares = ClientEntry.Global.GetSuitFloatAtt(profession) ?? [];
        AttributeList.SetItems(
            Enumerable
                .Range(1, (int)AttributeTypeEx.AttackTime)
                .Select(id => new AttAddModel(id) { fixedvalue = totals.GetValueOrDefault(id) })
                .Concat(shares.Select(share => new AttAddModel(share.Key) { floatvalue = share.Value }))
        );
    }
}

/// <summary>Either a fixed amount of an attribute, or a share of it.</summary>
public sealed class AttAddModel(int attex) : ListItemModel
{
    public int attex { get; } = attex;
    public int? fixedvalue { get; init; }
    public float floatvalue { get; init; }
}

public sealed class AttAddItem : ListItemView<AttAddModel>
{
    [Bound]
    public required Text Name;

    protected override void Show(AttAddModel model)
    {
        var name = SoulTexts.GetAttributeType(model.attex);
        Name.Value = model.fixedvalue is { } amount
            ? $"{name} {amount}"
            : PlayerFormat.Fill("{0} {1}%", name, model.floatvalue * 100);
    }
}
