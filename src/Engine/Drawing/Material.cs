using Emberband.Engine.Core;

namespace Emberband.Engine.Drawing;

public enum Blend
{
    Normal,

    /// <summary>Adds light to what lies beneath.</summary>
    Additive,
}

/// <summary>
/// The effects that something is drawn with. Each is off until its value is set, by property or by name. Grey, flash
/// and blending are free; the others cost a draw call.
/// </summary>
public sealed class Material(string name) : ITemplateValue<Material>
{
    public const string DefaultName = "Default UI Material";
    public const float FullAngle = 180;

    /// <summary>Shared by all that have no other: change a <see cref="Copy"/>, never this.</summary>
    public static Material Default { get; } = new(DefaultName);

    /// <summary>Shared, like <see cref="Default"/>.</summary>
    public static Material Grey { get; } = new("Grey") { Greyness = 1 };

    public static IReadOnlyList<string> FloatNames { get; } = ["_FillPhase", "_Angle", "_DissolvePower", "_Slider"];

    public static IReadOnlyList<string> ColorNames { get; } =
    ["_Color", "_BaseColor", "_EmissionColor", "_OutlineColor"];

    public static IReadOnlyList<string> VectorNames { get; } = ["_Center", "_Coord"];

    public string Name { get; } = name;

    public Blend Blend { get; set; }

    /// <summary>"_Color" or "_BaseColor".</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>"_EmissionColor": whitens by its brightness.</summary>
    public Color Emission { get; set; }

    public float Greyness { get; set; }

    /// <summary>"_FillPhase": how far the colours are turned to white, from 0 to 1.</summary>
    public float Flash { get; set; }

    /// <summary>"_Angle": only a sector shows, this many degrees to either side of the pivot's x axis.</summary>
    public float HalfAngle { get; set; } = FullAngle;

    /// <summary>"_OutlineColor": a rim around a sprite's shape.</summary>
    public Color OutlineColor { get; set; }

    /// <summary>"_DissolvePower": 1 is whole and 0 is burnt away.</summary>
    public float Wholeness { get; set; } = 1;

    /// <summary>"_Center": the middle of a round hole, in UI points.</summary>
    public Vector2 HoleCentre { get; set; }

    /// <summary>"_Slider": the radius of that hole.</summary>
    public float HoleRadius { get; set; }

    /// <summary>"_Coord": a mesh's picture is shifted by the last two components.</summary>
    public Vector4 Coordinates { get; set; }

    internal Effects Effects =>
        (HalfAngle < FullAngle ? Effects.Sector : 0)
        | (OutlineColor.A > 0 ? Effects.Outline : 0)
        | (Wholeness < 1 ? Effects.Dissolve : 0)
        | (HoleRadius > 0 ? Effects.Hole : 0);

    public static Material Parse(string text) =>
        text switch
        {
            "default" => Default,
            "grey" => Grey,
            "additive" => new Material(text) { Blend = Blend.Additive },
            "flash" or "sector" or "outline" or "dissolve" or "mask" => new Material(text),
            _ => throw new FormatException($"There is no material '{text}'."),
        };

    public Material Copy() => (Material)MemberwiseClone();

    public float GetFloat(string property) =>
        property switch
        {
            "_FillPhase" => Flash,
            "_Angle" => HalfAngle,
            "_DissolvePower" => Wholeness,
            "_Slider" => HoleRadius,
            _ => throw Unknown(property),
        };

    public void SetFloat(string property, float value) =>
        _ = property switch
        {
            "_FillPhase" => Flash = value,
            "_Angle" => HalfAngle = value,
            "_DissolvePower" => Wholeness = value,
            "_Slider" => HoleRadius = value,
            _ => throw Unknown(property),
        };

    public Color GetColor(string property) =>
        property switch
        {
            "_Color" or "_BaseColor" => Tint,
            "_EmissionColor" => Emission,
            "_OutlineColor" => OutlineColor,
            _ => throw Unknown(property),
        };

    public void SetColor(string property, Color value) =>
        _ = property switch
        {
            "_Color" or "_BaseColor" => Tint = value,
            "_EmissionColor" => Emission = value,
            "_OutlineColor" => OutlineColor = value,
            _ => throw Unknown(property),
        };

    public Vector4 GetVector(string property) =>
        property switch
        {
            "_Center" => new Vector4(HoleCentre, 0, 0),
            "_Coord" => Coordinates,
            _ => throw Unknown(property),
        };

    public void SetVector(string property, Vector4 value)
    {
        if (property == "_Coord")
            Coordinates = value;
        else
            HoleCentre = property == "_Center" ? new Vector2(value.X, value.Y) : throw Unknown(property);
    }

    static ArgumentException Unknown(string property) => new($"A material has no such value as '{property}'.");
}
