namespace Brightmoor.Tools;

/// <summary>Ends a script because the game did not do what was expected of it.</summary>
internal sealed class ScriptFailure(string message) : Exception(message);
