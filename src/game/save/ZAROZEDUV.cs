using System.Globalization;
using System.Text;

namespace HALDENUtilities;

/// <summary>
/// Builds the addresses of requests to the studio's web service. Each carries the same four parameters first, so that
/// one server script can tell which game, build and platform is asking.
/// </summary>
public static class ZAROZEDUV
{
    /// <summary>The platform that the service is told of. The notices are filtered by it.</summary>
    public const string Platform = "Android";

    /// <summary>The setting that names the game to the service.</summary>
    public const string PackageNameSetting = "package-name";

    private const string DefaultPackageName = "org.brightmoor.game";

    /// <summary>The bytes that are written as "%xx" besides the controls and those above 0x7E.</summary>
    private const string Reserved = "@&;:<>=?\"'/\\!#%+$,{}|^[]`";

    public static string PackageName => Settings.Get(PackageNameSetting, DefaultPackageName);

    public static string ApiUri(string url, IEnumerable<(string Name, object? Value)> additionalVariables)
    {
        if (string.IsNullOrEmpty(url))
        {
            throw new ArgumentException("An API URL is required.", nameof(url));
        }

        var address = new StringBuilder(url);
        var hasQuery = url.Contains('?', StringComparison.Ordinal);
        AddVariable(address, ref hasQuery, "package_name", PackageName);
        AddVariable(address, ref hasQuery, "version", App.Version);
        AddVariable(address, ref hasQuery, "ios", "false");
        AddVariable(address, ref hasQuery, "platform", Platform);
        foreach (var (name, value) in additionalVariables)
        {
            AddVariable(address, ref hasQuery, name, value);
        }

        return address.ToString();
    }

    public static string ApiUri(string url, params (string Name, object? Value)[] additionalVariables) =>
        ApiUri(url, (IEnumerable<(string, object?)>)additionalVariables);

    public static void AddVariable(StringBuilder address, ref bool hasQuery, string name, object? value)
    {
        if (string.IsNullOrEmpty(name))
        {
            throw new ArgumentException("API variable names cannot be empty.", nameof(name));
        }

        address.Append(hasQuery ? '&' : '?');
        hasQuery = true;
        Escape(address, name);
        address.Append('=');
        Escape(address, Convert.ToString(value, CultureInfo.InvariantCulture) ?? "");
    }

    private static void Escape(StringBuilder address, string text)
    {
        foreach (var unit in Encoding.UTF8.GetBytes(text))
        {
            if (unit == ' ')
            {
                address.Append('+');
            }
            else if (unit is < 0x20 or > 0x7E || Reserved.Contains((char)unit, StringComparison.Ordinal))
            {
                address.Append('%').Append(unit.ToString("x2", CultureInfo.InvariantCulture));
            }
            else
            {
                address.Append((char)unit);
            }
        }
    }
}
