/*
 * Turns the configured folder into a local file that can be opened, then sets S.Stream over its
 * payload. A plain folder is used in place, while an address is downloaded into the cache folder,
 * where a stamp beside the copy tells which build it belongs to. ResolveReadablePath hands its
 * path to onResolved; when it ends without doing so, it has already called Fail. OpenStream calls
 * no Fail itself but returns the reason, which Run passes on.
 */
namespace HALDENUtilities.MaterialCollector;

// Finding a readable copy of the bundle, and opening it through the deciphering stream.
public static partial class TextureBundle
{
    private const string StampSuffix = ".stamp";
    private const float CopyTimeout = 120f;

    private static Steps ResolveReadablePath(
        TextureBundleBindings bindings,
        Action<string> onResolved,
        Action<float>? onProgress,
        Action<string>? onTexture
    )
    {
        var fileName = bindings.BundleFileName is { Length: > 0 } name ? name : DefaultFileName;
        var folder = Folder;
        if (!IsAddress(folder))
        {
            var source = Path.Combine(folder, fileName);
            if (File.Exists(source))
            {
                onResolved(source);
            }
            else
            {
                Fail(
                    $"the texture bundle is missing from the data folder ({source}). The game and the bundle have to be built together."
                );
            }

            yield break;
        }

        // Trailing slashes are trimmed so that exactly one joins the folder and the name. The name
        // is escaped, so a space in it becomes %20.
        var address = folder.TrimEnd('/') + "/" + Uri.EscapeDataString(fileName);
        var cached = Path.Combine(App.DataFolder, CacheFolder, fileName);
        var stamp = cached + StampSuffix;
        var buildStamp = bindings.BuildStamp ?? "";
        try
        {
            // The copy is reused only if its stamp equals this build's exactly. A missing file, a
            // different stamp or a failed read leads on to a new download.
            if (File.Exists(cached) && File.Exists(stamp) && File.ReadAllText(stamp) == buildStamp)
            {
                onResolved(cached);
                yield break;
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning(
                $"[TextureBundle] The cached bundle stamp could not be read, so the bundle will be copied out again: {exception.Message}"
            );
        }

        Report(TextureBundleState.Loading, 0.05f, "unpacking the texture bundle", onProgress, onTexture);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(cached)!);
            // The stamp goes before the download starts, so a copy that is interrupted halfway has
            // no stamp and is not taken for a complete one at the next launch.
            File.Delete(stamp);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Fail($"the texture bundle cache folder could not be created: {exception.Message}");
            yield break;
        }

        var request = WebRequest.Download(address, cached, CopyTimeout);
        while (!request.IsDone)
        {
            // The download fills the range from 0.05 to 0.10: a request progress of 0.5 reports
            // 0.075. Run goes on from 0.12.
            Report(
                TextureBundleState.Loading,
                0.05f + 0.05f * request.Progress,
                "unpacking the texture bundle",
                onProgress,
                onTexture
            );
            yield return Wait.Frame;
        }

        if (request.Outcome != WebOutcome.Success)
        {
            Fail($"the texture bundle could not be unpacked from the app package: {request.Error}");
            yield break;
        }

        try
        {
            // Written only after the download has succeeded. Failing here costs another download
            // next time, but the present copy is complete, so it is still used.
            File.WriteAllText(stamp, buildStamp);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning(
                $"[TextureBundle] The unpacked bundle could not be stamped, so it will be unpacked again next launch: {exception.Message}"
            );
        }

        onResolved(cached);
    }

    /// <summary>Null on success, else the reason.</summary>
    private static string? OpenStream(string path, byte[] key)
    {
        FileStream? file = null;
        try
        {
            file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            var header = new byte[TextureBundleCipher.HeaderSize];
            var read = 0;
            // Read may return fewer bytes than asked for, so it is repeated until the header is
            // full; zero means that the file has ended.
            while (read < header.Length)
            {
                var got = file.Read(header, read, header.Length - read);
                if (got <= 0)
                {
                    file.Dispose();
                    return "the texture bundle is truncated - it is shorter than its own header";
                }

                read += got;
            }

            if (!TextureBundleCipher.TryReadHeader(header, out var parsed, out var error))
            {
                file.Dispose();
                return $"the texture bundle is not readable: {error}";
            }

            // Testing the key against the header first lets a wrong password be reported as such,
            // before any of the payload is deciphered.
            if (!TextureBundleCipher.KeyMatches(parsed, key))
            {
                file.Dispose();
                return "the texture bundle was encrypted with a different password than this build carries. The bundle and the player have to be built from the same settings.";
            }

            // The returns above and the catch below close the file themselves. After this it is
            // reached through S.Stream, which CloseStream disposes.
            S.Stream = new TextureBundleStream(
                file,
                TextureBundleCipher.HeaderSize,
                parsed!.PayloadLength,
                key,
                parsed.Nonce
            );
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            file?.Dispose();
            return $"the texture bundle could not be opened: {exception.Message}";
        }
    }
}
