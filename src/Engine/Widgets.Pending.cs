/*
 * Keeps widget state in plain public fields, so assigning one notifies nothing.
 */
namespace Emberband.Engine;

public partial class Widget : SceneObject
{
    public void Fill() { }
}

public sealed partial class Canvas : Behaviour;

public partial class Image : Behaviour
{
    public float Fill;
}

public partial class Slider : Behaviour
{
    public float Value;
}

public partial class Text : Behaviour
{
    /// <summary>
    /// Shared by every Text, and null until assigned.
    /// </summary>
    public static Func<string, string>? Localize;
    public string Value = "";
}
