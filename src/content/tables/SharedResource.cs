using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>Puts together the content asset that every scene shares.</summary>
internal sealed class SharedResource : IContentModule
{
    public void Install()
    {
        Resources.Register(VeskResource.ResourceName, Build);
        Scenes.AfterFirstScene += VeskAnalytics.Bootstrap;

        // The log has the reason; the player is told what it means for them.
        Preferences.WriteFailed += _ => SaveFailureNotice.Show();
    }

    private static VeskResource Build() =>
        new()
        {
            Name = VeskResource.ResourceName,

            MessageBoxTemplate = MessageBox.Template,
            LoaderCanvas = LoaderOverlay.Template,
            InteriorMappedMaterials = new(OptionsContent.MaterialCategory, OptionsContent.InteriorMaterials),
            PurchaseConfirmMessage = Messages.ConfirmPurchase,
            NotEnoughCreditsMessage = Messages.TooFewCredits,
            SaveFailedMessage = Messages.SaveFailed,

            Projectiles = Beams.All(),
            GoodInteraction = HeroFinishers.Good,
            EvilInteraction = HeroFinishers.Evil,
            AllSuits = Suits.All(),
            AllSkillGroups = HeroSkills.All(),
            PedProps = PedestrianProps.Registry(),

            DamageLookup = TuningTables.Damage(),
            ReputationLookup = TuningTables.Reputation(),
            CreditsLookup = TuningTables.Credits(),

            DriverName = "Driver",
            NPCGender_Speaker = ["Stranger", "Man", "Woman", "Officer", "Thug"],

            // Deep enough to shade a street canyon, and shallow enough that the city seen from aloft stays lit.
            DepthFogHeight = new(40f, 90f),
        };
}
