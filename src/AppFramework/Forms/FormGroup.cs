namespace Emberband.AppFramework;

/// <summary>A layer of forms, stacked in the order in which they opened.</summary>
[Needs<Widget>]
public sealed class FormGroup : Behaviour
{
    public string Name => Object.Name;

    public Widget Root => (Widget)Object;

    /// <summary>A group of higher depth lies above one of lower depth.</summary>
    public int Depth
    {
        get;
        set
        {
            field = value;
            Framework.Get<FormComponent>().Restack();
        }
    }

    /// <summary>The topmost form, or null.</summary>
    public Form? Current => Forms.Count > 0 ? Forms[^1] : null;

    /// <summary>The forms, bottom first.</summary>
    public IReadOnlyList<Form> Stack => Forms;

    internal List<Form> Forms { get; } = [];
}
