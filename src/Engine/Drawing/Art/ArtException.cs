namespace Emberband.Engine.Drawing;

/// <summary>A sprite is missing or its sheet is broken. The message gives the file, the line and the cause.</summary>
public sealed class ArtException(string message, Exception? cause = null) : Exception(message, cause);
