/*
 * Lets a test script the input and the outside world the engine sees.
 */
namespace Brightmoor.Engine;

public sealed partial class HeadlessHost
{
    /// <summary>The player's hands.</summary>
    public InputFeed Input => EngineService.Of<InputState>().Feed;

    public ScriptedWorld Outside { get; } = new();

    internal override IOutsideWorld World => Outside;
}
