namespace HALDENGameOptions;

// The one preview player that the menus share. Clips are drawn by code, on unscaled time, so they run while paused.
public sealed partial class GameOptionsManager
{
    private VideoPlayer? _videoPlayer;
    private RawImage? _videoTarget;

    /// <summary>The manager may stand on a page that hasn't been shown yet, which has not made it its own instance.</summary>
    public static void PlayVideo(VideoClip? clip, RawImage? widget, bool loop = true)
    {
        var manager = Resolve();
        if (manager == null)
        {
            Log.Error("[GameOptionsManager] You can't play video without a Instance in scene");
            return;
        }

        if (clip == null || widget == null)
        {
            Log.Error("[GameOptionsManager] PlayVideo needs both a clip and a target image.");
            return;
        }

        manager.Play(clip, widget);
    }

    public static void StopVideo()
    {
        var manager = Resolve();
        if (manager != null)
        {
            manager.StopPlayer();
        }
    }

    private void Play(VideoClip clip, RawImage widget)
    {
        StopPlayer();
        if (_videoPlayer == null)
        {
            // Beside the manager rather than under it: the options page that holds the manager is hidden while other
            // pages play their previews, and a hidden player draws nothing.
            _videoPlayer = new SceneObject("GameOptions_VideoPlayer").Add(new VideoPlayer { PlaysOnEnable = false });
        }

        _videoTarget = widget;
        _videoPlayer.Clip = clip;
        widget.Texture = _videoPlayer.Texture;
        _videoPlayer.Play();
    }

    private void StopPlayer()
    {
        if (_videoPlayer != null)
        {
            _videoPlayer.Stop();
            _videoPlayer.Clip = null;
        }

        if (_videoTarget != null)
        {
            _videoTarget.Texture = null;
        }

        _videoTarget = null;
    }
}
