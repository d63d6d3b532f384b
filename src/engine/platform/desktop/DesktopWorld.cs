/*
 * Answers the engine's requests for time, network, browser and files from the real system.
 * Choosing a file outlasts its call: ChooseFile hands SDL a token for a Dialog and returns without
 * a result. OnAnswer later turns the token back into that Dialog, passes on the path and releases
 * what was allocated.
 */
using System.Net.NetworkInformation;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Brightmoor.Engine;

/// <summary>The real system around the game.</summary>
internal sealed unsafe class DesktopWorld(SDL_Window* window) : IOutsideWorld
{
    public DateTimeOffset Now => DateTimeOffset.Now;

    public bool IsNetworkReachable => NetworkInterface.GetIsNetworkAvailable();

    public HttpMessageHandler CreateWebHandler() => new SocketsHttpHandler();

    public bool Open(Uri address) => SDL_OpenURL(address.AbsoluteUri);

    public void ChooseFile(FileQuestion question, Action<string?> answer)
    {
        var dialog = new Dialog(question.Extension, answer);
        // Native code holds only a number, which the garbage collector can't see, so this handle
        // keeps the dialog alive until OnAnswer frees it.
        var token = GCHandle.ToIntPtr(GCHandle.Alloc(dialog));
        var documents = Environment.GetFolderPath(Environment.SpecialFolder.MyDocuments);
        if (question.IsForSaving)
        {
            SDL_ShowSaveFileDialog(
                &OnAnswer,
                token,
                window,
                dialog.Filter,
                1,
                Path.Combine(documents, question.SuggestedName)
            );
        }
        else
        {
            SDL_ShowOpenFileDialog(&OnAnswer, token, window, dialog.Filter, 1, (byte*)null, false);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnAnswer(nint token, byte** paths, int filter)
    {
        var handle = GCHandle.FromIntPtr(token);
        // Disposal waits until the method ends, after the answer has been given. The token is
        // spent after one call.
        using var dialog = (Dialog)handle.Target!;
        handle.Free();
        if (paths == null)
        {
            Log.Warning($"The file dialog could not be shown: {SDL_GetError()}");
        }

        // A null list means an error, and a null first entry means the user cancelled; both answer
        // null.
        dialog.Answer(paths == null ? null : Marshal.PtrToStringUTF8((nint)paths[0]));
    }

    /// <summary>A dialog that is open. The system reads its filter until it answers.</summary>
    private sealed class Dialog : IDisposable
    {
        public Dialog(string extension, Action<string?> answer)
        {
            Answer = answer;
            // Name and pattern share one allocation, so Dispose frees just one of them.
            Filter->name = Filter->pattern = (byte*)Marshal.StringToCoTaskMemUTF8(extension);
        }

        public Action<string?> Answer { get; }

        /// <summary>
        /// Native memory keeps its address while SDL reads it. The initializer runs before the
        /// constructor body, which writes through this pointer.
        /// </summary>
        public SDL_DialogFileFilter* Filter { get; } =
            (SDL_DialogFileFilter*)NativeMemory.Alloc((nuint)sizeof(SDL_DialogFileFilter));

        public void Dispose()
        {
            Marshal.FreeCoTaskMem((nint)Filter->pattern);
            NativeMemory.Free(Filter);
        }
    }
}
