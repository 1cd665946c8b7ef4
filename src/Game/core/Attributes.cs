namespace Emberband.Game.Core;

/// <summary>Marks a method that <see cref="GlobalComponent"/> runs as it is initialised, in declaration order.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class GlobalComponentInitAttribute : Attribute;

/// <summary>Marks an HTTP handler class of which the online configuration makes one instance.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class HttpHandlerAttribute : Attribute;

[AttributeUsage(AttributeTargets.All)]
public sealed class PreAnalyseAttribute : Attribute;
