/*
 * Shows what the hero's next star costs and gives, and buys it. InitAwakenInfo draws the tab from
 * the row of the next star; at the last star, where there is none, it hides costs and button and
 * shows what the hero has reached. A click checks gold and materials, then Awaken spends them and
 * raises the star inside SaveAfter, and the tab and the screens around it are redrawn. The hero
 * belongs to the enclosing UITrain and is read from there at each use.
 */
using Emberband.Game.Core;
using Emberband.Game.Player;
using Emberband.Game.Screens.Combat;
using Emberband.Game.Screens.Heroes;
using Emberband.Game.Screens.Inventory;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using static Emberband.Game.Const.TableDefine;
using Tips = Emberband.Game.Utils.StringKey.Tips;

namespace Emberband.Game.Screens.Recruit;

/// <summary>The training screen's awakening tab: what the next star costs and brings, and the button that buys it.</summary>
public sealed class HeroAwaken : ComponentBase
{
    const int HighlightStar = 5;

    /// <summary>
    /// One row for each attribute gained. The next four lists are read at the same index, so they
    /// need at least as many entries.
    /// </summary>
    [Bound]
    public List<SceneObject> AwakenAttadd = [];

    [Bound]
    public List<Image> AttIcon = [];

    [Bound]
    public List<Text> AttAddKey = [];

    [Bound]
    public List<Text> baseValue = [];

    [Bound]
    public List<Text> AttAddValue = [];

    /// <summary>In the order of <see cref="UIGamingCareer.BaseAttributes"/>.</summary>
    [Bound]
    public Sprite[] AttIconList = [];

    /// <summary>The level cap and the factor on entries. Their <c>lastatt</c> is the value after the next star.</summary>
    [Bound]
    public List<AwakenAttInfo> awakeninfo = [];

    [Bound]
    public required SceneObject CostMetarial;

    [Bound]
    public List<SceneObject> MaterialObj = [];

    [Bound]
    public List<ItemTile> CostIcon = [];

    /// <summary>One for each material cell, and a last one for gold.</summary>
    [Bound]
    public List<Text> CostCurNum = [];

    [Bound]
    public required SceneObject awakenBtn;

    [Bound]
    public required SceneObject FullyAwakened;

    [Bound]
    public required AllAwakenEff skillinfoObj;

    [Bound]
    public required SceneObject skilltips;

    [Bound]
    public required GridListAdapter AllEffList;

    [Bound]
    public required UIAwakenFinish awakenfinish;

    [Bound]
    public required SceneObject window;

    [Bound]
    public required SceneObject skillPreview;

    static GlobalComponent Player => ClientEntry.Global;
    /// <summary>
    /// Looked up on first use and then kept. The component must sit within a UITrain, or that first
    /// use throws.
    /// </summary>
    UITrain uitrain =>
        field ??=
            Object.GetInParents<UITrain>() ?? throw new InvalidOperationException("Awakening lies within training.");
    HeroModel hero => uitrain.hero;

    /// <summary>Null at the last star.</summary>
    DRAwaken? NextStar => hero.AwakenStar < hero.MaxStar ? hero.StarRow(hero.AwakenStar + 1) : null;

    protected override void CpnStart()
    {
        // Filled just here: it lists the skills of all stars, which a purchase does not alter.
        UpdateAllEffList();
        InitAwakenInfo();
    }

    /// <summary>Every skill that awakening brings, at the star that brings it.</summary>
    void UpdateAllEffList() => AllEffList.SetItems(AllAwakenEffModel.Of(hero));

    /// <summary>
    /// Red when short, pale when enough: 3 of 5 shows a red 3, 5 of 5 a pale 5.
    /// </summary>
    static string OwnedAgainst(int owned, int needed) =>
        $"<color={(owned < needed ? "#FF000D" : "#F2E1BC")}>{owned}</color><color=#C16423>/{needed}</color>";

    void InitAwakenInfo()
    {
        var next = NextStar;
        CostMetarial.Active = awakenBtn.Active = next is not null;
        FullyAwakened.Active = next is null;
        if (next is not null)
            ShowCosts(next);

        // At the last star the present star's attributes are shown, without a plus figure.
        ShowGains(next ?? hero.StarRow(hero.AwakenStar), isAhead: next is not null);
        foreach (var row in awakeninfo)
        {
            var (now, then) = (
                row.ValueAt(hero, hero.AwakenStar),
                next is null ? 0 : row.ValueAt(hero, hero.AwakenStar + 1)
            );
            // The value after the next star goes in as last, the present one as cur.
            row.InitInfo(then, now, isshow: next is not null);
            // Matters for a level cap that stays the same: 60 to 60 hides the next value and the
            // arrow, 60 to 70 keeps them. Factor rows ignore the call.
            row.UpdateLastObj(now < then);
        }

        // Once fully awakened, the tab shows the last skill in star order; before that, the one
        // that the next star would teach. Null, when there is no such skill, brings up skilltips
        // instead.
        var skill = next is null
            ? AllAwakenEffModel.Of(hero).LastOrDefault()
            : AllAwakenEffModel.Unlearned(hero, hero.AwakenStar + 1);
        (skillinfoObj.Object.Active, skilltips.Active) = (skill is not null, skill is null);
        if (skill is not null)
            skillinfoObj.UpdateViews(skill);
    }

    void ShowCosts(DRAwaken star)
    {
        MaterialObj.ShowFirst(star.Materials.Count);
        // Zip stops at the shortest list, so materials beyond the bound cells are not drawn.
        foreach (var (material, tile, amount) in HeroGrowth.Materials(star.Materials).Zip(CostIcon, CostCurNum))
        {
            tile.Show(TableRows.Expect<DRItems>(material.id));
            amount.Value = OwnedAgainst(Player.GetItemCount(material.id), material.value);
        }
        // Gold has the last cost text, unless a material took it.
        if (star.Materials.Count < CostCurNum.Count)
            CostCurNum[^1].Value = OwnedAgainst(Player.Gold, star.Gold);
    }

    void ShowGains(DRAwaken? star, bool isAhead)
    {
        // Cut to the number of bound rows; without a star no row shows.
        var gains = star?.Gains().Take(AwakenAttadd.Count).ToList() ?? [];
        AwakenAttadd.ShowFirst(gains.Count);
        foreach (var (row, (attribute, amount)) in gains.Index())
        {
            AttAddKey[row].Value = AwakenAttInfo.NameOf(attribute);
            // ShowNth gets the position plus 1, so the first attribute passes 1 and one missing
            // from BaseAttributes passes 0.
            AttIcon[row].ShowNth(AttIconList, Array.IndexOf(UIGamingCareer.BaseAttributes, attribute) + 1);
            baseValue[row].Value = $"{(int)hero.GetBaseValue(attribute)}";
            AttAddValue[row].Value = isAhead ? $"+{AttributeSheet.Number(amount)}" : "";
        }
    }

    void OnClickAwakenBtn()
    {
        // The row is held in star before the purchase, since NextStar moves on once the hero's
        // star goes up.
        if (NextStar is not { } star || !CanAfford(star))
            return;

        Player.SaveAfter(() => Awaken(star));
        ClientEntry.LogicSound.Play((int)Audio.AudioIDType.HeroLvUp);
        uitrain.InitCommon();
        uitrain.Rerolls.Begin(hero);
        // Has to follow the purchase, so that the costs and gains drawn are those of the star
        // after it.
        InitAwakenInfo();
        UIGamingCareer.Shown?.GetPropertyData(hero);
        UIGamingCareer.Shown?.UpdateRoleList();
    }

    /// <summary>Tells the player of the first thing that is short, gold before materials.</summary>
    static bool CanAfford(DRAwaken star)
    {
        if (Player.Gold < star.Gold)
        {
            Shortage.OfGold(star.Gold, UITrain.CloseUI);
            return false;
        }

        if (
            HeroGrowth
                .Materials(star.Materials)
                .FirstOrDefault(material => Player.GetItemCount(material.id) < material.value)
            is not { } lacking
        )
            return true;

        var item = TableRows.Expect<DRItems>(lacking.id);
        Utils.UI.OpenUItips(
            Utils.Text.GetLanguageText(item.Name) + Utils.Text.GetLanguageText(Tips.Tips_Insufficient),
            _replace: false
        );
        Shortage.Offer(item, lacking.value, UITrain.CloseUI);
        return false;
    }

    /// <summary>
    /// Takes the payment without checking it, so CanAfford must have passed for this star.
    /// </summary>
    void Awaken(DRAwaken star)
    {
        foreach (var material in HeroGrowth.Materials(star.Materials))
            Player.RemoveItem(material.id, material.value);
        Player.ReduceGold(star.Gold, "觉醒消耗");
        Player.ProcessChallenge(SevenDaysChallenge.Awaken);

        // The result panel reads the new star against the old attributes and skills.
        hero.UpAwakenStar();
        awakenfinish.InitInfo(hero, star);
        hero.UpdateAwakenAdd();
        // Equality makes this fire on reaching star 5, and not again at a higher one.
        if (hero.AwakenStar == HighlightStar)
            Player.CheckHighLigh(HighLight.AwakenFiveStarRole);
    }

    void OnClickWindonBtn() => window.Active = true;

    void OnClickWindonBgBtn() => window.Active = false;

    void OnClickSkillPreview() => skillPreview.Active = true;

    void OnClickCloseSkillPreview() => skillPreview.Active = false;
}
