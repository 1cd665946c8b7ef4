using Emberband.Game.Player;
using Emberband.Game.UI;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Screens.Souls;

public sealed partial class UISoulingPalace
{
    const int EmptyCells = 999;

    [Bound]
    public required GridListAdapter EquipBagList;

    /// <summary>Its options are the first nine attributes, in order.</summary>
    [Bound]
    public required Dropdown selectAttribute;

    /// <summary>The slot whose empty-slot button narrows the bag.</summary>
    int narrowedBy = NoSlot;

    int selecttype = (int)AttributeTypeEx.Hp;
    bool isselectAtt;

    /// <summary>The unworn items that the grid shows, in its order.</summary>
    public List<SoulingModel> soulingEquip { get; private set; } = [];

    public void UpdateEquipBagList()
    {
        soulingEquip =
        [
            .. soulingEquip
                .OrderByDescending(soul => isselectAtt ? GetOppointAttribute(soul) : 0)
                .ThenByDescending(soul => soul.Table.Quality)
                .ThenByDescending(soul => soul.UID),
        ];
        EquipBagList.SetItems(
            soulingEquip
                .Concat(new SoulingModel?[EmptyCells])
                .Select(soul => new EquipItemModel(soul, selectUid, SelectBagSoul))
        );
    }

    /// <summary>Narrows the bag to an empty slot's part; a second click widens it again.</summary>
    public void OnbtnHighLight(int slot)
    {
        selectUid = 0;
        var narrows = slot != narrowedBy;
        ControllObj(narrows);
        NarrowTo(narrows ? slot : NoSlot);
        narrowedBy = index;
    }

    public void OnHighLightBackground()
    {
        ControllObj(false);
        InitSoulBag();
    }

    /// <summary>The element dropdown only shows the elements: the bag is never narrowed by one.</summary>
    public void SelectElement(int option) { }

    public void SelectAttribute(int option)
    {
        selecttype = option + 1;
        UpdateEquipBagList();
    }

    static IEnumerable<SoulingModel> BagOf(int profession) =>
        Player.SoulingList.Where(soul => soul.IsInBag && soul.Table.Type == profession);

    void InitSoulBag()
    {
        narrowedBy = NoSlot;
        NarrowTo(NoSlot);
    }

    void NarrowTo(int slot)
    {
        index = slot;
        foreach (var (other, view) in Slots.Index())
            view.HighLight.Active = other == slot;
        soulingEquip = [.. BagOf(professionType).Where(soul => slot == NoSlot || SlotOf(soul) == slot)];
        UpdateEquipBagList();
    }

    /// <summary>Turns the ordering by attribute, and its dropdown, on or off.</summary>
    void ControllObj(bool on) => selectAttribute.Object.Active = isselectAtt = on;

    int GetOppointAttribute(SoulingModel soul) =>
        soul.BaseAttribute.Concat(soul.RandomAttribute).Where(pair => pair.id == selecttype).Sum(pair => pair.value);
}
