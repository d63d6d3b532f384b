/*
 * Keeps the preset row in step with the other graphics rows and connects the page to preset files.
 * A chosen preset pushes its values into the rows, and a player's change to a value row turns the
 * preset to Custom; _pushingPreset tells the two apart. After an import, SyncPresetToValues works
 * the preset out from the values instead. Export and import report a status through a callback,
 * which ShowStatusMessage turns into a message box.
 */
using Brightmoor.Game;
using HALDENUtilities.Assets;

namespace HALDENGameOptions;

// The preset row, which follows the values, and the preset file's buttons and messages.
public sealed partial class GO_GraphicsSettings
{
    public const string MESSAGE_CATEGORY = "General";
    public const string MESSAGE_ID = "Graphics Preset";
    public const int MSG_EXPORTED = 0;
    public const int MSG_IMPORTED = 1;
    public const int MSG_INVALID_FILE = 2;
    public const int MSG_NEWER_FILE = 3;
    public const int MSG_MISSING_SETTINGS = 4;
    public const int MSG_FAILED = 5;

    public Button? ExportButton;
    public Button? ImportButton;
    public MessageSelector Message_Exported = new();
    public MessageSelector Message_Imported = new();
    public MessageSelector Message_InvalidFile = new();
    public MessageSelector Message_NewerFile = new();
    public MessageSelector Message_MissingSettings = new();
    public MessageSelector Message_Failed = new();

    private bool _pushingPreset;
    private bool _fileButtonsWired;

    /// <summary>The preset that the defaults equal, so that a new player doesn't see Custom.</summary>
    public int DefaultPresetIndex => PresetAsset == null ? 0 : PresetAsset.Match(DefaultOf);

    /// <summary>
    /// Custom comes right after the last preset: with four presets, 0 to 3 are theirs and 4 is
    /// Custom. Without an asset it is 0.
    /// </summary>
    public int PresetCustomIndex => PresetAsset == null ? 0 : PresetAsset.Count;

    public bool CustomPreset => PresetAsset == null || PresetIndex == PresetAsset.Count;

    /// <summary>
    /// A message assigned to the selector wins. A null selector or a blank id falls back to the
    /// fixed category and id, where the index picks the text.
    /// </summary>
    public static void ShowMessage(MessageSelector? selector, int fallbackIndex)
    {
        if (selector != null && !string.IsNullOrWhiteSpace(selector.id))
        {
            MessageBoxInstance.CreateMessageBox(selector.GetMessage());
        }
        else
        {
            MessageBoxInstance.CreateMessageBox(MESSAGE_CATEGORY, MESSAGE_ID, fallbackIndex);
        }
    }

    public void ExportPreset() =>
        GO_GraphicsPresetIO.Export(this, status => ShowStatusMessage(status, exporting: true));

    public void ImportPreset() =>
        GO_GraphicsPresetIO.Import(this, status => ShowStatusMessage(status, exporting: false));

    public void ShowStatusMessage(GO_PresetFileStatus status, bool exporting)
    {
        switch (status)
        {
            case GO_PresetFileStatus.Cancelled:
                return;
            // Tested before the plain Ok, which therefore stands for a finished import.
            case GO_PresetFileStatus.Ok when exporting:
                ShowMessage(Message_Exported, MSG_EXPORTED);
                return;
            case GO_PresetFileStatus.Ok:
                ShowMessage(Message_Imported, MSG_IMPORTED);
                return;
            case GO_PresetFileStatus.NotAPresetFile:
                ShowMessage(Message_InvalidFile, MSG_INVALID_FILE);
                return;
            case GO_PresetFileStatus.NewerFile:
                ShowMessage(Message_NewerFile, MSG_NEWER_FILE);
                return;
            case GO_PresetFileStatus.MissingSettings:
                ShowMessage(Message_MissingSettings, MSG_MISSING_SETTINGS);
                return;
            default:
                ShowMessage(Message_Failed, MSG_FAILED);
                return;
        }
    }

    /// <summary>Pushes the values of a file into the rows, applies and saves them all, and works out the preset again.</summary>
    public void ApplyImportedValues(Dictionary<string, float>? values)
    {
        if (values == null || values.Count == 0)
        {
            return;
        }

        // Keeps these writes from marking the preset Custom; SyncPresetToValues then finds the
        // preset that they add up to.
        _pushingPreset = true;
        foreach (var (key, value) in values)
        {
            // A key that matches no row is skipped, and a row that the values don't name keeps
            // what it had.
            Find(key)?.SetValue(value);
        }

        _pushingPreset = false;
        // Comes before Save, so that the preset row already holds the matching index when the page
        // is saved.
        SyncPresetToValues();
        Save();
        GameOptionsManager.Instance.OrNull()?.RefreshRows();
    }

    public void PushPresetToValues(GO_Option presetRow)
    {
        if (PresetAsset == null || PresetAsset[presetRow.Index] is not { } preset)
        {
            return;
        }

        _pushingPreset = true;
        foreach (var entry in preset.Values)
        {
            if (!string.IsNullOrEmpty(entry.Key))
            {
                Find(entry.Key)?.SetValue(entry.Value);
            }
        }

        _pushingPreset = false;
    }

    public void MarkCustom(GO_Option changed)
    {
        if (!_pushingPreset && Find(PRESET) is { } presetRow && presetRow.Index != PresetCustomIndex)
        {
            presetRow.SetValue(PresetCustomIndex);
        }
    }

    /// <summary>The preset row shows the preset that the values equal, whatever was stored for it.</summary>
    public void SyncPresetToValues()
    {
        if (PresetAsset != null && Find(PRESET) is { } presetRow)
        {
            // Match compares through GetValue, so it sees the rows as they are now, and Clamp fits
            // its answer to the row.
            presetRow.Value = presetRow.Clamp(PresetAsset.Match(GetValue));
        }
    }

    public void MarkEveryValueRowCustom()
    {
        foreach (var option in Options)
        {
            // The preset row isn't in ALL_KEYS, so it keeps its own handler and can't turn itself
            // to Custom.
            if (!option.isSeparator && Array.IndexOf(ALL_KEYS, option.Key) >= 0)
            {
                // The earlier handler still runs, and runs first: the ambient occlusion row needs
                // it to take back a refused choice. Calling this method twice on the same rows
                // would wrap their handlers twice.
                var previous = option.OnPlayerChanged;
                option.OnPlayerChanged = changed =>
                {
                    previous?.Invoke(changed);
                    MarkCustom(changed);
                };
            }
        }
    }

    public void WireFileButtons()
    {
        // A second subscription would make one click export or import twice.
        if (_fileButtonsWired)
        {
            return;
        }

        _fileButtonsWired = true;
        if (ExportButton != null)
        {
            ExportButton.Clicked.Raised += ExportPreset;
        }

        if (ImportButton != null)
        {
            ImportButton.Clicked.Raised += ImportPreset;
        }
    }

    public void SetFileButtonsActive(bool active)
    {
        if (ExportButton != null)
        {
            ExportButton.Owner.SetActive(active);
        }

        if (ImportButton != null)
        {
            ImportButton.Owner.SetActive(active);
        }
    }
}
