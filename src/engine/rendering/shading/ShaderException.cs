namespace Brightmoor.Engine.Rendering;

/// <summary>A shader's source is missing or malformed. The message names the file and the line.</summary>
public sealed class ShaderException(string message) : Exception(message);
