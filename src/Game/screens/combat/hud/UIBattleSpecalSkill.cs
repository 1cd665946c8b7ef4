/*
 * Keeps a row of bond icons in step with the team. A refresh reads Battle's SpSkillCheckData and
 * shows each icon whose entry has reached a tier. A hero who leaves with time to spare starts a
 * countdown on the matching icons instead, and each icon decides for itself whether it is
 * affected. The refresh only shows icons; hiding is left to HideAll, or to an icon whose bond
 * breaks.
 */
using Emberband.Game.Combat.Scene;
using Emberband.Game.Core;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Screens.Combat;

/// <summary>The row of the team's bonds: an icon for each profession that has reached a tier.</summary>
public sealed class UIBattleSpecalSkill : ComponentBase
{
    /// <summary>
    /// Given as the profession of an update, it matches every icon.
    /// </summary>
    const int EveryProfession = 0;
    /// <summary>
    /// Above zero but shorter than a frame, so the countdown runs out at the icon's next update and
    /// ends by the usual path.
    /// </summary>
    const float NextFrame = 0.0001f;

    [Bound]
    public List<UISpecialSkillPrefab> skillItemList = [];

    public static int GetProfCount(ProfessionType profession) =>
        Battle.Instance.RoleList.Count(hero => hero.data.Table.ProfType == (int)profession);

    public void InitSpSkill() => UpdateUI();

    /// <param name="seconds">For a hero who left: how long the bond holds without them.</param>
    public void OnParnerUpdate(int profession, bool added, float seconds)
    {
        if (added || seconds <= 0)
        {
            UpdateUI();
            return;
        }

        // The count is taken anew for each icon, and CheckCD ignores an icon whose count is not
        // below the number it shows.
        foreach (
            var icon in skillItemList.Where(icon => profession == EveryProfession || profession == (int)icon.profType)
        )
            icon.CheckCD(GetProfCount(icon.profType), seconds, breaks: true);
    }

    /// <summary>Ends every countdown unbroken, for a revival.</summary>
    public void CloseCd() =>
        skillItemList.ForEach(icon => icon.CheckCD(GetProfCount(icon.profType), NextFrame, breaks: false));

    public void HideAll() => skillItemList.ForEach(icon => icon.CloseSpecialSkill());

    protected override void CpnAwake() => HideAll();

    void UpdateUI()
    {
        var battle = Battle.Instance;
        foreach (var icon in skillItemList)
        {
            // A missing entry or a negative Index leaves the icon as it is; the check also keeps
            // Index fit for PartnerNum below.
            if (battle.SpSkillCheckData.GetValueOrDefault(icon.profType) is not { Index: >= 0 } partner)
                continue;

            icon.Object.Active = true;
            icon.UpdateData(
                partner.Count,
                partner.table.PartnerNum[partner.Index],
                battle.GetProfPartneSkillData((int)icon.profType)
            );
        }
    }
}
