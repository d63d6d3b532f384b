namespace Penrow;

/// <summary>Reads font files that may be absent or forbidden, as the system's often are.</summary>
internal static class FontFile
{
    public static byte[]? TryRead(string? path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllBytes(path) : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
