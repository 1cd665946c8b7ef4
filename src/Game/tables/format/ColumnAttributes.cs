namespace Emberband.Game.Tables;

// What the cells of a column must hold. The game reads tables leniently and ignores these; `./dev.sh check` enforces
// them. Each applies to a single value, to every item of a list, or to every key of a map.

/// <summary>The cell is neither empty nor 0.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class FilledAttribute : Attribute;

/// <summary>A list or map that is not empty has this many items.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class ItemCountAttribute(int least, int most) : Attribute
{
    public ItemCountAttribute(int exactly)
        : this(exactly, exactly) { }

    public int Least => least;
    public int Most => most;
}

/// <summary>The number is a member of an enumeration.</summary>
[AttributeUsage(AttributeTargets.Property)]
public abstract class OneOfAttribute(Type enumeration) : Attribute
{
    public Type Enumeration => enumeration;
}

/// <inheritdoc/>
public sealed class OneOfAttribute<TEnum>() : OneOfAttribute(typeof(TEnum))
    where TEnum : struct, Enum;

/// <summary>The number is the id of a row of another table, or 0 for none.</summary>
[AttributeUsage(AttributeTargets.Property)]
public abstract class RefersToAttribute(Type rowType) : Attribute
{
    public Type RowType => rowType;

    /// <summary>The ids are a map's values rather than its keys.</summary>
    public bool InValues { get; init; }
}

/// <inheritdoc/>
public sealed class RefersToAttribute<TRow>() : RefersToAttribute(typeof(TRow))
    where TRow : GameDataRowBase;

/// <summary>The number is the id of an item, a hero or a soul item.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class RefersToRewardAttribute : Attribute;

/// <summary>The text is a key of the dictionaries, or empty.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class TextKeyAttribute : Attribute;

/// <summary>The text names a sprite in the folder that ConfigTableResource.json gives the column, or is empty.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class SpriteNameAttribute : Attribute;

/// <summary>The text names a template that lies in at least one of some folders, or is empty.</summary>
/// <param name="folders">Folders separated by bars: one of the constants of <see cref="TemplateFolder"/>.</param>
[AttributeUsage(AttributeTargets.Property, AllowMultiple = true)]
public sealed class TemplateNameAttribute(string folders) : Attribute
{
    public string[] Folders => folders.Split('|');
}

/// <summary>The text (for a map, each value) is made of numbers, which its readers pick apart.</summary>
/// <param name="form">
/// The text with a name in braces for each number, as in <c>[{Reward},{count}]</c>. A capitalised name is the table
/// that the number is an id of, or Reward for any of the three reward tables.
/// </param>
[AttributeUsage(AttributeTargets.Property)]
public sealed class EntryFormAttribute(string form) : Attribute
{
    public string Form => form;

    /// <summary>The separator with which the form may repeat.</summary>
    public string? RepeatedBy { get; init; }

    /// <summary>The two characters around all the repetitions.</summary>
    public string? Brackets { get; init; }
}
