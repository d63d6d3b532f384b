namespace Penrow;

/// <summary>Android's list of installed fonts, which only a host on that system can supply.</summary>
public interface ISystemFontList
{
    int SdkLevel { get; }

    /// <summary>The absolute path of each font's file; a font may have none.</summary>
    IEnumerable<string?> GetAvailableFonts();
}
