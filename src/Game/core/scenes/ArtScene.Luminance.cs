namespace Emberband.Game.Core;

/// <summary>Dimming the scenery, and bringing it back.</summary>
public partial class ArtScene
{
    /// <summary>How many times faster the light returns than it went.</summary>
    const float ReturnRate = 2;

    readonly Dictionary<Material, MaterialInfo> _materialses = [];
    bool _isResetLuminanceToDefault;
    float _luminanceSpeed;

    /// <summary>Fades the scenery's meshes to a share of their colour, by this much of the way each second.</summary>
    public void SetObjectLuminance(float luminance0_1, float luminanceSpeed)
    {
        (_luminanceSpeed, _isResetLuminanceToDefault) = (luminanceSpeed, false);
        foreach (var material in ArtSceneRoot.GetAllInChildren<MeshRenderer>().Select(mesh => mesh.Material))
        {
            // The stock materials serve the whole game, screens included.
            if (material == Material.Default || material == Material.Grey || _materialses.ContainsKey(material))
                continue;

            var dimmed = material.Tint * new Color(luminance0_1, luminance0_1, luminance0_1);
            _materialses[material] = new MaterialInfo(material.Tint, dimmed, material.Emission);
            material.Emission = Color.Black;
        }
    }

    public void ResetObjectLuminanceToDefault() => _isResetLuminanceToDefault = true;

    void FadeMaterials(float elapsed)
    {
        var step = elapsed * _luminanceSpeed * (_isResetLuminanceToDefault ? -ReturnRate : 1);
        foreach (var (material, info) in _materialses)
        {
            info.curTime = Maths.Clamp01(info.curTime + step);
            material.Tint = Color.Lerp(info.oldColor, info.newColor, info.curTime);
            if (!_isResetLuminanceToDefault || info.curTime > 0)
                continue;

            material.Emission = info._EmissionColor;
            _materialses.Remove(material);
        }
    }

    sealed record MaterialInfo(Color oldColor, Color newColor, Color _EmissionColor)
    {
        /// <summary>From 0, the old colour, to 1, the new.</summary>
        public float curTime;
    }
}
