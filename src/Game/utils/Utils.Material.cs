/*
 * Copies one material's values onto another, going through the engine's lists of float, colour and
 * vector names.
 */
using AnyMaterial = Emberband.Engine.Drawing.Material;

namespace Emberband.Game;

public static partial class Utils
{
    public static class Material
    {
        public static string GetRunTimePropetryName() => "_RunTime";

        /// <summary>
        /// The destination comes first. Anything outside the three name lists stays as it was in
        /// dest.
        /// </summary>
        public static void CopyPropertiesFromAnyMaterial(AnyMaterial dest, AnyMaterial src)
        {
            foreach (var name in AnyMaterial.FloatNames)
                dest.SetFloat(name, src.GetFloat(name));
            foreach (var name in AnyMaterial.ColorNames)
                dest.SetColor(name, src.GetColor(name));
            foreach (var name in AnyMaterial.VectorNames)
                dest.SetVector(name, src.GetVector(name));
        }
    }
}
