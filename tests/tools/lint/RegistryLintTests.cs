/*
 * Checks the rules that compare names written in code with what the game has registered. The calls
 * in Sample.Play are never run: the rules get the type and read the names and indices from its
 * code.
 */
using Brightmoor.Content;
using Brightmoor.Game;

namespace Brightmoor.Tools.Tests;

public sealed class RegistryLintTests
{
    [Fact]
    public void UnknownEntriesIndicesAndKeysAreFoundInCode()
    {
        using var host = new HeadlessHost();
        // The registries must be filled first, or the valid names would be reported too.
        GameContent.Install();

        Assert.Equal(
            [
                "ShakeHolder[Foley]/Land has 2 assets, but Sample.Play names index 9.",
                "AudioHolder[Interface]/Nothing is not registered, but Sample.Play names it.",
            ],
            RegistryRule.Faults(RegistryRule.NeedsInCode([typeof(Sample)]))
        );
        Assert.Contains("\"Kill_Pigeon\"", Assert.Single(TableKeyRule.Check([typeof(Sample)])));
    }

    private static class Sample
    {
        public static void Play(SceneObject speaker)
        {
            // Land has two assets, so index 1 is the last valid one and 9 is out of range.
            GameManager.CameraShake("Foley", "Land", 1);
            GameManager.CameraShake("Foley", "Land", 9);
            AudioUtils.PlayAudio("Interface", "Nothing", 0, speaker.Position);
            GameManager.ReputationLookup("Kill_Ped");
            GameManager.ReputationLookup("Kill_Pigeon");
        }
    }
}
