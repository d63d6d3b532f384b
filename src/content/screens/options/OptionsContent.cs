/*
 * Installs what the options need: the row templates go in first, then the pause menu's options
 * page, the choices' labels and the interior materials, each handed to a registry under a name or
 * key.
 */
using Brightmoor.Game;
using HALDENGameOptions;

namespace Brightmoor.Content;

/// <summary>What the options need in every scene: the row templates, the words of the choices and the switched materials.</summary>
internal sealed class OptionsContent : IContentModule
{
    public const string MaterialCategory = "City";
    public const string InteriorMaterials = "Interior Mapped";

    public void Install()
    {
        OptionRows.Install();
        PausePages.Add(
            new PausePage(
                PauseMenuManager.OptionsTab,
                "Options",
                Icons.Options,
                OptionStrings.Title,
                OptionsScreen.PausePage,
                Wire: OptionsScreen.NameTabsInHeader
            )
        );
        // Registered under the same ASSET_NAME that Labels gives the asset it builds, so the two
        // must change together. Each entry of OptionStrings.Labels becomes one label entry.
        Resources.Register(GameOptionLabels.ASSET_NAME, Labels);
        Registry.Materials(MaterialCategory).AddSet(InteriorMaterials, () => FacadeMaterials.All);
    }

    private static GameOptionLabels Labels() =>
        new()
        {
            Name = GameOptionLabels.ASSET_NAME,
            Labels = [.. OptionStrings.Labels.Select(entry => new GO_LabelEntry(entry.Key, entry.Value))],
        };
}
