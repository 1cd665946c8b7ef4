/*
 * Holds the constant text keys for the soul screen: its palaces, attributes, equipping and
 * intensifying. Each value equals its member name, and all but the bare "Souling" start with
 * Souling_. There is no logic or state; a caller passes a constant to whatever looks up the text,
 * so a changed value must be changed in the stored entry too.
 */
namespace Emberband.Game;

public static partial class Utils
{
    public static partial class StringKey
    {
        public static class UISouling
        {
            public const string Souling = "Souling";
            /// <summary>
            /// Six palaces have a key, from here to Souling_HawkeyePalace. They carry no index, so
            /// code that works with a palace number needs its own mapping to these constants.
            /// </summary>
            public const string Souling_DefendPalace = "Souling_DefendPalace";
            public const string Souling_BravePalace = "Souling_BravePalace";
            public const string Souling_HidePalace = "Souling_HidePalace";
            public const string Souling_HolyPalace = "Souling_HolyPalace";
            public const string Souling_WisdomPalace = "Souling_WisdomPalace";
            public const string Souling_HawkeyePalace = "Souling_HawkeyePalace";
            public const string Souling_CheckAtt = "Souling_CheckAtt";
            public const string Souling_SplitSoul = "Souling_SplitSoul";
            public const string Souling_SoulBag = "Souling_SoulBag";
            public const string Souling_WearLevel = "Souling_WearLevel";
            public const string Souling_NoSuit = "Souling_NoSuit";
            public const string Souling_Wash = "Souling_Wash";
            /// <summary>
            /// Separate from the key "Lift" in UILift; changing one text leaves the other as it is.
            /// </summary>
            public const string Souling_Lift = "Souling_Lift";
            public const string Souling_Element = "Souling_Element";
            public const string Souling_NoAtt = "Souling_NoAtt";
            public const string Souling_Improve = "Souling_Improve";
            public const string Souling_DmgPara = "Souling_DmgPara";
            public const string Souling_DmgValue = "Souling_DmgValue";
            /// <summary>
            /// The two ToElement keys differ only in their ending, Dmg or Reduce, so check the
            /// ending when choosing one.
            /// </summary>
            public const string Souling_ToElementDmg = "Souling_ToElementDmg";
            public const string Souling_ToElementReduce = "Souling_ToElementReduce";
            public const string Souling_Intensify = "Souling_Intensify";
            public const string Souling_Equip = "Souling_Equip";
            public const string Souling_UnLoad = "Souling_UnLoad";
            public const string Souling_NoActive = "Souling_NoActive";
            /// <summary>
            /// This key begins with the whole of "Souling_Equip", so a prefix test for that key
            /// would match this one as well; compare the full string.
            /// </summary>
            public const string Souling_Equiped = "Souling_Equiped";
            public const string Souling_SoulAttAdd = "Souling_SoulAttAdd";
            public const string Souling_IntensifyBefore = "Souling_IntensifyBefore";
            public const string Souling_IntensifyAfter = "Souling_IntensifyAfter";
            public const string Souling_IntensifyLevel = "Souling_IntensifyLevel";
            /// <summary>
            /// The word order sets this apart from Souling_Intensify above: both keys exist, and
            /// swapping them compiles without a warning.
            /// </summary>
            public const string Souling_SoulIntensify = "Souling_SoulIntensify";
            public const string Souling_IntensifyFinishPro = "Souling_IntensifyFinishPro";
            public const string Souling_StartIntensify = "Souling_StartIntensify";
            public const string Souling_IntensifyCost = "Souling_IntensifyCost";
            public const string Souling_MaxLevel = "Souling_MaxLevel";
        }
    }
}
