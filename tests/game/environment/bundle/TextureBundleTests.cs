/*
 * Runs the whole life of a texture bundle: Pack writes a bundle and its bindings file into a
 * temporary folder, and Load starts the loader and waits for it through stepped frames. Tests
 * damage the files or bindings between those two calls, then read the static state, error text and
 * textures of TextureBundle. The folder setting decides where the loader looks, so the constructor
 * points it at the temporary folder before a test loads anything.
 */
using System.Text.Json.Nodes;
using Brightmoor.Testing;
using HALDENUtilities.MaterialCollector;

namespace Brightmoor.Game.Tests;

public sealed class TextureBundleTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("bundle").FullName;
    private readonly HeadlessHost host;
    private readonly Texture painted;

    public TextureBundleTests()
    {
        host = new HeadlessHost(dataFolder: Path.Combine(folder, "data"));
        Settings.Override(TextureBundle.FolderSetting, folder);
        // Five by three pixels at four bytes each make 60 bytes; multiplying by 13 gives
        // neighbouring bytes different values, so shifted or swapped pixels would be noticed.
        painted = new Texture(5, 3, mipmaps: true) { Name = "Cover, Test" }.SetPixels<byte>([
            .. Enumerable.Range(0, 5 * 3 * 4).Select(value => (byte)(value * 13)),
        ]);
    }

    public void Dispose()
    {
        // The host goes first because its data folder lies inside the folder deleted next.
        host.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void WithoutBindingsAllIsGenerated()
    {
        // Nothing was packed, so there is no bindings file, and the loader counts as disabled
        // rather than failed.
        Load();
        Assert.Equal(TextureBundleState.Disabled, TextureBundle.State);
        Assert.Null(TextureBundle.Find("Cover, Test"));
    }

    [Fact]
    public void ABundleGivesBackTheSamePixels()
    {
        Pack();
        var progress = new List<float>();
        Load(progress.Add);
        Assert.Equal(TextureBundleState.Ready, TextureBundle.State);
        var loaded = TextureBundle.Find("Cover, Test");
        Assert.NotNull(loaded);
        Assert.Equal((5, 3, "Cover, Test"), (loaded.Width, loaded.Height, loaded.Name));
        Assert.Equal(painted.Pixels<byte>().ToArray(), loaded.Pixels<byte>().ToArray());
        Assert.Equal(1f, progress[^1]);
        // Comparing the reports with their own sorted order proves that progress does not go
        // backwards.
        Assert.Equal(progress.Order(), progress);
    }

    /// <summary>
    /// The reasons separate the stages of a load: finding a key, finding the file, reading the
    /// header, checking the key, and reading the archive.
    /// </summary>
    [Theory]
    [InlineData("truncated", "shorter than its own header")]
    [InlineData("cut in its directory", "is not a texture archive")]
    [InlineData("damaged", "is not a texture archive")]
    [InlineData("wrong key", "a different password")]
    [InlineData("missing", "is missing from the data folder")]
    [InlineData("no key", "carries no usable key")]
    public void ABadBundleLogsItsReasonAndTheGameGoesOn(string fault, string reason)
    {
        var path = Pack();
        var bytes = File.ReadAllBytes(path);
        var bindingsPath = Path.Combine(folder, TextureBundleBindings.FileName);
        var bindings = JsonNode.Parse(File.ReadAllText(bindingsPath))!;
        switch (fault)
        {
            case "truncated":
                File.WriteAllBytes(path, bytes[..50]);
                break;
            case "cut in its directory":
                // The header survives whole with 20 bytes of payload, so the load passes the
                // header and fails in the archive.
                File.WriteAllBytes(path, bytes[..(TextureBundleCipher.HeaderSize + 20)]);
                break;
            case "damaged":
                // The changed byte lies just behind the header, so the key check still passes and
                // the damage appears when the archive is read.
                bytes[TextureBundleCipher.HeaderSize + 2] ^= 0x55;
                File.WriteAllBytes(path, bytes);
                break;
            case "wrong key":
                // Thirty-two bytes is a length Unmask accepts, so this is reported as a different
                // password, whereas the null in the default case is reported as no usable key.
                bindings["MaskedKey"] = Convert.ToBase64String(new byte[32]);
                break;
            case "missing":
                File.Delete(path);
                break;
            default:
                bindings["MaskedKey"] = null;
                break;
        }

        File.WriteAllText(bindingsPath, bindings.ToJsonString());
        using var log = new LogCapture();
        Load();
        Assert.Equal(TextureBundleState.Failed, TextureBundle.State);
        Assert.Contains(reason, TextureBundle.LastError);
        Assert.Contains(log.Errors, message => message.StartsWith("[TextureBundle] ") && message.Contains(reason));
        Assert.Null(TextureBundle.Find("Cover, Test"));
        Assert.StartsWith("Textures: FAILED - ", TextureBundle.StatusLine);
    }

    [Fact]
    public void ABundleCutInsideItsPixelsLoadsWhatItHoldsAndSaysWhy()
    {
        var path = Pack();
        // Losing the last 16 bytes harms pixel data but leaves the directory readable. The load
        // therefore ends as Ready, with warnings in place of the missing texture.
        File.WriteAllBytes(path, File.ReadAllBytes(path)[..^16]);
        using var log = new LogCapture();
        Load();
        Assert.Equal(TextureBundleState.Ready, TextureBundle.State);
        Assert.Null(TextureBundle.Find("Cover, Test"));
        Assert.Contains(log.Warnings, message => message.Contains("cut short"));
        Assert.Contains(log.Warnings, message => message.Contains("is not in the bundle"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AStartUpLoadIsWaitedForAndAnEmptyMapNeedsNoFile(bool hasAddresses)
    {
        var path = Pack();
        var bindingsPath = Path.Combine(folder, TextureBundleBindings.FileName);
        var bindings = JsonNode.Parse(File.ReadAllText(bindingsPath))!;
        bindings["LoadOnStartup"] = true;
        if (!hasAddresses)
        {
            // With no addresses listed there is nothing to fetch, so the load must succeed
            // although the bundle file is deleted.
            bindings["Addresses"] = new JsonArray();
            File.Delete(path);
        }

        File.WriteAllText(bindingsPath, bindings.ToJsonString());
        var loads = 0;
        // This step name marks the beginning of a load, so counting it counts loads. The handler
        // is attached before StartUp, which begins the load by itself here.
        TextureBundle.ProgressChanged += progress => loads += progress.TextureName == "reading the texture map" ? 1 : 0;
        TextureBundle.StartUp();
        host.Step();
        Assert.True(TextureBundle.IsBusy == hasAddresses);
        var progress = 0f;
        // Waiting must join the load that StartUp began; a second one would raise the count above
        // 1. The caller's progress must still reach 1, even when the load was over before the
        // wait.
        Run(TextureBundle.EnsureLoadedAsync(value => progress = value));

        Assert.Equal(TextureBundleState.Ready, TextureBundle.State);
        Assert.Equal((1f, 1, hasAddresses ? 1 : 0), (progress, loads, TextureBundle.LoadedCount));
    }

    [Fact]
    public void UnloadingForgetsTheTexturesAndReloadingBringsThemBack()
    {
        Pack();
        Load();
        Run(TextureBundle.UnloadAsync());
        Assert.Equal(TextureBundleState.Idle, TextureBundle.State);
        Assert.Null(TextureBundle.Find("Cover, Test"));
        // Reloading works from Idle without another StartUp.
        Run(TextureBundle.ReloadAsync());
        Assert.Equal(TextureBundleState.Ready, TextureBundle.State);
        Assert.NotNull(TextureBundle.Find("Cover, Test"));
    }

    [Fact]
    public void ABundleAtAnAddressIsCopiedOnceForEachBuildStamp()
    {
        var bytes = File.ReadAllBytes(Pack());
        // Bindings are read from beside the program when the folder setting is a web address, so
        // the packed ones are copied there.
        var beside = Path.Combine(AppContext.BaseDirectory, TextureBundleBindings.FileName);
        File.Copy(Path.Combine(folder, TextureBundleBindings.FileName), beside, overwrite: true);
        try
        {
            Settings.Override(TextureBundle.FolderSetting, "http://127.0.0.1:9/bundles");
            host.Outside.WebAnswer = _ => new HttpResponseMessage(System.Net.HttpStatusCode.OK)
            {
                Content = new ByteArrayContent(bytes),
            };
            Load();
            Assert.Equal(TextureBundleState.Ready, TextureBundle.State);
            Assert.StartsWith(App.DataFolder, TextureBundle.BundlePath);
            Assert.Single(host.Outside.Requests);

            // The copy in the data folder carries the same stamp as the bindings, so the request
            // count stays at 1.
            Load();
            Assert.Equal(TextureBundleState.Ready, TextureBundle.State);
            Assert.Single(host.Outside.Requests);

            // One trailing space makes the stored stamp differ from the packed "1". That is enough
            // to make the copy stale and cause a second request.
            File.WriteAllText(TextureBundle.BundlePath + ".stamp", "1 ");
            Load();
            Assert.Equal(2, host.Outside.Requests.Count);
            Assert.NotNull(TextureBundle.Find("Cover, Test"));
        }
        finally
        {
            // The program's directory is shared by the whole test run, so bindings left here could
            // be picked up by other tests.
            File.Delete(beside);
        }
    }

    /// <summary>
    /// A usable setting is blank or 64 hexadecimal digits in either case, which make a 32-byte key.
    /// Sixteen digits make 8 bytes and are refused, as is text that is not hexadecimal.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("0123456789abcdef0123456789ABCDEF0123456789abcdef0123456789abcdef", true)]
    [InlineData("0123456789abcdef", false)]
    [InlineData("not hexadecimal digits at all, but sixty-four characters long!!", false)]
    public void PackingTakesTheKeyFromTheGamesOwnSettingsAndKeepsItOutOfTheLog(string setting, bool isUsable)
    {
        var game = Directory.CreateDirectory(Path.Combine(folder, "game data")).FullName;
        File.WriteAllText(Path.Combine(game, Settings.FileName), $"{TextureBundleWriter.KeySetting} = {setting}\n");
        using var log = new LogCapture();
        Settings.ReadFrom(game);

        var key = TextureBundleWriter.KeyFromSettings(out var error);
        Assert.Equal(isUsable, key != null);
        if (key == null)
        {
            // The message has to name the setting so that it can be found, yet may not repeat its
            // value, which could be a mistyped key.
            Assert.Contains(TextureBundleWriter.KeySetting, error);
            Assert.DoesNotContain(setting, error);
            return;
        }

        // A blank setting still yields a key, but its value cannot be foretold here, so the
        // comparison is skipped.
        if (setting.Length > 0)
        {
            Assert.Equal(Convert.FromHexString(setting), key);
        }

        TextureBundleWriter.Write(folder, [("Cover, Test", painted)], key, "1");
        var bindings = TextureBundleBindings.Read(Path.Combine(folder, TextureBundleBindings.FileName))!;
        // The bindings hold the key in masked form; reading them must unmask it, while its plain
        // digits may not appear in the file.
        Assert.Equal(key, bindings.Key);
        Assert.DoesNotContain(
            Convert.ToHexString(key),
            File.ReadAllText(Path.Combine(folder, TextureBundleBindings.FileName)),
            StringComparison.OrdinalIgnoreCase
        );
        // The length test is needed because each string contains the empty one, so a blank setting
        // would match the first log entry.
        Assert.DoesNotContain(log.Entries, entry =>
            setting.Length > 0 && entry.Message.Contains(setting, StringComparison.OrdinalIgnoreCase)
        );
    }

    /// <summary>
    /// Returns the path of the written bundle. The stamp "1" is what the address test later
    /// compares against.
    /// </summary>
    private string Pack() =>
        TextureBundleWriter.Write(folder, [("Cover, Test", painted)], TextureBundleWriter.KeyFromSettings(out _)!, "1");

    private void Load(Action<float>? onProgress = null)
    {
        TextureBundle.StartUp();
        Run(TextureBundle.EnsureLoadedAsync(onProgress));
    }

    /// <summary>
    /// Steps the host until the routine is done. The limit of 200 frames turns a load that hangs
    /// into a failed assertion instead of an endless test.
    /// </summary>
    private void Run(Steps steps)
    {
        var routine = TextureBundleRunner.Run(steps)!;
        for (var frame = 0; frame < 200 && !routine.IsDone; frame++)
        {
            host.Step();
        }

        Assert.True(routine.IsDone);
    }
}
