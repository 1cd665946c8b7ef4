namespace Emberband.AppFramework;

/// <summary>Marks the root of a screen and holds the framework's record of its one opening.</summary>
[Needs<Widget>]
public sealed class Form : Behaviour
{
    /// <summary>Above 0, and never used twice in a run.</summary>
    public int SerialId { get; internal set; }

    public string AssetName { get; internal set; } = "";

    public FormGroup Group
    {
        get => field ?? throw new InvalidOperationException($"{Object.Name} was never opened as a form.");
        internal set;
    }

    public FormLogic? Logic { get; internal set; }

    public bool IsOpen { get; internal set; }
}
