/*
 * Registers the soul screens: the temple, the details, lifting and training of a soul, the smithy
 * and the offer of new gear in battle. Most recipes add a soul to the global player data while
 * building their parameter, because the screens take a soul the player owns; others take just its
 * table row. Temple fixes the save with equipped gear for its states, and the smithy recipes share
 * one parameter and differ in save and clicks.
 */
using Emberband.Game.Player;
using Emberband.Game.Screens.Souls;
using Emberband.Game.Tables;
using Parameter = Emberband.Game.Utils.UIParameter;

namespace Emberband.Workbench;

sealed class SoulRecipes : ScreenRecipes
{
    const int DawnshieldSword = 31150;
    const int LastBastionSword = 31160;

    public SoulRecipes()
    {
        Temple("", _ => { });
        Temple("compare", game => game.Click("BagSoul(Clone)"));
        Temple("totals", game => game.Click("Souling_CheckAtt"));
        Temple("elements", game => game.Click("ALL"));
        Temple(
            "intensify",
            game =>
            {
                game.Click("IconSoul");
                game.Click("Souling_Intensify");
            }
        );
        // The new save takes the place of the geared one here, so this recipe can't go through
        // Temple.
        Add<UISoulingPalace>(() => new Parameter.UISoulingPalace { careerType = 5 }, save: Saves.New, state: "empty");
        Add<UISoulTips>(() => new Parameter.UISoulTips { Equip = Player.AddSouling(DawnshieldSword) });

        Add<UIEquipInfor>(() => new Parameter.UIEquipInfor { equip = Player.AddSouling(LastBastionSword) });
        Add<UIEquipInfor>(() => new Parameter.UIEquipInfor { table = Row(DawnshieldSword) }, state: "row");
        Add<UILift>(() => new Parameter.UILift { soul = Player.AddSouling(DawnshieldSword) });
        Add<UIMaking>(() => new Parameter.UIMaking { soul = Row(DawnshieldSword) });
        Add<UIMaterialDeficiency>(() =>
            new Parameter.UIMaterialDeficiency { itemtable = TableRows.Expect<DRItems>(10016), targetnum = 20 }
        );

        AtHome("NewSoulTip", OfferInBattle, WithKnightGear);

        Add<UIEquipTrain>(Training, save: Saves.Late);
        Add<UIEquipTrain>(Training, save: Saves.Late, then: game => game.Click("TenTimes"), state: "refined");
        Add<UIEquipTrain>(Training, save: Saves.Late, then: ResetTraits, state: "traits");

        Add<UIBlacksmithShop>(Smithy, save: WithBlueprints);
        Add<UIBlacksmithShop>(Smithy, state: "empty");
        Add<UIBlacksmithShop>(Smithy, save: WithBlueprints, then: Feed, state: "picker");
        Add<UIBlacksmithShop>(
            Smithy,
            save: WithBlueprints,
            then: game => game.Click("BlackSmithShop_StartMaking"),
            state: "forged"
        );
    }

    /// <summary>
    /// Looks up the global component at each use. A copy kept from the constructor could belong to
    /// a world other than the one the recipe runs in.
    /// </summary>
    static GlobalComponent Player => ClientEntry.Global;

    static DRSouling Row(int id) => TableRows.Expect<DRSouling>(id);

    /// <summary>
    /// The soul must be added first, since its UID is what the update needs. The screen then gets
    /// the same soul.
    /// </summary>
    static object Training()
    {
        var soul = Player.AddSouling(LastBastionSword);
        Player.UpdateLiftStatue(soul.UID);
        return new Parameter.UIEquipTrain { soul = soul };
    }

    static void ResetTraits(TestGame game)
    {
        game.Click("TraitResetBtn");
        game.Click("TenTimes");
    }

    /// <summary>
    /// The battle has to be running before equipment can be pushed. The wait gives the tip time to
    /// appear, so that its compare button is there to click. The save has already equipped a sword
    /// for the comparison.
    /// </summary>
    static void OfferInBattle(TestGame game)
    {
        game.EnterLevel(1001).PushNewEquipment(Player.AddSouling(LastBastionSword));
        game.Wait(1);
        game.Click("Compare");
    }

    static object Smithy() => new Utils.UIParameter.UIBlacksmithShop();

    /// <summary>
    /// Opens the picker first, as the fodder cells belong to it.
    /// </summary>
    static void Feed(TestGame game)
    {
        game.Click("jia");
        game.Click("Fodder(Clone)", nth: 5);
    }

    /// <summary>
    /// The late save is applied first, and the blueprints are added to what it holds. The "empty"
    /// recipe leaves this save out.
    /// </summary>
    static void WithBlueprints(SaveData save)
    {
        Saves.Late(save);
        save.BlueprintList.AddRange([1102, 2300, 5104, 6801, 3203, 4500]);
    }

    /// <summary>
    /// Equips six souls and leaves a seventh in the bag, which gives the "compare" state a cell to
    /// click. Only Saves.Late uses the save passed in. The souls go through the global player, so
    /// that player's data must already be in place when this runs. Each soul is added before it is
    /// equipped, because equipping needs its UID.
    /// </summary>
    static void WithKnightGear(SaveData save)
    {
        Saves.Late(save);
        foreach (var id in (int[])[DawnshieldSword, 31250, 31350, 31440, 31530, 31850])
            Player.EquipSouling(Player.AddSouling(id).UID);
        Player.AddSouling(LastBastionSword);
    }

    /// <summary>
    /// An empty state becomes null, which registers the plain screen without a suffix.
    /// </summary>
    void Temple(string state, Action<TestGame> then) =>
        Add<UISoulingPalace>(
            () => new Parameter.UISoulingPalace(),
            WithKnightGear,
            then,
            state.Length > 0 ? state : null
        );
}
