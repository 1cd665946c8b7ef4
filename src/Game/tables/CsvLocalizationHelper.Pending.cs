namespace Emberband.Game;

public sealed partial class CsvLocalizationHelper : DictionaryReader;
