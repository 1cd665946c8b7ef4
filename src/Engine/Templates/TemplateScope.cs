namespace Emberband.Engine.Templates;

/// <summary>One use of a template file or kit piece. Ids, parameters and slots belong to the scope that wrote them.</summary>
sealed class TemplateScope(string file, TemplateScope? caller = null, KitPiece? piece = null)
{
    public string File => file;
    public TemplateScope? Caller => caller;
    public KitPiece? Piece => piece;

    /// <summary>The parameters and loop variables in force; null for a parameter that was given no value.</summary>
    public Dictionary<string, TemplateSetting?> Values { get; } = [];

    /// <summary>The caller's children that no slot has taken yet, by slot name.</summary>
    public Dictionary<string, List<TemplateNode>> Slots { get; } = [];

    public Dictionary<string, KitPiece> LocalPieces { get; } = [];
    public Dictionary<string, object> Ids { get; } = [];

    public object? FindId(string id) => Ids.GetValueOrDefault(id) ?? caller?.FindId(id);

    /// <summary>Inside a piece its own name means the behaviour that it dresses, so a kit can have a "Slider".</summary>
    public KitPiece? FindPiece(string name) => IsInside(name) ? null : FindLocalPiece(name) ?? KitPiece.Find(name);

    bool IsInside(string name) => piece?.Name == name || caller?.IsInside(name) == true;

    KitPiece? FindLocalPiece(string name) =>
        LocalPieces.GetValueOrDefault(name) ?? (caller?.File == file ? caller.FindLocalPiece(name) : null);
}
