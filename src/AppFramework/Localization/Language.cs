namespace Emberband.AppFramework;

/// <summary>The numbers may stand in stored settings.</summary>
public enum Language
{
    Unspecified = 0,
    ChineseSimplified = 8,
    ChineseTraditional = 9,
    English = 14,
    French = 17,
}
