/*
 * Show ties the line to a dropdown and an option index; submitting closes that dropdown and makes
 * the index its Value.
 */
using Emberband.Engine.Drawing;
using Emberband.Engine.Scene;

namespace Emberband.Engine.Widgets;

/// <summary>A line of a dropdown's open list.</summary>
public sealed class DropdownRow : Control
{
    /// <summary>
    /// Null until the first Show; submitting before then does nothing.
    /// </summary>
    Dropdown? owner;
    int index;

    [Bound]
    public Text? Caption { get; set; }

    [Bound]
    public Image? CaptionImage { get; set; }

    /// <summary>Active on the line of the chosen option.</summary>
    [Bound]
    public SceneObject? WhenOn { get; set; }

    internal void Show(Dropdown dropdown, int option)
    {
        (owner, index) = (dropdown, option);
        Caption?.Value = dropdown.Options[option].Text;
        CaptionImage?.Show(dropdown.Options[option].Sprite);
        // Compared only here, so a later change of Value shows after another Show.
        WhenOn?.Active = option == dropdown.Value;
        Object.Active = true;
    }

    protected override void OnSubmit()
    {
        // Close runs before anything that setting Value sets off.
        owner?.Close();
        owner?.Value = index;
    }
}
