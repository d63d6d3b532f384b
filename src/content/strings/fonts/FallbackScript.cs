namespace Brightmoor.Content;

/// <summary>Characters that Inter lacks, and the files that hold them on each system, the best first.</summary>
/// <param name="Blocks">The code points that are worth opening the files for, both ends included.</param>
internal sealed record FallbackScript(
    (uint First, uint Last)[] Blocks,
    string[] Linux,
    string[] Windows,
    string[] MacOS
)
{
    public bool Covers(uint codepoint)
    {
        foreach (var (first, last) in Blocks)
        {
            if (codepoint >= first && codepoint <= last)
            {
                return true;
            }
        }

        return false;
    }
}
