/*
 * Runs the bundle's life as routines over one shared BundleState. StartUp resets that state and
 * reads the bindings, which decide whether LoadAsync follows at once. LoadAsync calls Run, which
 * finds the file, opens the stream and the archive, loads the textures and assigns them. Loading
 * and unloading both hold S.Busy and wait while it is set, so they don't overlap. Progress is
 * published through Report and failures through Fail; after a failure LoadAsync may be called
 * again, as only Ready and Disabled make it return early.
 */
using System.Diagnostics;

namespace HALDENUtilities.MaterialCollector;

/// <summary>
/// Loads the enciphered bundle of slow generated textures that <c>pack-textures</c> writes, and binds its textures
/// back: onto the materials that the bindings name, and for <see cref="Find"/>, where content asks for one by address.
/// Without bindings the state is <see cref="TextureBundleState.Disabled"/> and everything is generated. Every failure
/// is logged with its reason, and the game goes on with generated textures.
/// </summary>
public static partial class TextureBundle
{
    public const double DefaultBudgetMs = 4.0;
    public const int DefaultConcurrency = 8;
    public const string CacheFolder = "HALDENTextureBundle";

    /// <summary>The setting that holds the bundle's folder: a path, or an address to copy it from.</summary>
    public const string FolderSetting = "texture-bundle-folder";

    private const string DefaultFileName = "textures.bundle";
    private const float MostProgress = 1f;

    /// <summary>
    /// Looked up at each use and not kept in a static field, because the state ends with the host
    /// and a kept reference could outlive it.
    /// </summary>
    private static BundleState S => EngineService.Of<BundleState>();

    public static TextureBundleState State => S.State;
    public static float Progress => S.Progress;
    public static string CurrentTextureName => S.CurrentTextureName;
    public static int LoadedCount => S.Loaded;
    public static int TotalCount => S.Total;
    public static string LastError => S.LastError;
    public static string BundlePath => S.BundlePath;
    public static bool IsReady => S.State == TextureBundleState.Ready;
    public static bool IsBusy => S.Busy;
    public static bool IsDisabled => S.State == TextureBundleState.Disabled;

    public static bool Verbose
    {
        get => S.Verbose;
        set => S.Verbose = value;
    }

    /// <summary>
    /// Subscribers are held by the state object, so they end with it, though they survive a Reset.
    /// </summary>
    public static event Action<TextureBundleProgress>? ProgressChanged
    {
        add => S.ProgressChanged += value;
        remove => S.ProgressChanged -= value;
    }

    /// <summary>The folder that holds the bundle and its bindings: beside the executable, unless a setting moves it.</summary>
    public static string Folder => Settings.Get(FolderSetting, AppContext.BaseDirectory);

    public static string StatusLine =>
        S.State switch
        {
            TextureBundleState.Disabled => "Textures: not bundled in this build",
            TextureBundleState.Loading => $"Textures: {S.Loaded}/{S.Total} - {S.CurrentTextureName}",
            TextureBundleState.Ready => $"Textures: {S.Loaded} loaded",
            TextureBundleState.Unloading => "Textures: unloading",
            TextureBundleState.Failed => $"Textures: FAILED - {S.LastError}",
            _ => "Textures: idle",
        };

    /// <summary>The loaded texture at an address, or null, in which case the caller generates its own.</summary>
    public static Texture? Find(string address)
    {
        var state = S;
        // The loader's State is not consulted, so this answers during a load as well, with null
        // for each texture that hasn't arrived.
        if (state.Bindings?.Addresses is not { } addresses || state.Textures == null)
        {
            return null;
        }

        // A linear, case-sensitive search; for an address listed twice, the first position counts.
        var index = Array.IndexOf(addresses, address);
        return index >= 0 && index < state.Textures.Length ? state.Textures[index] : null;
    }

    /// <summary>Resets all state and starts the load on the runner, before the first scene.</summary>
    public static void StartUp()
    {
        // Comes first, because it closes any stream left from before and clears the bindings that
        // StartUpSteps is about to set.
        EngineService.Of<BundleState>().Reset();

        // A developer's build names each texture as it arrives.
        Verbose = App.IsDebugging;
        TextureBundleRunner.Run(StartUpSteps());
    }

    public static Steps EnsureLoadedAsync(
        Action<float>? onProgress = null,
        Action<string>? onTexture = null,
        double budgetMs = DefaultBudgetMs,
        int concurrency = DefaultConcurrency
    )
    {
        // Needs no wait when the outcome is already settled. The callback is left out of Report
        // and called directly, so it hears of completion once.
        if (S.State is TextureBundleState.Ready or TextureBundleState.Disabled)
        {
            Report(S.State, MostProgress, "", null, null);
            onProgress?.Invoke(MostProgress);
            yield break;
        }

        yield return Wait.For(LoadAsync(onProgress, onTexture, budgetMs, concurrency));
    }

    public static Steps LoadAsync(
        Action<float>? onProgress = null,
        Action<string>? onTexture = null,
        double budgetMs = DefaultBudgetMs,
        int concurrency = DefaultConcurrency
    )
    {
        // Waits out a load or unload that is under way. The state is tested after the wait, since
        // the load waited for may have done all the work.
        while (S.Busy)
        {
            yield return Wait.Frame;
        }

        if (S.State is TextureBundleState.Ready or TextureBundleState.Disabled)
        {
            Report(S.State, MostProgress, "", null, null);
            onProgress?.Invoke(MostProgress);
            yield break;
        }

        // No yield stands between the end of the wait and this line, so two routines that take
        // turns on one thread can't both get past it.
        S.Busy = true;
        try
        {
            yield return Wait.For(Run(onProgress, onTexture, budgetMs, concurrency));
        }
        finally
        {
            // Also reached when Run throws or the routine is disposed midway. A state that is
            // still Loading then means that no outcome was reported, so it becomes Failed instead
            // of appearing to load for ever.
            S.Busy = false;
            if (S.State == TextureBundleState.Loading)
            {
                Fail("the texture load did not finish");
            }
        }
    }

    public static Steps ReloadAsync(
        Action<float>? onProgress = null,
        Action<string>? onTexture = null,
        double budgetMs = DefaultBudgetMs,
        int concurrency = DefaultConcurrency
    )
    {
        if (S.State == TextureBundleState.Disabled)
        {
            onProgress?.Invoke(MostProgress);
            yield break;
        }

        // Unloading keeps S.Bindings, so the load that follows opens the bundle again without
        // reading the texture map again.
        yield return Wait.For(UnloadAsync(true));
        yield return Wait.For(LoadAsync(onProgress, onTexture, budgetMs, concurrency));
    }

    public static Steps UnloadAsync(bool unloadUnusedAssets = true)
    {
        while (S.Busy)
        {
            yield return Wait.Frame;
        }

        // Without an archive there are no textures to take back from materials. Clear still closes
        // any stream, and the state stays as it was.
        if (S.State == TextureBundleState.Disabled || S.Archive == null)
        {
            Clear();
            yield break;
        }

        S.Busy = true;
        try
        {
            Report(TextureBundleState.Unloading, 0f, "clearing materials", null, null);
            // Materials let go of the textures a frame before these are released, so that no bound
            // material points at a released texture.
            ClearAssignments();
            S.Archive = null;
            Report(TextureBundleState.Unloading, 0.5f, "unloading the bundle", null, null);
            yield return Wait.Frame;
            // Must precede Clear, which drops the array that this walks.
            ReleaseTextures();
            Clear();
            if (unloadUnusedAssets)
            {
                Report(TextureBundleState.Unloading, MostProgress, "releasing memory", null, null);
            }

            Report(TextureBundleState.Idle, 0f, "", null, null);
        }
        finally
        {
            S.Busy = false;
        }
    }

    public static Routine? Load(Action? onDone = null) => TextureBundleRunner.Run(Wrap(LoadAsync(), onDone));

    public static Routine? Reload(Action? onDone = null) => TextureBundleRunner.Run(Wrap(ReloadAsync(), onDone));

    public static Routine? Unload(Action? onDone = null) => TextureBundleRunner.Run(Wrap(UnloadAsync(true), onDone));

    /// <summary>
    /// onDone runs when the routine has ended, not only when it succeeded: a failed load ends
    /// normally with the state Failed, so a callback has to check State.
    /// </summary>
    public static Steps Wrap(Steps routine, Action? onDone)
    {
        yield return Wait.For(routine);
        onDone?.Invoke();
    }

    private static Steps StartUpSteps()
    {
        var read = ReadBindings();
        yield return Wait.For(read);
        if (read.Result is not { } bindings)
        {
            // Having no bindings is not treated as a failure: nothing is logged as an error, and
            // later loads return at once.
            Report(TextureBundleState.Disabled, MostProgress, "", null, null);
            yield break;
        }

        S.Bindings = bindings;
        // The bindings are kept and the state stays Idle, so a later LoadAsync can start without
        // reading them again.
        if (!bindings.LoadOnStartup)
        {
            yield break;
        }

        yield return Wait.For(LoadAsync());
    }

    /// <summary>
    /// Expects LoadAsync to have set Busy. Progress runs through fixed ranges: 0 for the map, 0.05
    /// to 0.10 for copying, 0.12 for opening, 0.2 to 0.9 for loading and the rest for assigning. A
    /// new step must fit between its neighbours, or the bar would run backwards.
    /// </summary>
    private static Steps Run(Action<float>? onProgress, Action<string>? onTexture, double budgetMs, int concurrency)
    {
        S.LastError = "";
        S.Loaded = 0;
        Report(TextureBundleState.Loading, 0f, "reading the texture map", onProgress, onTexture);
        if (S.Bindings == null)
        {
            var read = ReadBindings();
            yield return Wait.For(read);
            S.Bindings = read.Result;
        }

        var bindings = S.Bindings;
        if (bindings == null)
        {
            Report(TextureBundleState.Disabled, MostProgress, "", onProgress, onTexture);
            yield break;
        }

        // An empty map counts as Ready without a key or a bundle file. S.Archive stays null, so a
        // later unload only clears.
        if (bindings.TextureCount == 0)
        {
            S.Total = 0;
            Report(TextureBundleState.Ready, MostProgress, "", onProgress, onTexture);
            yield break;
        }

        S.Total = bindings.TextureCount;
        var key = bindings.Key;
        if (key == null)
        {
            Fail("the shipped texture map carries no usable key");
            yield break;
        }

        string? path = null;
        // A routine has no return value, so the path comes back through the callback. If it is
        // still null, the reason has been reported already.
        yield return Wait.For(ResolveReadablePath(bindings, resolved => path = resolved, onProgress, onTexture));
        if (path == null)
        {
            yield break;
        }

        S.BundlePath = path;
        if (OpenStream(path, key) is { } error)
        {
            Fail(error);
            yield break;
        }

        Report(TextureBundleState.Loading, 0.12f, "opening the bundle", onProgress, onTexture);
        var stream = S.Stream!;
        TextureArchive? archive = null;
        var archiveError = "";
        // Both locals are written on the background thread and are read only after IsDone.
        var opening = Jobs.InBackground(() => archive = TextureArchive.Open(stream, out archiveError));
        while (!opening.IsDone)
        {
            Report(TextureBundleState.Loading, 0.12f, "opening the bundle", onProgress, onTexture);
            yield return Wait.Frame;
        }

        // Set before LoadTextures, which takes the archive from the shared state.
        S.Archive = archive;
        if (archive == null)
        {
            CloseStream();
            // The archive is null in two cases: opening it threw, and Failure holds the exception,
            // or Open refused the content and gave its reason in archiveError.
            var detail = opening.Failure != null ? opening.Failure.Message : archiveError;
            Fail(
                $"the decrypted file is not a texture archive. It is either damaged, or was built for a different platform than this build. ({detail})"
            );
            yield break;
        }

        yield return Wait.For(LoadTextures(budgetMs, concurrency, onProgress, onTexture));
        if (S.State == TextureBundleState.Failed)
        {
            yield break;
        }

        yield return Wait.For(Assign(budgetMs, onProgress, onTexture));
        // Reported only after the materials are set, so Ready means that both steps are over. The
        // stream and archive stay open until an unload or a reset.
        Report(TextureBundleState.Ready, MostProgress, "", onProgress, onTexture);
        Log.Info(
            $"[TextureBundle] {S.Loaded} of {S.Total} texture(s) loaded and reassigned from {Path.GetFileName(path)}."
        );
    }

    private static void Report(
        TextureBundleState state,
        float value,
        string? textureName,
        Action<float>? onProgress,
        Action<string>? onTexture
    )
    {
        // The state is updated before anyone is told, so callbacks that read the public properties
        // see the new values.
        var s = S;
        s.State = state;
        s.Progress = Maths.Saturate(value);
        s.CurrentTextureName = textureName ?? "";
        onProgress?.Invoke(s.Progress);
        if (onTexture != null && s.CurrentTextureName.Length > 0)
        {
            onTexture(s.CurrentTextureName);
        }

        // A subscriber that throws is logged and doesn't stop the load. The two callbacks above
        // are outside the try, so their exceptions reach the caller.
        try
        {
            s.RaiseProgress(new TextureBundleProgress(state, s.Progress, s.Loaded, s.Total, s.CurrentTextureName));
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    private static void Fail(string reason)
    {
        // Set before Report, so that a subscriber who reads LastError or StatusLine finds the new
        // reason. Progress stays where the load stopped, and only ProgressChanged is raised, not
        // the callbacks of the call.
        S.LastError = reason;
        CloseStream();
        Report(TextureBundleState.Failed, S.Progress, "", null, null);
        Log.Error(
            $"[TextureBundle] {reason}\nEvery material this build stripped will draw with its shader's default texture until this is fixed."
        );
    }

    private static void CloseStream()
    {
        if (S.Stream is not { } stream)
        {
            return;
        }

        try
        {
            stream.Dispose();
        }
        catch (Exception exception)
        {
            Log.Warning($"[TextureBundle] The bundle stream did not close cleanly: {exception.Message}");
        }

        // Cleared even if disposing failed, so that a second call does nothing; Run relies on this
        // when it closes the stream and then calls Fail.
        S.Stream = null;
    }

    /// <summary>
    /// Keeps the bindings and the state. It only drops the reference to the textures, so they have
    /// to be released beforehand.
    /// </summary>
    private static void Clear()
    {
        CloseStream();
        S.Textures = null;
        S.Loaded = 0;
    }

    /// <summary>The bindings lie in the bundle's folder, or beside the executable when the bundle is copied from an address.</summary>
    private static string BindingsFolder => IsAddress(Folder) ? AppContext.BaseDirectory : Folder;

    /// <summary>
    /// A drive path such as C:\Data has no "://" and counts as a folder.
    /// </summary>
    private static bool IsAddress(string source) => source.Contains("://", StringComparison.Ordinal);

    private static BindingsRead ReadBindings()
    {
        var read = new BindingsRead();
        var path = Path.Combine(BindingsFolder, TextureBundleBindings.FileName);
        // Result is filled in the background and may be read only after waiting for the returned
        // operation.
        read.Work = Jobs.InBackground(() => read.Result = TextureBundleBindings.Read(path));
        return read;
    }

    /// <summary>The bindings, read off the main thread.</summary>
    private sealed class BindingsRead : IOperation
    {
        public BackgroundWork? Work;
        public TextureBundleBindings? Result;

        /// <summary>
        /// A null Work counts as done, so ReadBindings sets it before it returns the object.
        /// </summary>
        public bool IsDone => Work == null || Work.IsDone;
    }
}
