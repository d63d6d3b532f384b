namespace Brightmoor.Content;

/// <summary>Files the sounds of the people and the birds where the game looks for them.</summary>
internal sealed class PeopleAudio : IContentModule
{
    public void Install()
    {
        Registry.Sounds("Ped").Add("Scream", PeopleSounds.FemaleScream, PeopleSounds.MaleScream);
        Registry.Sounds("Ped").Add("Ragdoll Impact", PeopleSounds.RagdollImpact, PeopleSounds.FrozenImpact);
        Registry.Sounds("Blood").Add("BodyFall", PeopleSounds.BodyFall);
        Registry.Sounds("Birds").Add("Wings", PeopleSounds.Wings);
    }
}
