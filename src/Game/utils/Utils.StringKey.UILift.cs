/*
 * Holds the constant text keys for the lift screen, each equal to its member name; LiftAllRole has
 * no underscore, so it falls outside the Lift_ prefix.
 */
namespace Emberband.Game;

public static partial class Utils
{
    public static partial class StringKey
    {
        public static class UILift
        {
            public const string Lift = "Lift";
            public const string Lift_Tiltle = "Lift_Tiltle";
            public const string Lift_Effect = "Lift_Effect";
            public const string Lift_Object = "Lift_Object";
            public const string Lift_All = "Lift_All";
            public const string LiftAllRole = "LiftAllRole";
        }
    }
}
