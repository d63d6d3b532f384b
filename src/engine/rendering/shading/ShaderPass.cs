namespace Brightmoor.Engine.Rendering;

/// <summary>One way of running a shader's source, in which <c>PASS_</c> and its name in capitals is defined.</summary>
internal sealed record ShaderPass(string Name, PassState State)
{
    public string Macro => "PASS_" + Name.ToUpperInvariant();
}
