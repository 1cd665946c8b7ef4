/*
 * Gives names to text keys that begin with Trait and lack the UI_ that opens the values in
 * UITavern. A constant's name repeats its whole value, prefix included, so a search for a key from
 * the dictionary also finds the code that uses it; the last constant is the exception. Being
 * compile-time constants, the values are built into the code that uses them, so a changed value
 * reaches another assembly only when that is compiled again.
 */
namespace Emberband.Game;

public static partial class Utils
{
    public static partial class StringKey
    {
        public static class UITrait
        {
            /// <summary>
            /// The bare word is a full key as well as the prefix of the others.
            /// </summary>
            public const string Trait = "Trait";
            public const string Trait_HeroAwaken = "Trait_HeroAwaken";
            public const string Trait_Awaken = "Trait_Awaken";
            public const string Trait_HeroPro = "Trait_HeroPro";
            /// <summary>
            /// The letters of the value, "Qaulity" included, are what a lookup matches, so they may
            /// change only together with the dictionary's key.
            /// </summary>
            public const string Trait_HeroQaulity = "Trait_HeroQaulity";
            public const string Trait_SelectNewEntry = "Trait_SelectNewEntry";
            public const string Trait_SelectNewSkill = "Trait_SelectNewSkill";
            public const string Trait_SkillPreview = "Trait_SkillPreview";
            public const string Trait_AdventureAwaken = "Trait_AdventureAwaken";
            public const string Trait_AttChange = "Trait_AttChange";
            public const string Trait_AwakenSkill = "Trait_AwakenSkill";
            /// <summary>
            /// One to five stars have a key each, spelt with a word and not a digit. Code that
            /// holds a number has to choose the constant, as 3 leads to Trait_ThreeStar, and cannot
            /// append the number to a prefix.
            /// </summary>
            public const string Trait_OneStar = "Trait_OneStar";
            public const string Trait_TwoStar = "Trait_TwoStar";
            public const string Trait_ThreeStar = "Trait_ThreeStar";
            public const string Trait_FourStar = "Trait_FourStar";
            public const string Trait_FiveStar = "Trait_FiveStar";
            public const string Trait_WashShow = "Trait_WashShow";
            public const string Trait_RoleEntry = "Trait_RoleEntry";
            public const string Trait_EntryWash = "Trait_EntryWash";
            public const string Trait_TenWash = "Trait_TenWash";
            public const string Trait_AgainWash = "Trait_AgainWash";
            public const string Trait_NewEntry = "Trait_NewEntry";
            public const string Trait_RetainOldEntry = "Trait_RetainOldEntry";
            public const string Trait_WriteNewEntry = "Trait_WriteNewEntry";
            public const string Trait_EntryResult = "Trait_EntryResult";
            public const string Trait_WashDesc = "Trait_WashDesc";
            /// <summary>
            /// The Reset keys run parallel to the Wash keys above, as TenReset does to TenWash and
            /// AgainReset to AgainWash. A change to the wording of one set usually calls for a look
            /// at the other.
            /// </summary>
            public const string Trait_SkillReset = "Trait_SkillReset";
            public const string Trait_Passive = "Trait_Passive";
            public const string Trait_NewSkill = "Trait_NewSkill";
            public const string Trait_ResetShow = "Trait_ResetShow";
            public const string Trait_AgainReset = "Trait_AgainReset";
            public const string Trait_RetainOldSkill = "Trait_RetainOldSkill";
            public const string Trait_WriteNewSkill = "Trait_WriteNewSkill";
            public const string Trait_TenReset = "Trait_TenReset";
            public const string Trait_ResetDesc = "Trait_ResetDesc";
            public const string Trait_ResetResult = "Trait_ResetResult";
            public const string Trait_CloseWash = "Trait_CloseWash";
            public const string Trait_CloseReset = "Trait_CloseReset";
            /// <summary>
            /// The combined case has a key of its own, so its sentence can be worded whole in each
            /// language and need not be joined from the two keys before it.
            /// </summary>
            public const string Trait_CloseWashAndReset = "Trait_CloseWashAndReset";
            public const string Trait_RetainRoleMaxEntryNum = "Trait_RetainRoleMaxEntryNum";
            public const string Trait_WindowTips = "Trait_WindowTips";
            public const string Trait_TraitReset = "Trait_TraitReset";
            public const string Trait_EquipEntry = "Trait_EquipEntry";
            public const string Trait_EquipTrait = "Trait_EquipTrait";
            public const string Trait_EquipMaxEntryNum = "Trait_EquipMaxEntryNum";
            public const string Trait_EquipMaxTraitNum = "Trait_EquipMaxTraitNum";
            public const string Trait_SelectNewTrait = "Trait_SelectNewTrait";
            public const string Trait_RoleEntryTips = "Trait_RoleEntryTips";
            public const string Trait_RoleResetTips = "Trait_RoleResetTips";
            public const string Trait_EquipEntryTips = "Trait_EquipEntryTips";
            public const string Trait_EquipResetTips = "Trait_EquipResetTips";
            public const string Trait_AwakenSkillTips = "Trait_AwakenSkillTips";
            /// <summary>
            /// Name and value differ here: the text is looked up under Trait_EquipWashShow, so
            /// search for that key in the dictionary and not for the constant's name.
            /// </summary>
            public const string Trait_EquipWasDes = "Trait_EquipWashShow";
        }
    }
}
