namespace Emberband.Game.Tables;

/// <summary>One kind of treasure box placed in levels.</summary>
public sealed class DRTreasureBox : GameDataRowBase
{
    /// <summary>Unused.</summary>
    public string Name { get; init; } = "";

    /// <summary>Drop ids rolled when the box opens.</summary>
    [RefersTo<DRDrop>]
    public List<int> DropGroupID { get; init; } = [];

    /// <summary>True: the box can be opened once per save; once opened it is recorded and no longer placed.</summary>
    public bool isOnly { get; init; }

    /// <summary>
    /// How the box opens: 0 at once; 1 when the monsters of its area are cleared; 2 by paying NeedItem; any other
    /// value: it does not open.
    /// </summary>
    public int Condition { get; init; }

    /// <summary>Battle item id paid for condition 2.</summary>
    [RefersTo<DRItems>]
    public int NeedItem { get; init; }

    /// <summary>Count of that item.</summary>
    public int NeedItemCount { get; init; }

    /// <summary>Template of the box.</summary>
    [Filled, TemplateName(TemplateFolder.Item)]
    public string Model { get; init; } = "";

    /// <summary>Unused.</summary>
    public string Icon { get; init; } = "";

    /// <summary>Name of the effect played when the box opens.</summary>
    [TemplateName(TemplateFolder.Effect)]
    public string OpenEffect { get; init; } = "";
}
